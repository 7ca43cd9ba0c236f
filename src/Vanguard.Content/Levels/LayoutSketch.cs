using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels;

/// <summary>Writes a level layout in ground coordinates (x, z), giving enemies their ids in the order they are added.</summary>
internal sealed class LayoutSketch(string name, LevelTheme theme, float width, float depth)
{
    private static readonly Vector3 SavePointSize = new(4f, 3f, 3f);
    /// <summary>Half the width of a watch tower's platform: its ladders stand against the platform's edge.</summary>
    private const float TowerHalf = 1.8f;
    private readonly List<Placement> spawns = new();
    private readonly List<SavePointSpot> savePoints = new();
    private readonly List<EnemySpawn> enemies = new();
    private readonly List<TriggerVolume> triggers = new();
    private readonly List<PropPlacement> props = new();
    private readonly List<PickupPlacement> pickups = new();
    private readonly List<LadderPlacement> ladders = new();
    private readonly List<ZiplinePlacement> ziplines = new();
    private readonly List<MinePlacement> mines = new();
    private readonly List<WirePlacement> wires = new();
    private readonly List<BombSpot> bombs = new();
    private readonly List<LaptopSpot> laptops = new();
    private readonly List<GateSpot> gates = new();
    private readonly List<CameraSpot> cameras = new();
    private EscapeVehiclePlacement? vehicle;
    private CutScenePath? cutScene;
    private bool skippable;
    private bool timed;
    private int minutes;
    private int seconds;

    public LayoutSketch Start(float x, float z, float yaw = 0f)
    {
        if (spawns.Count > 0) throw new InvalidOperationException("The level start is the first spawn placement.");
        spawns.Add(new Placement(At(x, z), yaw));
        return this;
    }

    /// <summary>A save point trigger at (x, z); the player resumes a step past it, looking the same way.</summary>
    public LayoutSketch SavePoint(float x, float z, float yaw = 0f)
    {
        savePoints.Add(new SavePointSpot(new Vector3(x, SavePointSize.Y / 2f, z), SavePointSize));
        var ahead = Vector3.Transform(Vector3.UnitZ * 3f, new Placement(Vector3.Zero, yaw).rotation);
        spawns.Add(new Placement(At(x, z) + ahead, yaw));
        return this;
    }

    public LayoutSketch Enemy(float x, float z, float yaw, params (float x, float z)[] waypoints)
    {
        var patrol = new List<Vector3> { At(x, z) };
        foreach (var (wx, wz) in waypoints) patrol.Add(At(wx, wz));
        enemies.Add(new EnemySpawn(enemies.Count, new Placement(At(x, z), yaw), patrol));
        return this;
    }

    /// <summary>An enemy that stays away until a camera's alarm calls it in.</summary>
    public LayoutSketch Reinforcement(float x, float z, float yaw, params (float x, float z)[] waypoints)
    {
        Enemy(x, z, yaw, waypoints);
        enemies[^1] = enemies[^1] with { waitsForAlarm = true };
        return this;
    }

    public LayoutSketch Bomb(PlantOrDifuse mode, float x, float z, string task, float yaw = 0f)
    {
        bombs.Add(new BombSpot(mode, new Placement(At(x, z), yaw), task));
        return this;
    }

    public LayoutSketch Laptop(float x, float z, float yaw, float camerasOffSeconds = 25f, string? doneLine = null)
    {
        laptops.Add(new LaptopSpot(new Placement(At(x, z), yaw), camerasOffSeconds, doneLine));
        return this;
    }

    /// <summary>A gate across a gap: (x, z) the middle of its closed leaf, yaw the way its face looks.</summary>
    public LayoutSketch Gate(GateKind kind, float x, float z, float yaw, float width, int options = 1, int attempts = 3)
    {
        gates.Add(new GateSpot(kind, new Placement(At(x, z), yaw), width, options, attempts));
        return this;
    }

    public LayoutSketch Camera(float x, float z, float yaw, float height = 3.2f)
    {
        cameras.Add(new CameraSpot(new Placement(At(x, z), yaw), height));
        return this;
    }

    public LayoutSketch Vehicle(EscapeVehicleKind kind, float x, float z, float yaw)
    {
        vehicle = new EscapeVehiclePlacement(kind, new Placement(At(x, z), yaw));
        return this;
    }

