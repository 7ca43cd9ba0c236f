using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Props;

/// <summary>The docks and the rail yard: harbour water, quay edges, gantry cranes with a deck to climb onto, a radar mast and rail wagons.</summary>
public static class Harbour
{
    /// <summary>Height of a crane's machinery deck, where its ladder arrives and its ziplines start and end.</summary>
    public const float CraneDeckHeight = 9f;
    /// <summary>Width (X) and depth (Z) of a crane's deck: the area its ladder's top and ziplines use.</summary>
    public static readonly Vector2 CraneDeck = new(7f, 8f);
    /// <summary>Height of a moored ship's deck above the quay, where the gangway ladders arrive.</summary>
    public const float ShipDeckHeight = 6f;
    /// <summary>Beam of a moored ship's hull.</summary>
    public const float ShipBeam = 16f;
    /// <summary>Height of a quay edge's rail: nobody steps over it into the water.</summary>
    public const float QuayRailHeight = 1.6f;

    private static readonly Color32 CraneYellow = new(210, 160, 40);
    private static readonly Color32 CraneRed = new(170, 50, 35);
    private static readonly Color32 Steel = new(95, 100, 105);

    /// <summary>
    /// Harbour water, <paramref name="size"/> X wide and Z long: a surface on the water layer, so shots splash and carry on
    /// beneath it while the quay edges keep everybody out of it.
    /// </summary>
    public static SceneObject Water(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "Harbour Water", position, yaw, GameLayers.Water);
        p.root.tag = GameTags.Water;
        p.Solid(PropMaterials.Water, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 0.06f, size.Z), Color32.white);
        return p.Finish();
    }

    /// <summary>A quay edge <paramref name="length"/> long along its yaw: a concrete kerb, bollards and a rail to chest height.</summary>
    public static SceneObject QuayEdge(Transform parent, Vector3 position, float yaw, float length)
    {
        var p = PropAssembly.Begin(parent, "Quay Edge", position, yaw);
        p.mesh.Box(PropMaterials.Concrete, new Vector3(0f, 0.25f, 0f), new Vector3(length, 0.5f, 0.8f), new Color32(150, 150, 145));
        var yellow = new Color32(200, 170, 40);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 1.1f, 0.3f), new Vector3(length, 0.06f, 0.06f), yellow);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.8f, 0.3f), new Vector3(length, 0.05f, 0.05f), yellow);
        var posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var x = -length / 2f + length * i / (posts - 1);
            p.mesh.Box(PropMaterials.Metal, new Vector3(x, 0.8f, 0.3f), new Vector3(0.06f, 0.6f, 0.06f), yellow);
        }
        for (var x = -length / 2f + 3f; x < length / 2f - 1f; x += 8f)
            p.mesh.Cylinder(PropMaterials.Metal, new Vector3(x, 0.75f, -0.15f), 0.22f, 0.28f, 0.5f, 10, new Color32(40, 40, 42));
        p.Collider(new Vector3(0f, QuayRailHeight / 2f, 0f), new Vector3(length, QuayRailHeight, 0.8f));
        return p.Finish();
    }

    /// <summary>
    /// A quayside gantry crane, its legs straddling the lane and its boom reaching out over the water along +X: four legs, a
    /// railed deck <see cref="CraneDeckHeight"/> up with the driver's cab on its east side, a ladder's climb from its south edge.
    /// </summary>
    public static SceneObject Crane(Transform parent, Vector3 position, float yaw)
    {
        var p = PropAssembly.Begin(parent, "Crane", position, yaw);
        var h = CraneDeckHeight;
        var half = CraneDeck / 2f;
        for (var i = 0; i < 4; i++)
        {
            var leg = new Vector3(i % 2 == 0 ? -half.X + 0.4f : half.X - 0.4f, (h - 0.4f) / 2f, i < 2 ? -half.Y + 0.4f : half.Y - 0.4f);
            p.Solid(PropMaterials.Metal, leg, new Vector3(0.7f, h - 0.4f, 0.7f), CraneYellow);
        }
        // Cross bracing between the legs, high enough to walk under.
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, h * 0.55f, -half.Y + 0.4f), new Vector3(CraneDeck.X, 0.4f, 0.4f), CraneYellow);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, h * 0.55f, half.Y - 0.4f), new Vector3(CraneDeck.X, 0.4f, 0.4f), CraneYellow);
        p.Solid(PropMaterials.Metal, new Vector3(0f, h - 0.2f, 0f), new Vector3(CraneDeck.X, 0.4f, CraneDeck.Y), Steel);
        p.Solid(PropMaterials.Metal, new Vector3(-half.X + 0.05f, h + 0.55f, 0f), new Vector3(0.1f, 1.1f, CraneDeck.Y), CraneYellow);
        p.Solid(PropMaterials.Corrugated, new Vector3(half.X - 1.2f, h + 1.2f, 0f), new Vector3(2.4f, 2.4f, 3.2f), CraneRed);
        p.mesh.Box(PropMaterials.Window, new Vector3(half.X - 2.42f, h + 1.6f, 0f), new Vector3(0.04f, 0.8f, 2.4f), Color32.white);
        // The boom over the water and its stays up to the A-frame.
        var boomY = h + 5f;
        p.mesh.Box(PropMaterials.Metal, new Vector3(8f, boomY, 0f), new Vector3(34f, 1.1f, 1.4f), CraneYellow);
        p.mesh.Box(PropMaterials.Metal, new Vector3(-half.X + 0.6f, h + 3.5f, 0f), new Vector3(0.5f, 7f, 0.5f), CraneYellow);
        p.mesh.Box(PropMaterials.Metal, new Vector3(8f, boomY + 3f, 0f), new Vector3(30f, 0.12f, 0.12f), VectorMath.Euler(0f, 0f, -10f), Steel);
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(24.5f, boomY + 0.7f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Color32(255, 80, 60));
        p.mesh.Box(PropMaterials.Metal, new Vector3(10f, boomY - 3f, 0f), new Vector3(0.05f, 5f, 0.05f), Steel);
        p.mesh.Box(PropMaterials.Metal, new Vector3(10f, boomY - 5.6f, 0f), new Vector3(1.6f, 0.3f, 2.4f), CraneRed);
        return p.Finish();
    }

    /// <summary>
    /// A cargo ship at berth, <paramref name="length"/> long along Z with its beam along X: the hull up to its walkable deck
    /// <see cref="ShipDeckHeight"/> high, the bridge house at the stern (-Z), deck cargo to hide behind, a funnel and mast lights.
    /// </summary>
    public static SceneObject Ship(Transform parent, Vector3 position, float yaw, float length)
    {
        var p = PropAssembly.Begin(parent, "Ship", position, yaw);
        var h = ShipDeckHeight;
        var hull = new Color32(60, 70, 85);
        p.Solid(PropMaterials.Metal, new Vector3(0f, h / 2f, 0f), new Vector3(ShipBeam, h, length), hull);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 1.2f, 0f), new Vector3(ShipBeam + 0.04f, 2.4f, length + 0.04f), new Color32(130, 40, 35));
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, h + 0.5f, length / 2f + 1.5f), new Vector3(ShipBeam * 0.6f, 1f, 3f), hull);
        var stern = -length / 2f + 4.5f;
        p.Solid(PropMaterials.Concrete, new Vector3(0f, h + 4f, stern), new Vector3(12f, 8f, 8f), new Color32(225, 225, 215));
        p.mesh.Box(PropMaterials.Window, new Vector3(0f, h + 6.5f, stern + 4.02f), new Vector3(10f, 1.2f, 0.04f), Color32.white);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, h + 10f, stern - 1f), 1.2f, 1f, 4f, 10, new Color32(180, 60, 40));
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, h + 5f, length / 2f - 6f), new Vector3(0.3f, 10f, 0.3f), hull);
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, h + 10.2f, length / 2f - 6f), new Vector3(0.4f, 0.4f, 0.4f), Color32.white);
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, h + 14.3f, stern - 1f), new Vector3(0.35f, 0.35f, 0.35f), new Color32(255, 80, 60));
        // Deck cargo: two stacks of containers athwart the deck, a gap down the middle.
        Color32[] cargo = [new(40, 90, 150), new(170, 60, 40), new(200, 150, 50), new(60, 120, 70)];
        for (var i = 0; i < 4; i++)
        {
            var z = stern + 12f + i * 12f;
            if (z > length / 2f - 10f) break;
            p.Solid(PropMaterials.Corrugated, new Vector3(-4.2f, h + 1.3f, z), new Vector3(6.06f, 2.6f, 2.44f), cargo[i % cargo.Length]);
            p.Solid(PropMaterials.Corrugated, new Vector3(4.2f, h + 1.3f, z + 4f), new Vector3(6.06f, 2.6f, 2.44f), cargo[(i + 1) % cargo.Length]);
        }
        return p.Finish();
    }

    /// <summary>The harbour radar: a braced steel mast with the turning antenna bar on top, on a concrete footing.</summary>
    public static SceneObject RadarMast(Transform parent, Vector3 position, float yaw, float height)
    {
        var p = PropAssembly.Begin(parent, "Radar Mast", position, yaw);
        p.Solid(PropMaterials.Concrete, new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.6f, 2.4f), new Color32(140, 140, 135));
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, height / 2f, 0f), 0.45f, 0.2f, height, 8, Steel);
        for (var i = 0; i < 4; i++)
        {
            var turn = VectorMath.Euler(i < 2 ? (i == 0 ? 12f : -12f) : 0f, 0f, i >= 2 ? (i == 2 ? 12f : -12f) : 0f);
            p.mesh.Box(PropMaterials.Metal, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.08f, height * 0.6f, 0.08f), turn, Steel);
        }
        p.Collider(new Vector3(0f, height / 2f, 0f), new Vector3(0.9f, height, 0.9f));
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, height + 0.4f, 0f), new Vector3(6f, 0.5f, 0.7f), new Color32(210, 210, 205));
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, height + 0.9f, 0f), new Vector3(0.25f, 0.25f, 0.25f), new Color32(255, 70, 50));
        return p.Finish();
    }

    /// <summary>A freight wagon on its track: a boxcar body on two bogies, with the rails and sleepers under it running on past both ends.</summary>
    public static SceneObject Wagon(Transform parent, Vector3 position, float yaw, Color32 tint)
    {
        var p = PropAssembly.Begin(parent, "Wagon", position, yaw);
        p.Solid(PropMaterials.Corrugated, new Vector3(0f, 2.4f, 0f), new Vector3(2.8f, 2.8f, 12f), tint);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.85f, 0f), new Vector3(2.6f, 0.3f, 12.4f), new Color32(45, 45, 48));
        foreach (var z in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            p.Solid(PropMaterials.Metal, new Vector3(0f, 0.45f, z), new Vector3(2f, 0.6f, 2.4f), new Color32(35, 35, 38));
            p.mesh.Cylinder(PropMaterials.Rubber, new Vector3(-0.75f, 0.42f, z - 0.7f), 0.42f, 0.42f, 0.1f, 10, Color32.white, VectorMath.Euler(0f, 0f, 90f));
            p.mesh.Cylinder(PropMaterials.Rubber, new Vector3(0.75f, 0.42f, z + 0.7f), 0.42f, 0.42f, 0.1f, 10, Color32.white, VectorMath.Euler(0f, 0f, 90f));
        }
        Track(p, 20f);
        return p.Finish();
    }

    /// <summary>A stretch of track <paramref name="length"/> long along Z: flat enough to walk across.</summary>
    public static SceneObject Rails(Transform parent, Vector3 position, float yaw, float length)
    {
        var p = PropAssembly.Begin(parent, "Rails", position, yaw);
        Track(p, length);
        return p.Finish();
    }

    private static void Track(PropAssembly p, float length)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.72f, 0.72f])
            p.mesh.Box(PropMaterials.Metal, new Vector3(x, 0.07f, 0f), new Vector3(0.1f, 0.14f, length), new Color32(120, 110, 100));
        for (var z = -length / 2f + 0.4f; z < length / 2f; z += 1.2f)
            p.mesh.Box(PropMaterials.Wood, new Vector3(0f, 0.03f, z), new Vector3(2.4f, 0.06f, 0.25f), new Color32(90, 70, 55));
    }
}
