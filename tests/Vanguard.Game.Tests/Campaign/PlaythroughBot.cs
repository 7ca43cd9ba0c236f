using System.Numerics;
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Scenes.Training;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.EndToEnd;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// Plays a level from the menus of a new profile to its result, with the keyboard and mouse only. It picks the
/// story and the level, presses PLAY, then goes after what the level asks (read from the scene, as a player who
/// knows the map would): walks the walking grid's route to each objective, turns onto and shoots the enemies and
/// cameras it sees, works each device with the action key (holding it for the gauges, typing a gate's code on its
/// keypad), saves at save points and boards the escape vehicle. It stops at the success or failure screen, or when
/// its frame budget runs out, and says where it got stuck.
/// </summary>
internal sealed partial class PlaythroughBot
{
    public const float FrameStep = MissionRun.FrameStep;

    /// <summary>Longest the bot tries to work one device before it gives up on it.</summary>
    private const float DeviceSeconds = 10f;
    private const float StandingReach = 2.2f;
    private const float GiveUpStuckSeconds = 20f;
    private const int LowAmmo = 30;
    private const int TraceFrames = 60;
    private const int TraceLines = 20;

    /// <summary>Feet this high stand up on a container, tower or roof.</summary>
    private const float Raised = 1f;

    /// <summary>The height of the level's open ground.</summary>
    private const float LevelGround = 0f;

    /// <summary>How far the bot keeps from a mine it knows of.</summary>
    private const float MineClearance = 2f;

    private readonly MissionRun run;
    private readonly BotHands hands;
    private readonly BotGunner gunner;
    private readonly HashSet<SceneObject> abandoned = new();
    private readonly List<string> notes = new();
    private readonly Queue<string> trace = new();
    private BotWalker walker = null!;
    private BotRoute route = null!;
    private BotObjective? current;
    private float working;
    private SceneObject? step;
    private float lastHitPoints;
    private float damage;
    private int frames;

    public PlaythroughBot(MissionRun run)
    {
        this.run = run;
        hands = new BotHands(run.world);
        gunner = new BotGunner(hands);
    }

