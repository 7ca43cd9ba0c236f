/*
 * Builds a three-stage weapons course, a rifle table, an ammunition table and a shooting stand,
 * and hands the TutorialManager the objects that make it up. Build lays the ground, spawn and
 * tutor first, then a group object for each stage with a separate trigger volume beside it, and
 * makes the targets after the stand because each one refers to it. Arrows and targets act through
 * CompletionAction, which pairs an object with a method name. Materials and meshes held in Lazy
 * statics are made on first use and shared from then on. TrainingScene keeps the level inactive
 * while Build runs, so the course is complete before it is switched on.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Helpers;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Training;

/// <summary>
/// The training range: a walled lane in the desert with the rifle on a table, a crate of rounds, the shooting
/// stand and six steel targets against an earth bank, guidance arrows and waypoints leading from one to the next.
/// </summary>
public static class TrainingRange
{
    public const string LevelName = "TRAINING RANGE";
    public const string Hint = "Follow the arrows. E takes what you look at.";
    /// <summary>
    /// The twenty hits are only words here: Build passes no hit count to the tutor, so this text
    /// has to be kept in step with the rule the course really applies.
    /// </summary>
    public const string Briefing =
        "Welcome to the range, recruit. Take the rifle from the table, then a magazine from the crate, then step onto the " +
        "shooting stand and hit every target. Twenty hits pass the course too.";
    /// <summary>
    /// This line and the next two are handed to Arrow, which shows each as the objective when its
    /// arrow is reached, so the wording describes the goal ahead and not the one just finished.
    /// </summary>
    public const string TakeRifleLine = "Take the rifle: look at it and press E.";
    public const string TakeRoundsLine = "One magazine is not enough. Take rounds from the crate.";
    public const string StandLine = "Step onto the stand and hit every target.";
    /// <summary>The training's base reward; the level controller adds its two draws as for any level.</summary>
    public const int RewardBase = 150;

    /// <summary>
    /// Everything below is laid out in metres along +Z: start at -34, rifle at -24, rounds at -12,
    /// stand at 2, targets from 15 to 29, bank at 33. Moving one spot means checking the arrows and
    /// volumes placed relative to it.
    /// </summary>
    public static readonly Vector2 GroundSize = new(40f, 80f);
    public static readonly Vector3 Start = new(0f, 0f, -34f);
    public static readonly Vector3 GunTable = new(0f, 0f, -24f);
    public static readonly Vector3 AmmoSpot = new(-7f, 0f, -12f);
    public static readonly Vector3 Stand = new(0f, 0f, 2f);
    /// <summary>
    /// Build makes one steel target per entry, so adding a position is enough to add a target. Keep
    /// them between the sandbags at x = -11 and 11 and nearer than the bank at z = 33; from the
    /// stand the present ones lie about 13 to 27 metres off.
    /// </summary>
    public static readonly Vector3[] Targets =
    [
        new(-7f, 0f, 17f), new(-3.5f, 0f, 22f), new(0f, 0f, 15f), new(3.5f, 0f, 24f), new(7f, 0f, 18f), new(1.6f, 0f, 29f),
    ];

    /// <summary>
    /// Height of the table's upper surface. The pickups are placed from it as well, so the rifle
    /// and the crate follow if it changes.
    /// </summary>
    private const float TableHeight = 0.9f;
    // A stage's volume reaches further from its table than a hand does, so whoever takes the rifle or the rounds has
    // walked into it and the next stage shows.
    private static readonly Vector3 StageReach = new(8f, 3f, 8f);
    /// <summary>
    /// These materials are shared by everything that uses them, so changing one at run time
    /// recolours all of those objects. A single target is marked as hit by showing another object,
    /// not by altering its material.
    /// </summary>
    private static readonly Lazy<Material> plate = new(() => new Material("TargetPlate", new Color(0.88f, 0.88f, 0.84f)));
    private static readonly Lazy<Material> bull = new(() => new Material("TargetBull", new Color(0.8f, 0.12f, 0.08f)));
    private static readonly Lazy<Material> down = new(() => new Material("TargetDown", new Color(0.2f, 0.85f, 0.3f)) { emissive = true });
    private static readonly Lazy<Material> wood = new(() => new Material("RangeWood", new Color(0.52f, 0.4f, 0.27f)));
    private static readonly Lazy<Material> arrowPaint = new(() => new Material("GuideArrow", new Color(1f, 0.72f, 0.1f)) { emissive = true });

    /// <summary>Builds the range under its level object and fills in the level description.</summary>
    public static TutorialManager Build(SceneObject level, GameStateManager controller, LevelManager manager, GameData data)
    {
        LevelGeometry.BuildGround(level, GroundSize, LevelTheme.DesertCompound, Props());
        var actors = new SceneObject("Range", level.transform);
        var spawn = new SceneObject("PlayerStart", actors.transform);
        // The lift raises the spawn above the ground point, so the player does not begin level
        // with the ground surface.
        spawn.transform.LocalPosition = Start + Vector3.UnitY * LevelBuilder.SpawnLift;
        Describe(manager, data, spawn.transform);

        var tutor = new SceneObject("TutorialManager", actors.transform).AddComponent<TutorialManager>();
        // The stage holds what the player sees, while its trigger volume hangs from the range
        // itself. The tutor receives both and can therefore switch the visible part without
        // switching the trigger.
        var gunStage = Stage(actors, "GunStage");
        Table(gunStage, GunTable);
        SceneObject.Instantiate(WeaponPickupTemplate.Create(WeaponData.Current[WeaponSlots.AkRifle], loose: false),
            GunTable + new Vector3(0f, TableHeight + 0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), gunStage.transform);
        // On the near side of the table, at z = -25.4, so a player coming from the start reaches
        // the ring before the table.
        Waypoint(gunStage, GunTable + new Vector3(0f, 0f, -1.4f), controller);
        tutor.ak47Pickup = gunStage;
        tutor.ak47Trigger = Volume(actors, "GunVolume", GunTable, StageReach, tutor, PickUpType.Gun);

        var ammoStage = Stage(actors, "AmmoStage");
        Table(ammoStage, AmmoSpot);
        SceneObject.Instantiate(WeaponPickupTemplate.AmmoCrate(), AmmoSpot + new Vector3(0f, TableHeight + 0.02f, 0f), Quaternion.Identity, ammoStage.transform);
        Waypoint(ammoStage, AmmoSpot + new Vector3(1.4f, 0f, 0f), controller);
        // This arrow belongs to the ammunition stage although it lies by the rifle table, at (-3,
        // 0, -20): it has to appear together with the goal it points to.
        Arrow(ammoStage, GunTable + new Vector3(-3f, 0f, 4f), AmmoSpot, controller, TakeRoundsLine);
        tutor.ammoPickup = ammoStage;
        tutor.ammoTrigger = Volume(actors, "AmmoVolume", AmmoSpot, StageReach, tutor, PickUpType.Ammo);

        // Stand and targets refer to each other, so the list breaks the circle. StandSpot stores
        // it while it is still empty, and the loop below fills that same list once the stand
        // exists to be given to each target. Replacing the list instead of adding to it would
        // leave the stand with the empty one.
        var targets = new List<SceneObject>();
        var standStage = Stage(actors, "StandStage");
        var stand = StandSpot(standStage, targets);
        Arrow(standStage, AmmoSpot + new Vector3(3f, 0f, 5f), Stand, controller, StandLine);
        // A second trigger over the same spot as the stand's own. This one tells the tutor that
        // the player has arrived and hangs from the range, whereas the one made in StandSpot
        // belongs to the stage and serves ShootingPosition.
        var standVolume = new SceneObject("StandVolume", actors.transform) { layer = GameLayers.IgnoreRaycast };
        standVolume.transform.LocalPosition = Stand + Vector3.UnitY * 1.2f;
        TriggerBox(standVolume, new Vector3(3f, 2.4f, 3f));
        standVolume.AddComponent<StandTrigger>().tutManager = tutor;
        tutor.shootingPosition = standStage;
        tutor.shootingTrigger = standVolume;

        var targetRoot = new SceneObject("Targets", actors.transform);
        foreach (var at in Targets) targets.Add(Target(targetRoot, at, stand, tutor));
        // The spread copies the list as it is now, so this must come after the loop that fills it.
        tutor.shootingPoints = [.. targets];
        // The first arrow hangs from the range and not from a stage, so switching a stage does not
        // touch it. Its trigger begins at z = -30.5, clear of the start at -34.
        Arrow(actors, Start + new Vector3(0f, 0f, 5f), GunTable, controller, TakeRifleLine);

        // The slot named as the training gun has to be the one the pickup on the first table was
        // created from, or the loadout and the table would speak of different weapons.
        var loadout = actors.AddComponent<TrainingLoadout>();
        loadout.keepWeapons = [WeaponSlots.Hands, WeaponSlots.Knife];
        loadout.startWeapon = WeaponSlots.Hands;
        loadout.trainingGun = WeaponSlots.AkRifle;
        return tutor;
    }

    /// <summary>
    /// Lists the placements that BuildGround sets out. Each has a foot position, a turn in degrees
    /// and a size measured before the turn.
    /// </summary>
    private static IEnumerable<PropPlacement> Props()
    {
        // The earth bank behind the targets, the lane's sandbag walls, a few crates and lamps.
        yield return new PropPlacement(PropKind.Wall, new Vector3(0f, 0f, 33f), 0f, new Vector3(38f, 3.5f, Walls.Thickness));
        // Turned by 90 degrees, the 14 metre length runs down the lane: the pieces cover z = 3 to
        // 17 and 17 to 31, so they meet and close each side from just past the stand to beyond the
        // last target.
        foreach (var x in new[] { -11f, 11f })
        {
            yield return new PropPlacement(PropKind.Sandbags, new Vector3(x, 0f, 10f), 90f, new Vector3(14f, 0.9f, 0.5f));
            yield return new PropPlacement(PropKind.Sandbags, new Vector3(x, 0f, 24f), 90f, new Vector3(14f, 0.9f, 0.5f));
        }
        yield return new PropPlacement(PropKind.Crates, new Vector3(-14f, 0f, -30f), 20f, new Vector3(Cover.CrateSize), count: 3);
        yield return new PropPlacement(PropKind.Crates, new Vector3(14f, 0f, -20f), -10f, new Vector3(Cover.CrateSize), count: 2);
        // The two barriers cover x = -4 to -2 and 2 to 4, which leaves a gap of 4 metres in front
        // of the stand.
        yield return new PropPlacement(PropKind.Barrier, new Vector3(-3f, 0f, 6f), 0f, new Vector3(2f, 0.8f, 0.6f));
        yield return new PropPlacement(PropKind.Barrier, new Vector3(3f, 0f, 6f), 0f, new Vector3(2f, 0.8f, 0.6f));
        yield return new PropPlacement(PropKind.WatchTower, new Vector3(15f, 0f, 30f), 180f, new Vector3(3.2f, 6.5f, 3.2f));
        yield return new PropPlacement(PropKind.StreetLamp, new Vector3(-6f, 0f, -26f), 0f, new Vector3(0.3f, Landmarks.LampHeight, 0.3f));
        yield return new PropPlacement(PropKind.StreetLamp, new Vector3(6f, 0f, 0f), 180f, new Vector3(0.3f, Landmarks.LampHeight, 0.3f));
    }

    private static void Describe(LevelManager manager, GameData data, Transform spawn)
    {
        // The range has no clock, save points or enemies. The two lists are set to empty ones so
        // that code walking through them finds nothing instead of null.
        manager.useTime = false;
        manager.useMinimap = true;
        manager.gameData = data;
        // The spawn list and playerInsPos both refer to the same object, so moving that one object
        // moves the start for both.
        manager.plyayerSpawnPositions = [spawn];
        manager.playerInsPos = spawn.sceneObject;
        manager.savePoints = [];
        manager.enemiesStatus = [];
    }

    /// <summary>
    /// The group stays at the range's origin, so its children can use the same coordinates as the
    /// constants above.
    /// </summary>
    private static SceneObject Stage(SceneObject actors, string name) => new(name, actors.transform);

    /// <summary>
    /// Makes a pickup trigger standing on the ground: a collider is centred on its object, so the
    /// object is raised by half the height. StageReach is 3 high, which gives a centre at 1.5 and a
    /// box from 0 to 3.
    /// </summary>
    private static SceneObject Volume(SceneObject actors, string name, Vector3 at, Vector3 size, TutorialManager tutor, PickUpType type)
    {
        var volume = new SceneObject(name, actors.transform) { layer = GameLayers.IgnoreRaycast };
        volume.transform.LocalPosition = at + Vector3.UnitY * size.Y / 2f;
        TriggerBox(volume, size);
        var pick = volume.AddComponent<ItemPickInTraining>();
        pick.tutManager = tutor;
        pick.pickUpType = type;
        return volume;
    }

    /// <summary>
    /// Returns the box so that a caller can shift its centre, as Arrow and StandSpot do when the
    /// object itself has to stay near the ground.
    /// </summary>
    private static BoxCollider TriggerBox(SceneObject volume, Vector3 size)
    {
        var box = volume.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    /// <summary>
    /// The board is 0.08 thick and centred at 0.86, so its top lies exactly at TableHeight. The
    /// legs are 0.82 long and centred at 0.41, so they run from the ground to the underside of the
    /// board.
    /// </summary>
    private static void Table(SceneObject stage, Vector3 at)
    {
        var p = PropAssembly.Begin(stage.transform, "Table", at, 0f);
        p.Solid(wood.Value, new Vector3(0f, TableHeight - 0.04f, 0f), new Vector3(1.6f, 0.08f, 0.8f), Color32.white);
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        foreach (var z in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            p.mesh.Box(wood.Value, new Vector3(x, (TableHeight - 0.08f) / 2f, z), new Vector3(0.07f, TableHeight - 0.08f, 0.07f), Color32.white);
        p.Finish(isStatic: false);
    }

    // A glowing ring on the ground that chimes and goes once the player reaches it; it joins the minimap when play begins.
    private static void Waypoint(SceneObject stage, Vector3 at, GameStateManager controller)
    {
        var marker = new SceneObject("Waypoint", stage.transform) { layer = GameLayers.IgnoreRaycast };
        // Raised by one metre so the 2 metre trigger stands on the ground; the beacon is then
        // lowered by the same metre to lie flat on it. The two offsets have to change together.
        marker.transform.LocalPosition = at + Vector3.UnitY;
        TriggerBox(marker, new Vector3(1.6f, 2f, 1.6f));
        LevelBuilder.Beacon(marker.transform, new Vector3(0f, -1f, 0f), 0.7f, new Color(1f, 0.75f, 0.2f, 0.6f));
        var point = marker.AddComponent<TargetPoint>();
        point.gameStateManager = controller;
        point.clip = Audio.SoundLibrary.Waypoint;
        var dot = marker.AddComponent<MinimapMarker>();
        dot.kind = MinimapMarkerKind.Objective;
        // Starts hidden on the minimap, since MiniMapActivator brings it in later.
        dot.isShown = false;
        marker.AddComponent<MiniMapActivator>();
    }

    // A guidance arrow painted on the ground and pointing at the next goal; reached, it goes and gives its line of guidance.
    private static void Arrow(SceneObject stage, Vector3 at, Vector3 goal, GameStateManager controller, string line)
    {
        var volume = new SceneObject("GuideArrow", stage.transform) { layer = GameLayers.IgnoreRaycast };
        volume.transform.LocalPosition = at + Vector3.UnitY * ArrowLift;
        // The object stays at ground level for the painted arrow, so the trigger's centre is
        // raised instead and the box reaches from the ground to about 3 metres.
        TriggerBox(volume, new Vector3(3f, 3f, 3f)).center = Vector3.UnitY * 1.5f;
        var arrow = new SceneObject("Arrow", volume.transform);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.mesh = ArrowMesh.Value;
        renderer.material = arrowPaint.Value;
        var look = arrow.AddComponent<LookAtRotationLocked>();
        // The look component follows a transform, so the goal needs an object of its own. It has
        // the same lift as the arrow, which keeps the line between them level and the arrow flat.
        var aim = new SceneObject("ArrowGoal", stage.transform);
        aim.transform.LocalPosition = goal + Vector3.UnitY * ArrowLift;
        look.lookAtTarget = aim.transform;
        look.isLockRotation = true;
        var guide = volume.AddComponent<ArrowIndicator>();
        guide.arrow = arrow;
        guide.actionToDo.Add(new CompletionAction(controller, nameof(GameStateManager.SetObjectiveInGameplay), line));
    }

    /// <summary>
    /// Holds the paint just clear of the ground so the two surfaces do not flicker through each
    /// other.
    /// </summary>
    private const float ArrowLift = 0.04f;

    // Three chevrons in a row along +Z, flat on the ground like road markings.
    private static readonly Lazy<Mesh> ArrowMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var z = -0.9f + i * 0.9f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Each arm is scaled, turned by about 46 degrees and then moved, in that order.
                // Half its length covers about 0.28 metres in x and z, so from a centre at 0.27 to
                // the side and 0.27 behind, both arms meet near x = 0 at the height of z. For i =
                // 2 the tip lies at z = 0.9.
                var arm = Matrix4x4.CreateScale(0.16f, 0.02f, 0.8f) * Matrix4x4.CreateRotationY(-side * 0.8f) *
                    Matrix4x4.CreateTranslation(side * 0.27f, 0f, z - 0.27f);
                b.AddBox(arm, Color32.white);
            }
        }
        return b.ToMesh("GuideArrow");
    });

    /// <summary>
    /// The three parts fit round the target's origin. The plate is 0.04 thick, so the bull at
    /// -0.025 with its thickness of 0.01 rests on the -Z face.
    /// </summary>
    private static readonly Lazy<Mesh> PlateMesh = new(() => Disc(0.3f, 0.04f, 0f));
    private static readonly Lazy<Mesh> BullMesh = new(() => Disc(0.11f, 0.01f, -0.025f));
    /// <summary>
    /// The pole is 1.4 long and lowered by 1, so it spans -1.7 to -0.3 from the target's centre.
    /// With that centre 1.4 above ground it starts 0.3 below the surface and ends at the plate's
    /// lower edge, just behind it.
    /// </summary>
    private static readonly Lazy<Mesh> PoleMesh = new(() => MeshBuilder.Box(new Vector3(0.06f, 1.4f, 0.06f)) is var box ? Moved(box, new Vector3(0f, -1f, 0.05f)) : box);

    /// <summary>
    /// A cylinder stands along Y, so it is turned a quarter about X to face along Z. The shift
    /// comes after the turn and therefore moves the disc forwards or backwards, not up.
    /// </summary>
    private static Mesh Disc(float radius, float thickness, float z)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, z), radius, radius, thickness, 24, Color32.white);
        return b.ToMesh("TargetDisc");
    }

    /// <summary>
    /// Bakes the offset into a new mesh, which lets the pole's object stay at the target's origin.
    /// </summary>
    private static Mesh Moved(Mesh mesh, Vector3 offset)
    {
        var b = new MeshBuilder();
        b.AddMesh(mesh, Matrix4x4.CreateTranslation(offset), Color32.white);
        return b.ToMesh("TargetPole");
    }

    private static ShootingPosition StandSpot(SceneObject stage, List<SceneObject> targets)
    {
        var stand = new SceneObject("ShootingStand", stage.transform) { layer = GameLayers.IgnoreRaycast };
        // The deck's top is at 0.12, so the marker at 0.14 shows above the boards. The trigger's
        // centre is raised separately because this object also carries that thin marker.
        stand.transform.LocalPosition = Stand + Vector3.UnitY * 0.14f;
        TriggerBox(stand, new Vector3(3f, 2.4f, 3f)).center = Vector3.UnitY * 1.2f;
        var marker = stand.AddComponent<MeshRenderer>();
        marker.mesh = MeshBuilder.Cylinder(1.4f, 0.02f, 32);
        marker.material = new Material("StandMarker", new Color(0.3f, 1f, 0.45f, 0.5f)) { emissive = true, transparent = true };
        marker.castShadows = false;
        var deck = PropAssembly.Begin(stage.transform, "StandDeck", Stand, 0f);
        deck.Solid(wood.Value, new Vector3(0f, 0.06f, 0f), new Vector3(3.2f, 0.12f, 3.2f), Color32.white);
        deck.Finish(isStatic: false);
        var position = stand.AddComponent<ShootingPosition>();
        position.shootingPoints = targets;
        return position;
    }

    /// <summary>
    /// Assembles one target and leaves it inactive. The root carries the collider, sound and hit
    /// logic, and the pole, bull and hit mark are children, so they turn with it and are switched
    /// with it.
    /// </summary>
    private static SceneObject Target(SceneObject parent, Vector3 at, ShootingPosition stand, TutorialManager tutor)
    {
        var target = new SceneObject("Target", parent.transform) { layer = GameLayers.Default };
        target.transform.LocalPosition = at + new Vector3(0f, 1.4f, 0f);
        // The plate's face (its -Z side) turned to the stand.
        target.transform.LocalRotation = VectorMath.LookRotation(VectorMath.Flat(at - Stand));
        var face = target.AddComponent<MeshRenderer>();
        face.mesh = PlateMesh.Value;
        face.material = plate.Value;
        var ring = new SceneObject("Bull", target.transform).AddComponent<MeshRenderer>();
        ring.mesh = BullMesh.Value;
        ring.material = bull.Value;
        var pole = new SceneObject("Pole", target.transform).AddComponent<MeshRenderer>();
        pole.mesh = PoleMesh.Value;
        pole.material = wood.Value;
        var mark = new SceneObject("HitMark", target.transform);
        var shown = mark.AddComponent<MeshRenderer>();
        shown.mesh = BullMesh.Value;
        shown.material = down.Value;
        // The mark uses the same disc as the bull; 0.01 further towards the stand puts it in
        // front, so it covers the bull when shown.
        mark.transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        mark.SetActive(false);
        var box = target.AddComponent<BoxCollider>();
        // A square slightly wider than the plate's 0.6 diameter, so the whole disc is covered and
        // the corners reach past its rim.
        box.size = new Vector3(0.64f, 0.64f, 0.06f);
        var ringing = SoundClasses.Apply(target.AddComponent<Engine.Audio.AudioSource>(), SoundClass.Impact);
        ringing.clip = Audio.SoundLibrary.TargetHit;
        // Without this the target would ring as soon as it was activated, before any shot.
        ringing.playOnAwake = false;
        target.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Objective;
        target.AddComponent<SurfaceMaterial>().kind = SurfaceKind.Metal;
        var point = target.AddComponent<ShootingPoint>();
        point.shootingPosition = stand;
        // The hit actions count the hit with the tutor and ring the steel; the first-hit action
        // uncovers the mark, which needs doing only once because nothing here hides it again.
        point.hitActions.Add(new CompletionAction(tutor, nameof(TutorialManager.HitOn)));
        point.hitActions.Add(new CompletionAction(ringing, nameof(Engine.Audio.AudioSource.Play)));
        point.firstHitActions.Add(new CompletionAction(mark, nameof(SceneObject.SetActive), true));
        // Down until the player stands on the stand.
        target.SetActive(false);
        return target;
    }
}
