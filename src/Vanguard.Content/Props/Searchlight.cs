using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Props;

namespace Vanguard.Content.Props;

/// <summary>
/// A searchlight on a braced steel stand: a drum lamp on a yoke that a guard swings from side to side, throwing a
/// visible shaft of light down onto the ground ahead and a bright pool where it lands, with a real lamp in the beam
/// so the ground and anyone in it are lit.
/// </summary>
public static class Searchlight
{
    /// <summary>Height of the stand's top, where the head turns.</summary>
    public const float StandHeight = 3.2f;

    /// <summary>Degrees the beam points below the horizontal.</summary>
    public const float Tilt = 16f;

    /// <summary>Half the beam's cone, in degrees: a searchlight throws a narrow beam.</summary>
    public const float HalfAngle = 8f;

    /// <summary>Where the head turns, above the stand's foot.</summary>
    public static readonly Vector3 Pivot = new(0f, StandHeight + 0.35f, 0f);

    /// <summary>Where the lens sits in the head, in front of the pivot along the beam.</summary>
    public static Vector3 Lens => SearchlightBeam.Axis(Tilt) * 0.36f;

    private static readonly Lazy<Material> beamMaterial = new(() =>
        new Material("SearchlightBeam", Color.white) { emissive = true, transparent = true, additive = true, doubleSided = true });

    public static SceneObject Build(Transform parent, Vector3 position, float yaw, Color lightColor)
    {
        var p = PropAssembly.Begin(parent, "Searchlight", position, yaw);
        Stand(p);
        Head(p.root.transform, position, lightColor);
        return p.Finish();
    }

    private static void Stand(PropAssembly p)
    {
        var steel = new Color32(70, 76, 84);
        p.Solid(PropMaterials.Concrete, new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 1.6f), new Color32(150, 150, 150));
        for (var i = 0; i < 4; i++)
        {
            var foot = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0f, i < 2 ? -0.6f : 0.6f);
            var lean = VectorMath.Euler(foot.Z > 0f ? -9f : 9f, 0f, foot.X > 0f ? 9f : -9f);
            p.mesh.Box(PropMaterials.Metal, new Vector3(foot.X * 0.5f, StandHeight / 2f, foot.Z * 0.5f), new Vector3(0.1f, StandHeight, 0.1f), lean, steel);
        }
        // A cross brace half way up and the turntable the head sits on.
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, StandHeight * 0.45f, 0f), new Vector3(0.75f, 0.06f, 0.06f), steel);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, StandHeight * 0.45f, 0f), new Vector3(0.06f, 0.06f, 0.75f), steel);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, StandHeight + 0.04f, 0f), 0.32f, 0.3f, 0.08f, 12, steel);
        p.Collider(new Vector3(0f, StandHeight / 2f, 0f), new Vector3(0.8f, StandHeight, 0.8f));
    }

    /// <summary>The turning head: yoke, drum, glowing lens, the beam's mesh and its lamp, all swung by the sweep.</summary>
    private static void Head(Transform parent, Vector3 position, Color lightColor)
    {
        var head = new SceneObject("Searchlight Head", parent);
        head.transform.LocalPosition = Pivot;
        var sweep = head.AddComponent<SearchlightSweep>();
        // Neighbouring lights start at different points of their swing, so they never move as one.
        sweep.phase = MathF.Abs(position.X * 0.137f + position.Z * 0.071f) % 1f;

        var parts = new PropMesh();
        var steel = new Color32(62, 68, 76);
        var axis = SearchlightBeam.Axis(Tilt);
        var drumTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (90f + Tilt) * MathF.PI / 180f);
        parts.Cylinder(PropMaterials.Metal, Vector3.Zero, 0.42f, 0.46f, 0.7f, 14, steel, drumTurn);
        // The hood over the lens and the cooling fins on the drum's back.
        parts.Cylinder(PropMaterials.Metal, axis * 0.4f, 0.48f, 0.48f, 0.08f, 14, new Color32(45, 48, 54), drumTurn);
        parts.Cylinder(PropMaterials.Metal, -axis * 0.38f, 0.3f, 0.36f, 0.12f, 10, new Color32(45, 48, 54), drumTurn);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            parts.Box(PropMaterials.Metal, new Vector3(side * 0.52f, -0.12f, 0f), new Vector3(0.06f, 0.55f, 0.16f), steel);
        parts.Box(PropMaterials.Metal, new Vector3(0f, -0.38f, 0f), new Vector3(1.1f, 0.06f, 0.16f), steel);
        parts.Emit(head, isStatic: false);

        var beam = new SceneObject("Beam", head.transform);
        beam.transform.LocalPosition = Lens;
        var builder = new MeshBuilder();
        SearchlightBeam.Build(builder, Pivot.Y + Lens.Y, Tilt, HalfAngle, lightColor);
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.mesh = builder.ToMesh("Searchlight Beam");
        renderer.material = beamMaterial.Value;
        renderer.castShadows = false;

        var lamp = new SceneObject("Searchlight Lamp", head.transform);
        lamp.transform.LocalPosition = Lens + axis * 0.1f;
        lamp.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Tilt * MathF.PI / 180f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = lightColor;
        light.intensity = 2.8f;
        light.range = 34f;
        light.spotAngle = HalfAngle * 2f + 6f;
    }
}
