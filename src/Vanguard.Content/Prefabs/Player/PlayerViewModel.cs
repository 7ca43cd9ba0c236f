/*
 * Builds the first-person arms and rifle as one mesh and hangs it under the weapon holder. Build
 * asks the cache for the look's mesh, and only a look not seen before leads to CreateMesh, which
 * gathers the rifle and both arms in a single MeshBuilder. Every part ends up as a box or cylinder
 * placed in the model's own space, with Z running along the barrel. Colours go into the geometry,
 * which is why a different look needs its own mesh while the material stays plain white.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Prefabs.Player;

/// <summary>The first-person arms, in the chosen character's sleeves and gloves, and the rifle seen in front of the camera.</summary>
internal static class PlayerViewModel
{
    private static readonly Color32 Metal = new Color(0.13f, 0.13f, 0.14f);
    private static readonly Color32 Furniture = new Color(0.22f, 0.2f, 0.17f);

    /// <summary>
    /// GetOrAdd may run its factory more than once when threads race, but it returns the one stored
    /// Lazy, so each look's mesh is created once. The mesh is shared by later builds with the same
    /// look; changing it in place would change them all.
    /// </summary>
    private static readonly ConcurrentDictionary<CharacterLook, Lazy<Mesh>> meshes = new();

    /// <summary>Adds the view model under the weapon holder; one mesh per character, coloured per vertex.</summary>
    public static SceneObject Build(Transform weaponHolder, CharacterLook look)
    {
        // The layer is copied from the holder, so the model follows whatever layer the holder was
        // given before this call.
        var obj = new SceneObject("ArmsAndRifle", weaponHolder) { layer = weaponHolder.sceneObject.layer };
        obj.transform.LocalPosition = new Vector3(0.16f, -0.2f, 0.32f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = meshes.GetOrAdd(look, static l => new Lazy<Mesh>(() => CreateMesh(l))).Value;
        renderer.material = new Material("ViewModel", Color.white);
        renderer.castShadows = false;
        return obj;
    }

    private static Mesh CreateMesh(CharacterLook look)
    {
        var b = new MeshBuilder();
        AddRifle(b);
        AddArm(b, shoulder: new Vector3(0.22f, -0.16f, -0.32f), hand: new Vector3(0.02f, -0.04f, -0.06f), look);
        AddArm(b, shoulder: new Vector3(-0.3f, -0.18f, -0.2f), hand: new Vector3(-0.02f, -0.02f, 0.2f), look);
        return b.ToMesh("ArmsAndRifle");
    }

    private static void AddRifle(MeshBuilder b)
    {
        Box(b, new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.07f, 0.34f), Metal);
        Box(b, new Vector3(0f, 0.045f, 0.06f), new Vector3(0.02f, 0.02f, 0.2f), Metal);
        Box(b, new Vector3(0f, -0.005f, 0.3f), new Vector3(0.045f, 0.05f, 0.2f), Furniture);
        Box(b, new Vector3(0f, -0.06f, -0.04f), new Vector3(0.035f, 0.09f, 0.04f), Furniture);
        Box(b, new Vector3(0f, -0.085f, 0.1f), new Vector3(0.03f, 0.12f, 0.05f), Metal);
        Box(b, new Vector3(0f, -0.02f, -0.22f), new Vector3(0.045f, 0.08f, 0.16f), Furniture);
        // The quarter turn about X lays the cylinder along Z, and must come before the move or it
        // would swing the offset round too. Centred at 0.55 and 0.34 long, the barrel runs from
        // 0.38 to 0.72, starting just inside the furniture block that ends at 0.4.
        b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.005f, 0.55f), 0.011f, 0.011f, 0.34f, 8, Metal);
    }

    private static void AddArm(MeshBuilder b, Vector3 shoulder, Vector3 hand, CharacterLook look)
    {
        // The sleeve takes the first 80% of the arm and the glove the rest. For the first arm, the
        // wrist falls at (0.06, -0.064, -0.112).
        var wrist = Vector3.Lerp(shoulder, hand, 0.8f);
        Segment(b, shoulder, wrist, 0.085f, look.uniform);
        Segment(b, wrist, hand, 0.07f, look.gloves);
        Box(b, hand, new Vector3(0.06f, 0.05f, 0.08f), look.gloves);
    }

    private static void Segment(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color32 color)
    {
        var length = Vector3.Distance(from, to);
        var rotation = VectorMath.LookRotation(to - from);
        // Order matters: the box is stretched along its own Z, then turned towards the target,
        // then moved to the midpoint. The two ends must differ, since equal points give no
        // direction to turn to.
        var placement = Matrix4x4.CreateScale(thickness, thickness, length) * Matrix4x4.CreateFromQuaternion(rotation) *
                        Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.AddBox(placement, color);
    }

    private static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color32 color) =>
        b.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