    public LayoutSketch Trigger(TriggerPurpose purpose, float x, float z, float sizeX, float sizeZ, string text)
    {
        triggers.Add(new TriggerVolume(purpose, new Vector3(x, 1.5f, z), new Vector3(sizeX, 3f, sizeZ), text));
        return this;
    }

    /// <summary>The weapon of a slot of the player's order lying at (x, z).</summary>
    public LayoutSketch Pickup(int slot, float x, float z, float yaw = 0f)
    {
        pickups.Add(new PickupPlacement(slot, new Placement(At(x, z), yaw)));
        return this;
    }

    /// <summary>The weapon of a slot lying up on something, at height <paramref name="y"/> (a container's or tower's top).</summary>
    public LayoutSketch PickupAt(int slot, float x, float y, float z, float yaw = 0f)
    {
        pickups.Add(new PickupPlacement(slot, new Placement(new Vector3(x, y, z), yaw)));
        return this;
    }

    /// <summary>An ammunition crate at (x, z), for whatever weapon the player has in hand.</summary>
    public LayoutSketch AmmoCrate(float x, float z, float yaw = 0f) => Pickup(PickupPlacement.AmmoCrate, x, z, yaw);

    public LayoutSketch Timed(int clockMinutes, int clockSeconds)
    {
        timed = true;
        minutes = clockMinutes;
        seconds = clockSeconds;
        return this;
    }

    public LayoutSketch CutScene(bool canSkip, float seconds, Vector3 lookAt, params Vector3[] points)
    {
        cutScene = new CutScenePath(points, lookAt, seconds);
        skippable = canSkip;
        return this;
    }

    public LayoutSketch Building(float x, float z, float w, float d, float h, float yaw, Sides doors) =>
        Add(new PropPlacement(PropKind.Building, At(x, z), yaw, new Vector3(w, h, d), doors));

    public LayoutSketch Wall(float x, float z, float length, float yaw, float opening = 0f, float height = 3f) =>
        Add(new PropPlacement(PropKind.Wall, At(x, z), yaw, new Vector3(length, height, Walls.Thickness), opening: opening));

    public LayoutSketch Fence(float x, float z, float length, float yaw, float opening = 0f) =>
        Add(new PropPlacement(PropKind.Fence, At(x, z), yaw, new Vector3(length, 2.4f, 0.2f), opening: opening));

