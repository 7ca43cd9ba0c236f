using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>
/// A steel ladder up a wall face to the top of a container, a tower or a roof. Its origin is the foot of the wall
/// face, turned so +Z runs from the climber into the wall and on across the top. The action button climbs it from
/// the foot; stepping back onto its top edge climbs down.
/// </summary>
public static class LadderBuilder
{
    /// <summary>Where the climber stands at the foot, and is set down again: this far out from the wall face.</summary>
    public const float FootOut = 0.9f;
    /// <summary>Where the climber stands after the climb: this far in from the top edge.</summary>
    public const float TopIn = 1.4f;
    /// <summary>How high above the ground or the top a placement stands (a capsule placed touching would not move).</summary>
    public const float Lift = 0.08f;
    public const float UpSeconds = 2.4f;
    public const float DownSeconds = 3.4f;
    private const float Width = 0.56f;
    private const float RungStep = 0.3f;
    /// <summary>How far out from the wall face the rungs and the climbing figure are.</summary>
    private const float RungsOut = 0.1f;
    private const float FigureOut = 0.42f;
    private const float HandHold = 0.9f;
    private const float GripHeight = 2.2f;

    private static readonly Lazy<Material> steel = new(() => new Material("Ladder", new Color(0.42f, 0.44f, 0.45f)));

    /// <summary>
    /// Builds a ladder <paramref name="height"/> metres high at a wall foot; <paramref name="topArea"/> is the width and depth
    /// of the top beyond the edge where arriving (however the player gets there) readies the way down.
    /// </summary>
    public static BuiltLadder Build(Transform parent, Vector3 foot, float yaw, float height, Vector2 topArea, GameStateManager controller,
        Animator? fade)
    {
        var root = new SceneObject("Ladder", parent) { layer = GameLayers.Default };
        root.transform.LocalPosition = foot;
        root.transform.LocalRotation = VectorMath.Euler(0f, yaw, 0f);
        Rails(root, height);
        var grip = root.AddComponent<BoxCollider>();
        var reach = MathF.Min(height, GripHeight);
        grip.center = new Vector3(0f, reach / 2f, -0.1f);
        grip.size = new Vector3(Width + 0.14f, reach, 0.14f);

        var top = Spot(root, "LadderTop", new Vector3(0f, height + Lift, TopIn));
        var bottom = Spot(root, "LadderFoot", new Vector3(0f, Lift, -FootOut));
        var climbUp = ClimbingFigure.Build(root.transform, "ClimbUp", height, up: true, UpSeconds, RungStep, FigureOut - RungsOut);
        climbUp.transform.LocalPosition = new Vector3(0f, 0f, -FigureOut);
        var climbDown = ClimbingFigure.Build(root.transform, "ClimbDown", height, up: false, DownSeconds, RungStep, FigureOut - RungsOut);
        climbDown.transform.LocalPosition = new Vector3(0f, 0f, -FigureOut);

        var up = root.AddComponent<Teleport>();
        up.gameStateManager = controller;
        up.teleportPosition = top;
        up.ladderTeleportPosition = Spot(root, "FigureHome", climbUp.transform.LocalPosition);
        up.ladderModel = climbUp;
        up.splashAnim = fade;

        var edge = Volume(root, "LadderTopEdge", new Vector3(0f, height + 1f, 0.15f), new Vector3(Width + 0.9f, 2f, 0.9f));
        edge.enabled = false;
        var down = edge.sceneObject.AddComponent<TeleportDown>();
        down.teleportPosition = bottom;
        down.ladderModel = climbDown;
        down.splashAnim = fade;
        edge.sceneObject.AddComponent<ClimbDownEdge>().ladder = down;
        var arm = Volume(root, "LadderTopArea", new Vector3(0f, height + 1f, 0.9f + topArea.Y / 2f), new Vector3(topArea.X, 2f, topArea.Y));
        arm.sceneObject.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge;
        return new BuiltLadder(root, up, down, top.transform, bottom.transform);
    }

    private static void Rails(SceneObject root, float height)
    {
        var b = new MeshBuilder();
        var length = height + HandHold;
        foreach (var side in (ReadOnlySpan<float>)[-Width / 2f, Width / 2f])
            b.AddBox(Matrix4x4.CreateScale(0.05f, length, 0.05f) * Matrix4x4.CreateTranslation(side, length / 2f, -RungsOut), Color32.white);
        for (var y = RungStep; y < height + 0.01f; y += RungStep)
            b.AddCylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, -RungsOut), 0.018f, 0.018f, Width, 6, Color32.white);
        var renderer = new SceneObject("Rails", root.transform) { layer = GameLayers.Default }.AddComponent<MeshRenderer>();
        renderer.mesh = b.ToMesh("Ladder");
        renderer.material = steel.Value;
    }

    private static SceneObject Spot(SceneObject root, string name, Vector3 local)
    {
        var spot = new SceneObject(name, root.transform);
        spot.transform.LocalPosition = local;
        return spot;
    }

    private static BoxCollider Volume(SceneObject root, string name, Vector3 center, Vector3 size)
    {
        var volume = new SceneObject(name, root.transform) { layer = GameLayers.IgnoreRaycast };
        volume.transform.LocalPosition = center;
        var box = volume.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }
}
