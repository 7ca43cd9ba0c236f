using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The oil field's works: storage tanks, pipelines on their trestles, nodding-donkey pumpjacks and drilling derricks.
/// All of it is plain boxes and cylinders in the shared materials, so a field of them merges with the rest of the level.
/// </summary>
public static class OilField
{
    /// <summary>A pipeline whose centre is at least this high is walked under; a lower one is climbed round or hidden behind.</summary>
    public const float OverheadPipeHeight = 2.6f;

    private static readonly Color32 TankWhite = new(214, 210, 198);
    private static readonly Color32 Rust = new(140, 84, 52);
    private static readonly Color32 PipeGrey = new(150, 148, 140);
    private static readonly Color32 PumpOchre = new(196, 150, 56);
    private static readonly Color32 Steel = new(96, 100, 104);

    /// <summary>An upright storage tank of the given diameter (size.X) and height (size.Y), with a shallow roof, a rust band and a stair.</summary>
    public static SceneObject StorageTank(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "StorageTank", position, yaw);
        var radius = size.X / 2f;
        var height = size.Y;
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, height / 2f, 0f), radius, radius, height, 20, TankWhite);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 0.4f, 0f), radius + 0.05f, radius + 0.05f, 0.8f, 20, Rust);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, height + 0.35f, 0f), radius, radius * 0.2f, 0.7f, 20, TankWhite);
        // The stair winds a quarter of the way round as a slanted band of steps.
        for (var i = 0; i < 6; i++)
        {
            var angle = 20f + i * 12f;
            var around = VectorMath.Euler(0f, angle, 0f);
            var at = Vector3.Transform(new Vector3(0f, 0f, -radius - 0.35f), around) + Vector3.UnitY * (height * (i + 0.5f) / 6f);
            p.mesh.Box(PropMaterials.Metal, at, new Vector3(1.6f, 0.12f, 0.7f), around * VectorMath.Euler(0f, 0f, -25f), Steel);
        }
        // Two crossed boxes stand in for the round wall: close enough that nobody walks into the tank or sees through it.
        p.Collider(new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 1.42f));
        p.Collider(new Vector3(0f, height / 2f, 0f), new Vector3(radius * 1.42f, height, radius * 2f));
        return p.Finish();
    }

    /// <summary>
    /// A pipeline along local X of the given length (size.X), its centre at size.Y above the ground and its diameter size.Z,
    /// on trestles every six metres. High enough, it is walked under; lower, it is cover to crouch behind.
    /// </summary>
    public static SceneObject Pipeline(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "Pipeline", position, yaw);
        var length = size.X;
        var height = size.Y;
        var radius = size.Z / 2f;
        var along = VectorMath.Euler(0f, 0f, 90f);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, height, 0f), radius, radius, length, 14, PipeGrey, along);
        var trestles = Math.Max(1, (int)MathF.Round(length / 6f));
        for (var i = 0; i <= trestles; i++)
        {
            var x = -length / 2f + length * i / trestles;
            p.mesh.Cylinder(PropMaterials.Metal, new Vector3(x, height, 0f), radius + 0.06f, radius + 0.06f, 0.2f, 14, Rust, along);
            var legHeight = height - radius;
            if (height >= OverheadPipeHeight)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    p.Solid(PropMaterials.Metal, new Vector3(x, legHeight / 2f, side * (radius + 0.3f)), new Vector3(0.2f, legHeight, 0.2f), Steel);
                p.mesh.Box(PropMaterials.Metal, new Vector3(x, legHeight - 0.08f, 0f), new Vector3(0.2f, 0.16f, radius * 2f + 0.8f), Steel);
            }
            else
            {
                p.mesh.Box(PropMaterials.Concrete, new Vector3(x, legHeight / 2f, 0f), new Vector3(0.5f, legHeight, radius * 2f + 0.3f), new Color32(180, 176, 168));
            }
        }
        if (height >= OverheadPipeHeight) p.Collider(new Vector3(0f, height, 0f), new Vector3(length, radius * 2f, radius * 2f));
        else p.Collider(new Vector3(0f, (height + radius) / 2f, 0f), new Vector3(length, height + radius, radius * 2f));
        return p.Finish();
    }

    /// <summary>A pumpjack: skid, samson post, walking beam with its horse head over the well, and the crank's counterweights.</summary>
    public static SceneObject Pumpjack(Transform parent, Vector3 position, float yaw)
    {
        var p = PropAssembly.Begin(parent, "Pumpjack", position, yaw);
        p.Solid(PropMaterials.Concrete, new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.4f, 7f), new Color32(170, 166, 158));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            p.mesh.Box(PropMaterials.Metal, new Vector3(side * 0.45f, 2f, 0.3f), new Vector3(0.18f, 3.4f, 0.18f), VectorMath.Euler(side * 4f, 0f, side * -8f), PumpOchre);
        var beamTilt = VectorMath.Euler(-8f, 0f, 0f);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 3.7f, 0.6f), new Vector3(0.35f, 0.45f, 6.2f), beamTilt, PumpOchre);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 3.2f, 3.7f), new Vector3(0.5f, 1.6f, 0.8f), beamTilt * VectorMath.Euler(10f, 0f, 0f), PumpOchre);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 1.2f, 3.75f), 0.04f, 0.04f, 2.2f, 6, Steel);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 0.55f, 3.75f), 0.2f, 0.2f, 0.5f, 10, Steel);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            p.mesh.Box(PropMaterials.Metal, new Vector3(side * 0.55f, 1.4f, -2.4f), new Vector3(0.2f, 1.5f, 1.1f), Steel);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.9f, -2.4f), new Vector3(0.9f, 1f, 1.2f), Steel);
        p.Collider(new Vector3(0f, 1.6f, -0.2f), new Vector3(1.5f, 3.2f, 5.6f));
        return p.Finish();
    }

    /// <summary>A drilling derrick of the given height (size.Y) on a square floor (size.X): four tapering legs, braces and a crown block.</summary>
    public static SceneObject Derrick(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "Derrick", position, yaw);
        var half = size.X / 2f;
        var height = size.Y;
        const float floor = 1.2f;
        p.Solid(PropMaterials.Metal, new Vector3(0f, floor / 2f, 0f), new Vector3(size.X + 1.4f, floor, size.X + 1.4f), Steel);
        var top = half * 0.2f;
        for (var i = 0; i < 4; i++)
        {
            var sx = i % 2 == 0 ? -1f : 1f;
            var sz = i < 2 ? -1f : 1f;
            var foot = new Vector3(sx * half, floor, sz * half);
            var head = new Vector3(sx * top, height, sz * top);
            Strut(p, foot, head, 0.16f, Rust);
        }
        for (var level = 1; level <= 5; level++)
        {
            var t = level / 6f;
            var y = floor + (height - floor) * t;
            var w = half + (top - half) * t;
            Strut(p, new Vector3(-w, y, -w), new Vector3(w, y, -w), 0.08f, Rust);
            Strut(p, new Vector3(-w, y, w), new Vector3(w, y, w), 0.08f, Rust);
            Strut(p, new Vector3(-w, y, -w), new Vector3(-w, y, w), 0.08f, Rust);
            Strut(p, new Vector3(w, y, -w), new Vector3(w, y, w), 0.08f, Rust);
        }
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, height + 0.3f, 0f), new Vector3(top * 2f + 0.6f, 0.6f, top * 2f + 0.6f), Steel);
        p.mesh.Box(PropMaterials.Corrugated, new Vector3(half + 2.2f, floor + 1.3f, 0f), new Vector3(3f, 2.6f, 4f), new Color32(150, 90, 60));
        p.Collider(new Vector3(half + 2.2f, floor + 1.3f, 0f), new Vector3(3f, 2.6f, 4f));
        return p.Finish();
    }

    /// <summary>
    /// A strip of sun-bleached asphalt along local Z, the given width (size.X) and length (size.Z), with a dashed centre line.
    /// It is only paint on the sand: nothing to trip over.
    /// </summary>
    public static SceneObject Road(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "Road", position, yaw);
        p.mesh.Box(PropMaterials.Asphalt, new Vector3(0f, 0.015f, 0f), new Vector3(size.X, 0.03f, size.Z), new Color32(190, 182, 170));
        var dashes = (int)(size.Z / 6f);
        for (var i = 0; i < dashes; i++)
            p.mesh.Box(PropMaterials.Concrete, new Vector3(0f, 0.032f, -size.Z / 2f + 3f + i * 6f), new Vector3(0.15f, 0.01f, 2.5f), new Color32(235, 225, 190));
        return p.Finish();
    }

    /// <summary>A square beam from one point to another, seen but not collided with.</summary>
    private static void Strut(PropAssembly p, Vector3 from, Vector3 to, float thickness, Color32 tint)
    {
        var span = to - from;
        var length = span.Length();
        var direction = span / length;
        var rotation = VectorMath.LookRotation(direction, MathF.Abs(direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        p.mesh.Box(PropMaterials.Metal, (from + to) / 2f, new Vector3(thickness, thickness, length), rotation, tint);
    }
}
