/*
 * Lets a developer look at one enemy soldier at chosen distances and in chosen actions by pressing
 * keys. Update reads the keys into a few fields, and most changes go through Spawn, which destroys
 * the soldier and makes a new one from those fields; crouching, drawing detail and slow motion
 * change without a respawn. Spawn ends by calling Detail and Aim, as the new soldier needs its
 * drawing limits and the camera its tilt for the new distance. The component sits on the viewer,
 * which is also the soldier's target.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Bodies;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// The soldier gallery's keys: how far the soldier stands, what it does (stand, walk or run across the view, aim and
/// fire at the viewer, fall to a shot from the front or behind), crouched or not, and a new look drawn on demand.
/// Development only.
/// </summary>
public sealed class SoldierGalleryController : Behaviour
{
    public const float EyeHeight = 1.6f;
    public const float SlowMotion = 0.15f;

    /// <summary>
    /// The names appear as they are in the status text.
    /// </summary>
    private enum Action
    {
        Stand,
        Walk,
        Run,
        Aim,
    }

    public Transform? view;
    public Text? statusText;
    public SceneObject? help;

    private NavGrid? grid;
    private SceneObject? soldier;
    private float distance = 2f;
    private Action action = Action.Stand;
    private bool slowMotion;
    private bool crouched;
    /// <summary>
    /// Counts the looks asked for; it only feeds the soldier's name and the status text and does
    /// not choose the look.
    /// </summary>
    private int look;
    private bool piecesOnly;

    protected override void Start()
    {
        // Built before the first Spawn, which hands the same grid to every soldier's agent.
        grid = NavGrid.Build(Bounds.FromMinMax(new Vector3(-30f, -0.5f, -20f), new Vector3(30f, 3f, 46f)), 0.5f);
        Spawn();
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.GetKeyDown(Key.Alpha1)) At(2f);
        if (input.GetKeyDown(Key.Alpha2)) At(30f);
        if (input.GetKeyDown(Key.Alpha3)) At(8f);
        if (input.GetKeyDown(Key.Alpha4)) At(10f);
        if (input.GetKeyDown(Key.Alpha5)) At(13.5f);
        if (input.GetKeyDown(Key.Alpha6)) At(20f);
        if (input.GetKeyDown(Key.Alpha7)) At(40f);
        if (input.GetKeyDown(Key.D))
        {
            piecesOnly = !piecesOnly;
            Detail();
        }
        if (input.GetKeyDown(Key.R)) Do(Action.Stand);
        if (input.GetKeyDown(Key.W)) Do(Action.Walk);
        if (input.GetKeyDown(Key.S)) Do(Action.Run);
        if (input.GetKeyDown(Key.A)) Do(Action.Aim);
        if (input.GetKeyDown(Key.K)) Shoot(fromBehind: false);
        if (input.GetKeyDown(Key.B)) Shoot(fromBehind: true);
        if (input.GetKeyDown(Key.C))
        {
            crouched = !crouched;
            // Changes the living soldier in place; Spawn applies the same flag to the next one.
            if (soldier != null) soldier.GetComponent<NpcAnimator>()!.crouching = crouched;
        }
        if (input.GetKeyDown(Key.L))
        {
            look++;
            Spawn();
        }
        if (input.GetKeyDown(Key.O))
        {
            slowMotion = !slowMotion;
            Time.timeScale = slowMotion ? SlowMotion : 1f;
        }
        if (input.GetKeyDown(Key.H) && help != null) help.SetActive(!help.activeSelf);
        // With no soldier, or one without a BodyDetail, this reads "in pieces".
        var drawn = soldier?.GetComponentInChildren<BodyDetail>() is { drawnWhole: true } ? "drawn whole" : "in pieces";
        if (statusText != null)
            statusText.text = $"{action}{(crouched ? ", crouched" : string.Empty)} at {distance:0.#} m, look {look}, {drawn}{(piecesOnly ? " (whole drawing off)" : string.Empty)}" +
                              (slowMotion ? ", slow motion" : string.Empty);
    }

    private void At(float metres)
    {
        distance = metres;
        Spawn();
    }

    private void Do(Action next)
    {
        action = next;
        Spawn();
    }

    private void Spawn()
    {
        if (soldier != null) SceneObject.Destroy(soldier);
        // Walkers cross the view; the others face the viewer.
        var moving = action is Action.Walk or Action.Run;
        var start = new Vector3(moving ? -4f : 0f, 0f, distance);
        // Walkers start at x = -4 turned 90 degrees to face along +X; the rest stand in the middle
        // turned 180 degrees. Only the standing soldier is created asleep.
        soldier = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, SoundLibrary.GunshotRifle, asleep: action == Action.Stand),
            start, VectorMath.Euler(0f, moving ? 90f : 180f, 0f));
        soldier.name = $"Soldier {look}";
        soldier.GetComponent<NpcAnimator>()!.crouching = crouched;
        var brain = soldier.GetComponent<NpcBrain>()!;
        var agent = soldier.GetComponent<NavAgent>()!;
        agent.grid = grid;
        brain.SetTarget(sceneObject);
        // Only an aiming soldier may notice the viewer. Its 80 m sight and 45 m attack range both
        // cover the farthest stop of 40 m, while 0.01 m leaves the others to their own action.
        brain.viewDistance = action == Action.Aim ? 80f : 0.01f;
        brain.closeAwarenessDistance = action == Action.Aim ? 1.5f : 0f;
        brain.attackRange = 45f;
        if (moving)
        {
            brain.waypoints = [start, new Vector3(4f, 0f, distance)];
            brain.waypointWaitTime = 0.6f;
            // The patrol between the waypoints goes at walkSpeed, so running means raising that to
            // runSpeed.
            if (action == Action.Run) brain.walkSpeed = brain.runSpeed;
        }
        Detail();
        Aim();
    }

    /// <summary>Far off the soldier is drawn whole unless that is switched off, to compare the two at the same distance.</summary>
    private void Detail()
    {
        if (soldier?.GetComponentInChildren<BodyDetail>() is not { } detail) return;
        // float.MaxValue puts both limits beyond any distance here. With the normal limits the 10
        // m stop lies inside both, 13.5 m between them and 20 m outside both.
        detail.farBeyond = piecesOnly ? float.MaxValue : 14f;
        detail.nearWithin = piecesOnly ? float.MaxValue : 12f;
    }

    /// <summary>
    /// Applies the damage directly, with no ray cast, from a point 5 m before or behind the soldier
    /// by its own facing, not the viewer's place. A soldier at z = 2 facing the viewer is shot in
    /// front from (0, 1.4, -3).
    /// </summary>
    private void Shoot(bool fromBehind)
    {
        if (soldier == null) return;
        var health = soldier.GetComponent<NpcHealth>()!;
        // A soldier whose health is switched off gets health and brain back first, so that both
        // are running when the hit arrives.
        if (!health.enabled)
        {
            health.enabled = true;
            soldier.GetComponent<NpcBrain>()!.enabled = true;
        }
        var body = soldier.transform.Position;
        var facing = VectorMath.Flat(soldier.transform.Forward);
        var from = fromBehind ? body - facing * 5f : body + facing * 5f;
        from.Y = 1.4f;
        health.ApplyDamage(new HitInfo
        {
            damage = 1000f,
            direction = Vector3.Normalize(body + Vector3.UnitY * 1.2f - from),
            attackerPosition = from,
            kind = HitKind.Bullet,
            fromPlayer = true,
        });
    }

    private void Aim()
    {
        if (view == null) return;
        // Tilts the camera down to a point 1.15 m up, 0.45 m below the eye: about 12.7 degrees at
        // 2 m but only 0.6 at 40 m.
        var pitch = MathF.Atan2(EyeHeight - 1.15f, distance) * Mathf.Rad2Deg;
        view.LocalRotation = VectorMath.Euler(pitch, 0f, 0f);
    }
}
