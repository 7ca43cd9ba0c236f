/*
 * Supplies the materials, primitive pieces, colliders and flames from which the device builders
 * assemble their objects. Box and Cylinder both go through Piece, which stretches a shared unit
 * mesh by the object's scale, so no new mesh is needed per size. Pieces are only visible: whatever
 * must block or be hit needs a separate Collider call. The materials are single shared instances,
 * so a device that changes colour by itself should make its own Material, as the camera lens does.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Devices;

/// <summary>
/// The shared surfaces and pieces of the mission devices. Each kind has its own colour that reads at ten metres:
/// hazard yellow for bomb sites, red for armed charges, cyan screens for laptops, dark grey heads with a glowing
/// lens for cameras, green keypads for gate-pass doors.
/// </summary>
internal static class DeviceLook
{
    public static readonly Material Hazard = new("BombSite", new Color(0.98f, 0.78f, 0.08f)) { emissive = true };
    public static readonly Material Armed = new("BombArmed", new Color(0.85f, 0.08f, 0.05f)) { emissive = true };
    public static readonly Material Casing = new("BombCasing", new Color(0.22f, 0.24f, 0.2f));
    public static readonly Material Safe = new("BombSafe", new Color(0.15f, 0.85f, 0.3f)) { emissive = true };
    public static readonly Material LaptopBody = new("Laptop", new Color(0.16f, 0.17f, 0.19f));
    /// <summary>Lines of green-cyan code on a dark screen.</summary>
    public static readonly Material Screen = new("LaptopScreen", new Color(0.2f, 0.85f, 0.95f))
    {
        emissive = true,
        mainTexture = ProceduralTexture.Stripes(64, 14, new Color(0.55f, 1f, 0.85f), new Color(0.05f, 0.25f, 0.3f), 0.45f),
    };
    public static readonly Material DarkScreen = new("LaptopScreenOff", new Color(0.03f, 0.04f, 0.05f));
    public static readonly Material Table = new("Table", new Color(0.42f, 0.3f, 0.18f));
    public static readonly Material CameraBody = new("CameraBody", new Color(0.3f, 0.31f, 0.33f));
    /// <summary>
    /// Nearly black, and used for the hacked camera's head as well as for the wreck, so a change
    /// here shows in both states.
    /// </summary>
    public static readonly Material Burnt = new("Burnt", new Color(0.07f, 0.07f, 0.07f));
    public static readonly Material GateMetal = new("GateMetal", new Color(0.36f, 0.4f, 0.42f));
    public static readonly Material GatePassMetal = new("GatePassMetal", new Color(0.25f, 0.32f, 0.38f));
    public static readonly Material Keypad = new("Keypad", new Color(0.25f, 1f, 0.45f)) { emissive = true };
    /// <summary>
    /// Double-sided because the laptop's loose shards can turn either face to the viewer.
    /// </summary>
    public static readonly Material Glass = new("Glass", new Color(0.7f, 0.9f, 1f, 0.7f)) { transparent = true, doubleSided = true };

    /// <summary>
    /// One metre along each edge, so a piece's scale is also its size in metres. Lazy builds the
    /// mesh on first use and hands the same one to later pieces.
    /// </summary>
    private static readonly Lazy<Mesh> box = new(() => MeshBuilder.Box(Vector3.One));
    /// <summary>
    /// Radius 0.5 and height 1 give a unit diameter and height, which is what lets Cylinder pass
    /// (diameter, height, diameter) as the scale.
    /// </summary>
    private static readonly Lazy<Mesh> cylinder = new(() => MeshBuilder.Cylinder(0.5f, 1f, 16));

    /// <summary>A box piece: its own child object with a renderer, scaled to size.</summary>
    public static MeshRenderer Box(Transform parent, string name, Vector3 center, Vector3 size, Material material, Quaternion? rotation = null) =>
        Piece(parent, name, box.Value, center, size, material, rotation);

    /// <summary>An upright cylinder piece of the given diameter and height.</summary>
    public static MeshRenderer Cylinder(Transform parent, string name, Vector3 center, float diameter, float height, Material material,
        Quaternion? rotation = null) =>
        Piece(parent, name, cylinder.Value, center, new Vector3(diameter, height, diameter), material, rotation);

    /// <summary>
    /// Centre and size are in the owner's local space. Put it on an unscaled parent rather than on
    /// a piece, whose scale would come on top of the size.
    /// </summary>
    public static BoxCollider Collider(SceneObject owner, Vector3 center, Vector3 size)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.center = center;
        collider.size = size;
        return collider;
    }

    /// <summary>Flames and smoke licking up from a wreck.</summary>
    public static SceneObject Flames(Transform parent, Vector3 localPosition)
    {
        var flames = new SceneObject("Flames", parent);
        flames.transform.LocalPosition = localPosition;
        // At 24 particles a second living about 0.7 s, some 17 are alive at once, well under the
        // cap of 48. Raise the cap along with the rate or lifetime if their product nears it.
        var fire = flames.AddComponent<ParticleEmitter>();
        fire.texture = ParticleTextures.fire;
        fire.additive = true;
        fire.emissionRate = 24f;
        fire.maxParticles = 48;
        fire.startLifetime = 0.7f;
        fire.startSpeed = 1.6f;
        fire.startSize = 0.8f;
        fire.endSize = 0.15f;
        fire.shapeAngle = 12f;
        fire.startColor = new Color(1f, 0.62f, 0.2f);
        fire.endColor = new Color(1f, 0.2f, 0.05f, 0f);
        // A child of the flames, so switching the returned object on or off takes the smoke with
        // it. It is not additive, since additive blending can only brighten and this smoke is
        // dark.
        var smoke = new SceneObject("Smoke", flames.transform).AddComponent<ParticleEmitter>();
        smoke.transform.LocalPosition = Vector3.UnitY * 0.3f;
        smoke.texture = ParticleTextures.smoke;
        smoke.emissionRate = 8f;
        smoke.maxParticles = 32;
        smoke.startLifetime = 2.5f;
        smoke.startSpeed = 1f;
        smoke.startSize = 0.5f;
        smoke.endSize = 2.6f;
        smoke.startColor = new Color(0.15f, 0.15f, 0.15f, 0.6f);
        smoke.endColor = new Color(0.3f, 0.3f, 0.3f, 0f);
        // Returned active; a caller that wants the fire for later must switch it off, as the
        // camera builder does.
        return flames;
    }

    private static MeshRenderer Piece(Transform parent, string name, Mesh mesh, Vector3 center, Vector3 size, Material material, Quaternion? rotation)
    {
        var piece = new SceneObject(name, parent);
        piece.transform.LocalPosition = center;
        // No rotation given means aligned with the parent.
        piece.transform.LocalRotation = rotation ?? Quaternion.Identity;
        // Anything parented to the piece would inherit this uneven scale, so attach further parts
        // to the piece's parent instead.
        piece.transform.LocalScale = size;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }
}