    /// <summary>From the main menu: PLAY, the story's card, the level's new-game button, then PLAY on the briefing.</summary>
    public void Start(int story, int level)
    {
        var view = new StoryView(null, story);
        // A later level is unlocked in the profile, as winning the ones before it would.
        if (view.Unlocked < level + 1) view.Unlocked = level + 1;
        run.ui.Click("PlayButton");
        run.ui.Click($"Story{story}Card");
        var entry = SceneObject.Find($"Level{level + 1}") ?? throw new InvalidOperationException($"The level selection has no entry for level {level}.");
        var button = entry.GetComponentsInChildren<Button>().Single(b => b.name == "NewGameButton");
        var at = run.ui.CentreOf(button.sceneObject);
        var screen = run.world.Input.screenSize;
        if (at.X < 0f || at.Y < 0f || at.X > screen.X || at.Y > screen.Y)
            throw new InvalidOperationException($"The new-game button of level {level} lies off the screen, at ({at.X:0}, {at.Y:0}).");
        run.ui.Click(button);
        var scene = story switch { 1 => GameScenes.StoryOneLevels, 2 => GameScenes.StoryTwoLevels, _ => GameScenes.StoryThreeLevels };
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == scene, 10f, $"the scene {scene} loads");
        run.Play();
        var built = SceneObject.FindAll<LevelContent>().Single(c => c.built != null).built!;
        route = new BotRoute(built.grid);
        walker = new BotWalker(hands, route);
        lastHitPoints = MissionRun.player.hitPoints;
    }

    /// <summary>From the main menu: PLAY, the training card, then PLAY on the briefing.</summary>
    public void StartTraining()
    {
        run.ui.Click("PlayButton");
        run.ui.Click("TrainingCard");
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Training, 10f, "the training range loads");
        run.runner.RunUntil(() => GameStateManager.instance?.currentActiveLevel != null, 2f, "the range hands itself to the level controller");
        run.Play();
        // The range has no walking grid of its own (no enemy walks there): the bot probes one as the levels do.
        var half = TrainingRange.GroundSize / 2f;
        var bounds = Bounds.FromMinMax(new Vector3(-half.X, -0.5f, -half.Y), new Vector3(half.X, LevelNavigation.GridTop, half.Y));
        route = new BotRoute(NavGrid.Build(bounds, LevelNavigation.GridCell));
        walker = new BotWalker(hands, route);
        lastHitPoints = MissionRun.player.hitPoints;
    }

    /// <summary>Plays until the level is won or lost or the budget of seconds is spent.</summary>
    public PlaythroughResult PlayOut(string name, float seconds)
    {
        var objectives = LevelObjectives.Describe();
        var enemies = EnemyManager.instance!.enemies.Count;
        var limit = (int)(seconds / FrameStep);
        var controller = MissionRun.controller;
        string outcome;
        while (true)
        {
            if (controller.levelCompletedScreen!.activeInHierarchy)
            {
                outcome = "won";
                break;
            }
            if (controller.levelFailScreen!.activeInHierarchy)
            {
                outcome = controller.timesUpText!.sceneObject.activeSelf ? $"time over {Doing()}" : $"killed {Doing()}";
                break;
            }
            if (frames >= limit)
            {
                outcome = $"out of time budget {Doing()}";
                break;
            }
            Step(controller);
        }
        hands.ReleaseAll();
        var kills = enemies - EnemyManager.instance!.enemies.Count(e => e.GetComponent<NpcHealth>() is { isDead: false });
        var cameras = SceneObject.FindAll<DestroyCamera>(includeInactive: true);
        var alarm = SceneObject.FindFirst<AlaramAudio>() is { alaramPlayed: true };
        // The way out does not ask whether the work is done: a win that left some of it undone is no win for the bot.
        var left = LevelObjectives.Pending(lowOnAmmo: false).Where(o => !o.final).Select(o => o.kind).ToList();
        var won = outcome == "won" && left.Count == 0;
        if (outcome == "won" && !won) outcome = $"escaped leaving {string.Join(", ", left)}";
        if (notes.Count > 0) outcome += "; " + string.Join("; ", notes);
        return new PlaythroughResult(name, objectives, enemies, frames, damage, won, outcome) { kills = kills, cameras = (cameras.Count(c => c.hitPoints <= 0f), cameras.Count), alarm = alarm, lastMoments = won ? [] : [.. trace] };
    }

    private void Step(GameStateManager controller)
    {
        if (controller.gameSaveScreen!.activeInHierarchy)
        {
            // A save point on the way: yes, save.
            hands.ReleaseAll();
            run.ui.Click("YesButton");
            frames += 2;
            return;
        }
        var pad = SceneObject.FindFirst<NumberManager>();
        if (pad != null && pad.sceneObject.activeInHierarchy)
        {
            TypeCode(pad);
            return;
        }
        var player = controller.player?.GetComponent<FirstPersonPlayer>();
        var hud = PlayerUIManager.instance;
        if (player == null || !player.sceneObject.activeInHierarchy || hud == null || !hud.sceneObject.activeInHierarchy || player.isDead)
        {
            // A device's cut-scene, the escape or a death: nothing to do but keep a gauge filling, if one shows.
            var gauge = hud != null && (Shown(hud.bombPlantManager) || Shown(hud.laptopHackManager)) && current is { operation: BotOperation.Hold };
            hands.ReleaseAll();
            hands.Hold(Key.E, gauge);
            walker.Reset();
            if (gauge && (working += FrameStep) > DeviceSeconds && player != null) Abandon(current!, player, "the gauge never filled");
        }
        else Think(player, hud, FrameStep);
        if (frames % TraceFrames == 0) Trace(player);
        Frame();
        if (player == null) return;
        if (player.hitPoints < lastHitPoints) damage += lastHitPoints - player.hitPoints;
        lastHitPoints = player.hitPoints;
    }

    /// <summary>A line a second of the last moments: where the player was, its health, what it went for and what it shot at.</summary>
    private void Trace(FirstPersonPlayer? player)
    {
        if (trace.Count == TraceLines) trace.Dequeue();
        var at = player != null ? Show(player.transform.Position) : "-";
        var weapon = player?.weaponInventory?.CurrentWeaponBehaviorComponent;
        var rounds = weapon != null ? $"{(player!.aimController!.reloading ? "reloading " : "")}{weapon.name} {weapon.bulletsLeft}+{weapon.ammo} rounds{(weapon.sceneObject.activeInHierarchy ? "" : " (put away)")}" : "no gun";
        trace.Enqueue($"{frames * FrameStep,6:0.0} s at {at}, health {player?.hitPoints ?? 0f:0}, {rounds}, {(current == null ? "no objective" : current.kind + " at " + Show(current.aimPoint))}, {(player != null ? gunner.Describe(player) : string.Empty)}");
    }

    private static bool Shown(object? panel) => panel is Component { sceneObject.activeInHierarchy: true };

    private void Frame()
    {
        run.runner.Frame();
        frames++;
    }

    private void Think(FirstPersonPlayer player, PlayerUIManager hud, float dt)
    {
        var holding = current is { operation: BotOperation.Hold } && hands.Held(Key.E);
        if (!holding && gunner.Engaged(player))
        {
            walker.Stop();
            hands.Hold(Key.E, false);
            gunner.Fight(player, dt);
            return;
        }
        gunner.Idle(player);
        // Running low on rounds: the nearest crate or gun lying about comes first.
        var resupply = frames % TraceFrames == 0 && LowOnAmmo(player) && current is not { kind: LevelObjectives.Ammunition } &&
            LevelObjectives.Pending(lowOnAmmo: true).Any(o => o.kind == LevelObjectives.Ammunition && !abandoned.Contains(o.target));
        if (current == null || resupply || current.done() || !current.target.activeInHierarchy && current.operation != BotOperation.WalkInto)
        {
            hands.Hold(Key.E, false);
            current = Next(player);
            working = 0f;
            walker.Reset();
            if (current == null)
            {
                walker.Stop();
                return;
            }
        }
        Pursue(player, hud, current, dt);
    }

    private string Doing()
    {
        var at = MissionRun.controller.player?.transform.Position;
        var where = at is { } p ? $"at {Show(p)}" : "with no player";
        return current == null ? where : $"{where} going to {current.kind} at {Show(current.aimPoint)}";
    }

    private static string Show(Vector3 p) => $"({p.X:0}, {p.Z:0})";
}
