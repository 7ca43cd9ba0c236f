using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>
/// A new player who plays carefully, with the keyboard and mouse only: walks a route through the level, stops when
/// an enemy comes into sight, turns onto it at a human speed after a moment to react, fires short bursts with the aim
/// a little off, and reloads when nothing is in sight. No cover, no grenades, no healing: if this player clears the
/// enemies, a careful person can too.
/// </summary>
internal sealed class CarefulPlayer(MissionRun run, IReadOnlyList<Vector3> route, int seed = 3)
{
    private const float TurnSpeed = 150f;
    private const float ReactionTime = 0.6f;
    private const float SightRange = 25f;
    private const float AimError = 0.4f;

    private readonly Random random = new(seed);
    private int waypoint;
    private SceneObject? target;
    private float seenFor;
    private float burstClock;
    private Vector3 error;

    public FirstPersonPlayer player => MissionRun.player;

    /// <summary>Plays until every listed enemy is dead, the player dies or the time runs out; true when the enemies are cleared.</summary>
    public bool ClearEnemies(float seconds)
    {
        var frames = (int)(seconds / MissionRun.FrameStep);
        for (var i = 0; i < frames; i++)
        {
            if (player.isDead) return false;
            if (EnemyManager.instance!.enemies.Count == 0) return true;
            if (MissionRun.controller.gameSaveScreen!.activeInHierarchy)
            {
                // A save point on the way: yes, save.
                ReleaseAll();
                run.ui.Click("YesButton");
                continue;
            }
            Think(MissionRun.FrameStep);
            run.runner.Frame();
        }
        return false;
    }

    /// <summary>Walks the rest of the route, fighting whoever shows up on the way; true when the last waypoint is reached alive.</summary>
    public bool FinishRoute(float seconds)
    {
        var frames = (int)(seconds / MissionRun.FrameStep);
        for (var i = 0; i < frames && !player.isDead; i++)
        {
            if (waypoint >= route.Count)
            {
                ReleaseAll();
                return true;
            }
            Think(MissionRun.FrameStep);
            run.runner.Frame();
        }
        ReleaseAll();
        return false;
    }

    private void Think(float dt)
    {
        if ((int)(run.world.Time.frameCount % 6) == 0 || target == null || target.GetComponent<NpcHealth>()!.isDead) target = Nearest();
        var weapon = player.weaponInventory!.CurrentWeaponBehaviorComponent!;
        if (target == null)
        {
            seenFor = 0f;
            run.Hold(MouseButton.Left, false);
            if (weapon.bulletsLeft < weapon.bulletsPerClip / 3 && !player.aimController!.reloading) Tap(Key.R);
            Walk(dt);
            return;
        }
        run.Hold(Key.W, false);
        seenFor += dt;
        if (seenFor < ReactionTime) return;
        if (random.NextSingle() < dt * 2f) error = new Vector3(Jitter(), Jitter(), Jitter()) * AimError;
        var off = Turn(target.transform.Position + Vector3.UnitY * 1.25f + error, dt);
        burstClock = (burstClock + dt) % 0.65f;
        run.Hold(MouseButton.Left, off < 3f && burstClock < 0.4f);
    }

    private void ReleaseAll()
    {
        run.Hold(Key.W, false);
        run.Hold(MouseButton.Left, false);
    }

    private float Jitter() => random.NextSingle() * 2f - 1f;

    private void Walk(float dt)
    {
        if (waypoint >= route.Count)
        {
            run.Hold(Key.W, false);
            return;
        }
        var goal = route[waypoint];
        var flat = goal - player.transform.Position;
        flat.Y = 0f;
        if (flat.Length() < 1.5f)
        {
            waypoint++;
            return;
        }
        var off = Turn(goal + Vector3.UnitY * (player.cameraTransform!.Position.Y - player.transform.Position.Y), dt);
        run.Hold(Key.W, off < 20f);
    }

    /// <summary>Turns the view towards a point at a human speed; returns the angle still to go, in degrees.</summary>
    private float Turn(Vector3 point, float dt)
    {
        var look = player.GetComponent<LookController>()!;
        var to = point - player.cameraTransform!.Position;
        var yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        look.yaw = Mathf.MoveTowardsAngle(look.yaw, yaw, TurnSpeed * dt);
        look.pitch = Mathf.MoveTowards(look.pitch, pitch, TurnSpeed * dt);
        return MathF.Abs(Mathf.DeltaAngle(look.yaw, yaw)) + MathF.Abs(look.pitch - pitch);
    }

    private SceneObject? Nearest()
    {
        SceneObject? best = null;
        var bestDistance = SightRange;
        var eye = player.cameraTransform!.Position;
        foreach (var enemy in EnemyManager.instance!.enemies)
        {
            if (enemy.GetComponent<NpcHealth>() is not { isDead: false }) continue;
            var chest = enemy.transform.Position + Vector3.UnitY * 1.25f;
            var distance = Vector3.Distance(eye, chest);
            if (distance >= bestDistance || Physics.Linecast(eye, chest, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore)) continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }

    private void Tap(Key key)
    {
        run.Hold(key, true);
        run.runner.Frame();
        run.Hold(key, false);
    }
}