    public LayoutSketch Crates(float x, float z, int count = 1, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Crates, At(x, z), yaw, new Vector3(Cover.CrateSize), count: count));

    public LayoutSketch Barrel(float x, float z) => Add(new PropPlacement(PropKind.Barrel, At(x, z), 0f, new Vector3(0.6f, 0.9f, 0.6f)));

    public LayoutSketch Sandbags(float x, float z, float length, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Sandbags, At(x, z), yaw, new Vector3(length, 0.9f, 0.5f)));

    public LayoutSketch Barrier(float x, float z, float yaw = 0f) => Add(new PropPlacement(PropKind.Barrier, At(x, z), yaw, new Vector3(2f, 0.8f, 0.6f)));

    public LayoutSketch Container(float x, float z, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Container, At(x, z), yaw, new Vector3(2.44f, 2.6f, 6.06f)));

    /// <summary>Harbour water centred on (x, z), <paramref name="sizeX"/> wide and <paramref name="sizeZ"/> long; shots pass into it.</summary>
    public LayoutSketch Water(float x, float z, float sizeX, float sizeZ) =>
        Add(new PropPlacement(PropKind.HarbourWater, At(x, z), 0f, new Vector3(sizeX, 0.06f, sizeZ)));

    /// <summary>A railed quay edge centred on (x, z), <paramref name="length"/> long along its yaw (0: along x).</summary>
    public LayoutSketch Quay(float x, float z, float length, float yaw) =>
        Add(new PropPlacement(PropKind.QuayEdge, At(x, z), yaw, new Vector3(length, Harbour.QuayRailHeight, 0.8f)));

    /// <summary>A gantry crane over (x, z), its boom out along +x when unturned.</summary>
    public LayoutSketch Crane(float x, float z, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Crane, At(x, z), yaw, new Vector3(Harbour.CraneDeck.X, Harbour.CraneDeckHeight, Harbour.CraneDeck.Y)));

    /// <summary>
    /// A ladder up the south edge of the unturned crane at (x, z) onto its deck, starting west of the south-west leg's brace
    /// so the climb stays clear of the cab.
    /// </summary>
    public LayoutSketch CraneLadder(float x, float z) =>
        Ladder(x - 1.5f, z - Harbour.CraneDeck.Y / 2f, 0f, Harbour.CraneDeckHeight, Harbour.CraneDeck.X - 1f, Harbour.CraneDeck.Y - 1f);

    /// <summary>A zipline from the deck of the unturned crane at (x, fromZ) south to the deck of the one at (x, toZ).</summary>
    public LayoutSketch CraneZipline(float x, float fromZ, float toZ)
    {
        var deck = Harbour.CraneDeckHeight + 0.1f;
        ziplines.Add(new ZiplinePlacement(new Vector3(x - 1f, deck, fromZ), new Vector3(x - 1f, deck, toZ)));
        return this;
    }

    public LayoutSketch RadarMast(float x, float z, float height = 16f) =>
        Add(new PropPlacement(PropKind.RadarMast, At(x, z), 0f, new Vector3(2.4f, height, 2.4f)));

    /// <summary>A freight wagon on its stretch of track at (x, z), along z when unturned.</summary>
    public LayoutSketch Wagon(float x, float z, float yaw = 0f) => Add(new PropPlacement(PropKind.Wagon, At(x, z), yaw, new Vector3(2.8f, 3.8f, 12f)));

    /// <summary>A cargo ship at berth centred on (x, z), <paramref name="length"/> long along z, its bridge at the south end.</summary>
    public LayoutSketch Ship(float x, float z, float length) =>
        Add(new PropPlacement(PropKind.Ship, At(x, z), 0f, new Vector3(Harbour.ShipBeam, Harbour.ShipDeckHeight, length)));

    /// <summary>A gangway ladder from the quay at (x, z) up the ship's west side onto its deck.</summary>
    public LayoutSketch Gangway(float x, float z) => Ladder(x, z, 90f, Harbour.ShipDeckHeight, 10f, 8f);

    public LayoutSketch Rails(float x, float z, float length, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Rails, At(x, z), yaw, new Vector3(2.4f, 0.14f, length)));

    public LayoutSketch Tower(float x, float z, float yaw = 0f) => Add(new PropPlacement(PropKind.WatchTower, At(x, z), yaw, new Vector3(3.2f, 6.5f, 3.2f)));

    public LayoutSketch Lamp(float x, float z, float yaw = 0f) => Add(new PropPlacement(PropKind.StreetLamp, At(x, z), yaw, new Vector3(0.3f, Landmarks.LampHeight, 0.3f)));

    public LayoutSketch Tree(float x, float z, float height = 7f) => Add(new PropPlacement(PropKind.Tree, At(x, z), 0f, new Vector3(0.5f, height, 0.5f)));

    public LayoutSketch Palm(float x, float z, float height = 7f) => Add(new PropPlacement(PropKind.Palm, At(x, z), 0f, new Vector3(0.5f, height, 0.5f)));

    public LayoutSketch Rock(float x, float z, float sizeX, float sizeY, float sizeZ, float yaw = 0f) =>
        Add(new PropPlacement(PropKind.Rock, At(x, z), yaw, new Vector3(sizeX, sizeY, sizeZ)));

    public LayoutSketch Tank(float x, float z, float diameter, float height) =>
        Add(new PropPlacement(PropKind.StorageTank, At(x, z), 0f, new Vector3(diameter, height, diameter)));

    /// <summary>A pipeline centred on (x, z) along its yaw; from <see cref="OilField.OverheadPipeHeight"/> up it is walked under.</summary>
    public LayoutSketch Pipeline(float x, float z, float length, float yaw, float height = 0.7f, float diameter = 0.6f) =>
        Add(new PropPlacement(PropKind.Pipeline, At(x, z), yaw, new Vector3(length, height, diameter)));

    public LayoutSketch Pumpjack(float x, float z, float yaw = 0f) => Add(new PropPlacement(PropKind.Pumpjack, At(x, z), yaw, new Vector3(1.6f, 4.2f, 7f)));

    public LayoutSketch Derrick(float x, float z, float yaw = 0f, float height = 18f) =>
        Add(new PropPlacement(PropKind.Derrick, At(x, z), yaw, new Vector3(5f, height, 5f)));

    /// <summary>A road centred on (x, z) running along its yaw (0: along z).</summary>
    public LayoutSketch Road(float x, float z, float length, float yaw = 0f, float width = 7f) =>
        Add(new PropPlacement(PropKind.Road, At(x, z), yaw, new Vector3(width, 0f, length)));

    public LayoutSketch Smoke(float x, float z, float width = 3f, float height = 40f) =>
        Add(new PropPlacement(PropKind.SmokeColumn, At(x, z), 0f, new Vector3(width, height, width)));

    public LayoutSketch Dust(float x, float z, float width = 20f) => Add(new PropPlacement(PropKind.DustDrift, At(x, z), 0f, new Vector3(width, 1f, width)));

    /// <summary>A searchlight on its stand at (x, z), its lamp swung towards <paramref name="yaw"/>.</summary>
    public LayoutSketch Searchlight(float x, float z, float yaw) =>
        Add(new PropPlacement(PropKind.Searchlight, At(x, z), yaw, new Vector3(1.6f, Props.Searchlight.StandHeight, 1.6f)));

    /// <summary>A low concrete bunker, <paramref name="w"/> wide and <paramref name="d"/> deep, entered by its door sides.</summary>
    public LayoutSketch Bunker(float x, float z, float w, float d, float yaw, Sides doors) =>
        Add(new PropPlacement(PropKind.Bunker, At(x, z), yaw, new Vector3(w, 2.8f, d), doors));

    /// <summary>A ladder whose foot stands at (x, z) against a wall face, climbing along <paramref name="yaw"/> to a top <paramref name="height"/> high.</summary>
    public LayoutSketch Ladder(float x, float z, float yaw, float height, float topWidth, float topDepth)
    {
        ladders.Add(new LadderPlacement(At(x, z), yaw, height, new Vector2(topWidth, topDepth)));
        return this;
    }

    /// <summary>
    /// Ladders up the north and south faces of a watch tower at (x, z) (unturned), onto its platform. A zipline's towers
    /// keep theirs on the side away from the line, so stepping off towards the line never starts the way down.
    /// </summary>
    public LayoutSketch TowerLadders(float x, float z, bool north = true, bool south = true)
    {
        var edge = TowerHalf;
        var top = Landmarks.TowerPlatformHeight + 0.1f;
        if (north) Ladder(x, z + edge, 180f, top, TowerHalf * 2f - 0.4f, 2.4f);
        if (south) Ladder(x, z - edge, 0f, top, TowerHalf * 2f - 0.4f, 2.4f);
        return this;
    }

    /// <summary>A zipline from the platform of the tower at (x, fromZ) south to the tower at (x, toZ), both unturned.</summary>
    public LayoutSketch TowerZipline(float x, float fromZ, float toZ)
    {
        var top = Landmarks.TowerPlatformHeight + 0.1f;
        ziplines.Add(new ZiplinePlacement(new Vector3(x, top, fromZ), new Vector3(x, top, toZ)));
        return this;
    }

    /// <summary>
    /// A field of mines on a grid of <paramref name="columns"/> by <paramref name="rows"/> from (x, z), <paramref name="spacing"/>
    /// apart, every other row shifted half a step; each there with the given chance.
    /// </summary>
    public LayoutSketch MineField(float x, float z, int columns, int rows, float spacing, float chance = 1f)
    {
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
            mines.Add(new MinePlacement(At(x + c * spacing + (r % 2) * spacing / 2f, z + r * spacing), chance));
        return this;
    }

    public LayoutSketch BarbedWire(float x, float z, float yaw, float width, float length)
    {
        wires.Add(new WirePlacement(At(x, z), yaw, width, length));
        return this;
    }

    public LevelLayout Build() => new()
    {
        name = name,
        theme = theme,
        groundSize = new Vector2(width, depth),
        spawnPlacements = spawns.ToArray(),
        savePoints = savePoints.ToArray(),
        enemies = enemies.ToArray(),
        vehicle = vehicle ?? throw new InvalidOperationException($"Level \"{name}\" has no escape vehicle."),
        triggers = triggers.ToArray(),
        props = props.ToArray(),
        pickups = pickups.ToArray(),
        ladders = ladders.ToArray(),
        ziplines = ziplines.ToArray(),
        mines = mines.ToArray(),
        wires = wires.ToArray(),
        bombs = bombs.ToArray(),
        laptops = laptops.ToArray(),
        gates = gates.ToArray(),
        cameras = cameras.ToArray(),
        timed = timed,
        clockMinutes = minutes,
        clockSeconds = seconds,
        cutScene = cutScene,
        cutSceneSkippable = skippable,
    };

    private LayoutSketch Add(PropPlacement prop)
    {
        props.Add(prop);
        return this;
    }

    private static Vector3 At(float x, float z) => new(x, 0f, z);
}
