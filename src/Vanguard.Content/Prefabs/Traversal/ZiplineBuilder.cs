using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>
/// A zipline strung between two high points at the same height: a steel cable on two posts, the grab at the high
/// end and the release at the far end. The rider travels along -Z, so the far end lies south of the start.
/// </summary>
public static class ZiplineBuilder
{
    /// <summary>How far above the start the rider's feet hang: clear of the platform edges it leaves and lands on.</summary>
    public const float HangHeight = 0.3f;
    /// <summary>How far out from the start the rider is hooked on, over the drop.</summary>
    public const float HookOut = 0.9f;
    public const float Speed = 7f;
    private const float CableAboveFeet = 2.75f;

    private static readonly Lazy<Material> cable = new(() => new Material("ZiplineCable", new Color(0.2f, 0.2f, 0.21f)));
    private static readonly Lazy<Material> trolleyPaint = new(() => new Material("ZiplineTrolley", new Color(0.85f, 0.55f, 0.1f)));

    /// <summary>Builds a zipline from a standing spot at its start to one at its far end (same X and height, lower Z).</summary>
    public static ZiplineStart Build(Transform parent, Vector3 start, Vector3 end)
    {
        if (!(end.Z < start.Z) || MathF.Abs(end.X - start.X) > 0.01f || MathF.Abs(end.Y - start.Y) > 0.01f)
            throw new ArgumentException($"A zipline runs south along -Z at one height; {start} to {end} does not.");
        var root = new SceneObject("Zipline", parent) { layer = GameLayers.Default };
        root.transform.LocalPosition = start;
        var length = start.Z - end.Z;
        var cableY = HangHeight + CableAboveFeet;
        Cable(root, length, cableY);

        var grab = Volume(root, "ZiplineGrab", new Vector3(0f, 1f, -0.2f), new Vector3(1.6f, 2f, 1.2f));
        var ride = grab.AddComponent<ZiplineStart>();
        ride.speed = Speed;
        var hang = new SceneObject("HangPoint", root.transform);
        hang.transform.LocalPosition = new Vector3(0f, HangHeight, -HookOut);
        ride.hangPoint = hang.transform;
        ride.trolley = Trolley(root, new Vector3(0f, HangHeight, -HookOut) + ride.trolleyOffset, out var whirr);
        ride.runSound = whirr;
        Volume(root, "ZiplineRelease", new Vector3(0f, 1.2f, -length), new Vector3(2f, 2.4f, 1.6f)).AddComponent<ZiplineEnd>();
        return ride;
    }

    private static void Cable(SceneObject root, float length, float height)
    {
        var b = new MeshBuilder();
        b.AddBox(Matrix4x4.CreateScale(0.03f, 0.03f, length + 1f) * Matrix4x4.CreateTranslation(0f, height, -length / 2f), Color32.white);
        foreach (var z in (ReadOnlySpan<float>)[0.5f, -length - 0.5f])
            b.AddBox(Matrix4x4.CreateScale(0.12f, height + 0.3f, 0.12f) * Matrix4x4.CreateTranslation(0f, (height + 0.3f) / 2f, z), Color32.white);
        var renderer = new SceneObject("Cable", root.transform).AddComponent<MeshRenderer>();
        renderer.mesh = b.ToMesh("ZiplineCable");
        renderer.material = cable.Value;
    }

    private static Transform Trolley(SceneObject root, Vector3 at, out AudioSource whirr)
    {
        var trolley = new SceneObject("Trolley", root.transform);
        trolley.transform.LocalPosition = at;
        var b = new MeshBuilder();
        b.AddBox(Matrix4x4.CreateScale(0.1f, 0.16f, 0.3f) * Matrix4x4.CreateTranslation(0f, 0.3f, 0f), Color32.white);
        b.AddBox(Matrix4x4.CreateScale(0.04f, 0.3f, 0.04f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0f), Color32.white);
        b.AddBox(Matrix4x4.CreateScale(0.6f, 0.04f, 0.04f) * Matrix4x4.CreateTranslation(0f, -0.05f, 0f), Color32.white);
        var renderer = trolley.AddComponent<MeshRenderer>();
        renderer.mesh = b.ToMesh("ZiplineTrolley");
        renderer.material = trolleyPaint.Value;
        whirr = SoundClasses.Apply(trolley.AddComponent<AudioSource>(), SoundClass.Device);
        whirr.clip = SoundLibrary.ZiplineRun;
        whirr.loop = true;
        whirr.playOnAwake = false;
        return trolley.transform;
    }

    private static SceneObject Volume(SceneObject root, string name, Vector3 center, Vector3 size)
    {
        var volume = new SceneObject(name, root.transform) { layer = GameLayers.IgnoreRaycast };
        volume.transform.LocalPosition = center;
        var box = volume.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return volume;
    }
}
