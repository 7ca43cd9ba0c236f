using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>
/// Everything that places a level: its ground, props, spawn placements, save points, enemies and their patrols,
/// escape vehicle, trigger volumes, clock and opening cut-scene. The ground is centred on the level's origin and
/// ringed by a perimeter wall; the player starts at <see cref="spawnPlacements"/> entry 0.
/// </summary>
public sealed record LevelLayout
{
    public required string name { get; init; }

    public required LevelTheme theme { get; init; }

    /// <summary>Width along X and depth along Z of the walled ground, in metres.</summary>
    public required Vector2 groundSize { get; init; }

    /// <summary>Spawn placements by save point index: entry 0 is the level start, entry k the resume point of save point k.</summary>
    public required IReadOnlyList<Placement> spawnPlacements { get; init; }

    /// <summary>The save points beyond the start: entry k - 1 is save point k, whose resume placement is spawn entry k.</summary>
    public required IReadOnlyList<SavePointSpot> savePoints { get; init; }

    public required IReadOnlyList<EnemySpawn> enemies { get; init; }

    /// <summary>How hard the level's enemies fight.</summary>
    public EnemyTuning enemyTuning { get; init; } = EnemyTuning.FirstLevel;

    public required EscapeVehiclePlacement vehicle { get; init; }

    public required IReadOnlyList<TriggerVolume> triggers { get; init; }

    public required IReadOnlyList<PropPlacement> props { get; init; }

    /// <summary>Weapons and ammunition lying about to be picked up.</summary>
    public IReadOnlyList<PickupPlacement> pickups { get; init; } = [];

    /// <summary>Ladders onto containers, towers and roofs.</summary>
    public IReadOnlyList<LadderPlacement> ladders { get; init; } = [];

    /// <summary>Ziplines between high points.</summary>
    public IReadOnlyList<ZiplinePlacement> ziplines { get; init; } = [];

    public IReadOnlyList<MinePlacement> mines { get; init; } = [];

    /// <summary>Barbed-wire crawls.</summary>
    public IReadOnlyList<WirePlacement> wires { get; init; } = [];

    /// <summary>Bombs to pick up, plant or defuse.</summary>
    public IReadOnlyList<BombSpot> bombs { get; init; } = [];

    public IReadOnlyList<LaptopSpot> laptops { get; init; } = [];

    /// <summary>Gates and doors: swinging, sliding, and gate-pass doors with their code puzzle.</summary>
    public IReadOnlyList<GateSpot> gates { get; init; } = [];

    public IReadOnlyList<CameraSpot> cameras { get; init; } = [];

    /// <summary>Whether the level runs against the clock.</summary>
    public bool timed { get; init; }

    public int clockMinutes { get; init; }

    public int clockSeconds { get; init; }

    /// <summary>The opening cut-scene, or null for a level that starts with the briefing and play.</summary>
    public CutScenePath? cutScene { get; init; }

    /// <summary>Whether the opening cut-scene offers the skip button (it is watched to the end otherwise).</summary>
    public bool cutSceneSkippable { get; init; }

    public bool hasCutScene => cutScene != null;

    /// <summary>Half the walkable extent along X and Z, inside the perimeter wall.</summary>
    public Vector2 innerHalfSize => groundSize / 2f - new Vector2(LevelGeometry.PerimeterThickness);
}
