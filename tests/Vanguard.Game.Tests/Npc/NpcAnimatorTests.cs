/*
 * Tests how NpcAnimator poses a soldier: legs that match the ground covered, crouching, aiming and
 * recoil, reloading, flinching, falling, and how often a soldier is posed at all. Each test puts
 * an enemy into an NpcArena, steps frames, and reads animator state names or the world positions
 * of bones found by path. The legs and the torso have separate animators, so a test asks the one
 * that owns the behaviour. Tests that need a passive body use a sleeping enemy and switch on only
 * its health or move it themselves; the others place the player as a target.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcAnimatorTests
{
    /// <summary>
    /// Find resolves these paths from the enemy's root, so renaming or moving a bone in the
    /// template breaks the tests that use them.
    /// </summary>
    private const string HeadPath = "Model/Pelvis/Spine/Chest/Neck/Head";
    private const string WeaponPath = "Model/Pelvis/Spine/Chest/Weapon";

    private static NpcAnimator Animator(SceneObject enemy) => enemy.GetComponent<NpcAnimator>()!;

    private static string Legs(SceneObject enemy) => Animator(enemy).body!.legs.GetCurrentAnimatorStateInfo(0).name;

    private static string Torso(SceneObject enemy) => Animator(enemy).body!.torso.GetCurrentAnimatorStateInfo(0).name;

    private static Transform Head(SceneObject enemy) => enemy.transform.Find(HeadPath)!;

    /// <summary>An asleep soldier pushed along +z at a steady speed, the way an agent would walk it.</summary>
    private static void Walk(NpcArena arena, SceneObject enemy, float speed, float seconds, Action? eachFrame = null)
    {
        // Rounding matters because the step is a float: 1.5 s must become 90 frames even if the
        // division lands just below.
        var frames = (int)MathF.Round(seconds / NpcArena.Step);
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the frame, so the animator sees it in that frame, and the
            // callback after it reads the finished pose.
            enemy.transform.Position += new Vector3(0f, 0f, speed * NpcArena.Step);
            arena.World.Frame(NpcArena.Step);
            eachFrame?.Invoke();
        }
    }

    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(1.4f, "Walk")]
    [InlineData(4.5f, "Run")]
    public void The_legs_keep_pace_with_the_ground_covered_and_each_foot_comes_down_once_a_stride(float speed, string state)
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        var animator = Animator(enemy);
        // This warm-up runs before the footfall handler is attached, so steps made while the legs
        // change from standing to the tested gait are not counted.
        Walk(arena, enemy, speed, 1.5f);
        var footfalls = new List<(int foot, Vector3 at)>();
        animator.FootDown += (a, foot) => footfalls.Add((foot, a.FootPosition(foot)));
        // A planted foot (the lower one, on the ground) should stay where it was put while the body moves on over it.
        var planted = -1;
        var last = Vector3.Zero;
        var slip = 0f;
        var plantedFrames = 0;
        Walk(arena, enemy, speed, 3f, () =>
        {
            // The lower foot is taken as the planted one, but above 1.5 cm it counts as airborne
            // and becomes -1, as when both feet leave the ground in a run.
            var foot = animator.FootPosition(0).Y < animator.FootPosition(1).Y ? 0 : 1;
            var at = animator.FootPosition(foot);
            if (at.Y > 0.015f) foot = -1;
            // Slip is summed only when the same foot was planted in the frame before. Otherwise
            // the distance between the two feet would count as sliding at each change of foot.
            if (foot >= 0 && foot == planted)
            {
                slip += VectorMath.Flat(at - last).Length();
                plantedFrames++;
            }
            planted = foot;
            last = at;
        });

        Assert.Equal(state, Legs(enemy));
        // Two feet per stride over the 3 s measured. The margin of 1.5 covers steps cut off at
        // either end of that window.
        var expected = 2f * BodyParameters.StridesPerSecond(speed) * 3f;
        Assert.InRange(footfalls.Count, expected - 1.5f, expected + 1.5f);
        for (var i = 1; i < footfalls.Count; i++) Assert.NotEqual(footfalls[i - 1].foot, footfalls[i].foot);
        Assert.All(footfalls, f => Assert.True(f.at.Y < 0.06f, $"foot {f.foot} came down at {f.at}, in the air"));
        // A standing soldier has to leave here: the limit would be 0, and no slip speed can be
        // strictly below that.
        if (speed <= 0f) return;
        // Mean sliding speed over the planted frames only. At 1.4 m/s the limit is 0.28 m/s, at
        // 4.5 m/s it is 0.9 m/s.
        var slipSpeed = slip / (plantedFrames * NpcArena.Step);
        Assert.True(slipSpeed < speed * 0.2f, $"the planted foot slides at {slipSpeed:0.00} m/s while the body moves at {speed} m/s");
    }

    [Fact]
    public void Crouching_kneels_the_body_and_lowers_the_capsule_until_the_soldier_stands_again()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        var animator = Animator(enemy);
        var capsule = enemy.GetComponent<CharacterController>()!;
        var standing = capsule.height;
        // The standing head height is read after half a second, once the idle pose has settled.
        arena.Seconds(0.5f);
        var standingHead = Head(enemy).Position.Y;

        animator.crouching = true;
        arena.Seconds(1f);
        Assert.Equal("Crouch", Legs(enemy));
        Assert.True(Head(enemy).Position.Y < standingHead - 0.35f, $"the head only went down from {standingHead} to {Head(enemy).Position.Y}");
        Assert.True(capsule.height <= animator.crouchedHeight + 1e-3f);
        // The ray runs from x = -3 to 3 at 1.6 m, straight over the soldier's position, and the
        // mask keeps only the soldier's own layer. It fails if the capsule or any other collider
        // on that layer stays at standing height.
        Assert.False(Physics.Raycast(new Vector3(-3f, 1.6f, 0f), Vector3.UnitX, 6f, 1 << enemy.layer), "nothing of the soldier is left at standing head height");

        animator.crouching = false;
        arena.Seconds(1f);
        Assert.Equal("Idle", Legs(enemy));
        Assert.Equal(standing, capsule.height);
        // Compared to one decimal only, because the idle pose need not be at the same moment as
        // before, while the capsule height must return exactly.
        Assert.Equal(standingHead, Head(enemy).Position.Y, 1);
    }

    [Fact]
    public void Fighting_it_shoulders_the_rifle_at_the_target_and_kicks_once_for_every_round()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var enemy = arena.Enemy(Vector3.Zero);
        var gunner = NpcArena.Gunner(enemy);
        Assert.Equal("Carry", Torso(enemy));
        Assert.True(arena.Until(() => gunner.shotsFired > 0, 5f), "the soldier never fired");

        var torso = Animator(enemy).body!.torso;
        var kicks = 0;
        // These starting values and shotsBefore are read in the same frame, so the round that
        // ended the wait above is left out of both counts.
        var wasFiring = torso.GetCurrentAnimatorStateInfo(0).IsName("Fire");
        var lastTime = torso.GetCurrentAnimatorStateInfo(0).normalizedTime;
        var shotsBefore = gunner.shotsFired;
        var weapon = enemy.transform.Find(WeaponPath)!;
        var deepestKick = 0f;
        // NaN marks that no rest position is known yet, and no kick depth is measured until one
        // is.
        var restZ = float.NaN;
        for (var i = 0; i < 240; i++)
        {
            arena.World.Frame(NpcArena.Step);
            var state = torso.GetCurrentAnimatorStateInfo(0);
            var firing = state.IsName("Fire");
            // A kick is either an entry into Fire or a restart within it, seen as time running
            // backwards. Going from 0.6 to 0.1 while still in Fire counts as a second round; going
            // from 0.1 to 0.6 does not.
            if (firing && (!wasFiring || state.normalizedTime < lastTime)) kicks++;
            // The rest position is taken only in a settled Aim, since a blend from another state
            // would shift the weapon and falsify the depth.
            if (state.IsName("Aim") && !torso.IsInTransition(0)) restZ = weapon.LocalPosition.Z;
            // The rifle kicks towards smaller local z, so rest minus current is positive while it
            // is pushed back.
            if (firing && !float.IsNaN(restZ)) deepestKick = MathF.Max(deepestKick, restZ - weapon.LocalPosition.Z);
            wasFiring = firing;
            lastTime = state.normalizedTime;
        }

        Assert.True(gunner.shotsFired - shotsBefore >= 3, "a burst or more in the measured frames");
        Assert.Equal(gunner.shotsFired - shotsBefore, kicks);
        Assert.True(deepestKick > 0.01f, $"the rifle kicks back only {deepestKick:0.000} m");
        var toTarget = Vector3.Normalize(gunner.AimPoint(arena.Player.sceneObject) - gunner.muzzle!.Position);
        // The direction is measured from the muzzle and not from the body, so it checks where the
        // barrel really points, to within 8 degrees.
        Assert.True(VectorMath.Angle(gunner.muzzle.Forward, toTarget) < 8f, $"the rifle points {gunner.muzzle.Forward}, the target lies {toTarget}");
        var eye = Head(enemy).Position.Y;
        Assert.True(gunner.muzzle.Position.Y > eye - 0.3f, "the rifle is up at the shoulder, not at the hip");
    }

    [Fact]
    public void After_a_magazine_the_soldier_swaps_it_in_a_lull_and_holds_fire_meanwhile()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var enemy = arena.Enemy(Vector3.Zero);
        var animator = Animator(enemy);
        // A tiny magazine brings the reload within a few seconds of fire.
        animator.roundsPerMagazine = 3;
        var gunner = NpcArena.Gunner(enemy);
        Assert.True(arena.Until(() => Torso(enemy) == "Reload", 8f), "no reload after a magazine's worth of rounds");
        var shots = gunner.shotsFired;
        // At least three and not exactly three, since the swap waits for a lull and further rounds
        // may leave first.
        Assert.True(shots >= 3);
        var magazine = enemy.transform.Find(WeaponPath + "/Magazine")!.sceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        var magazineSeen = false;
        // The condition also records whether the magazine was shown, because it is visible only
        // during part of the reload. Until stops at the first check outside Reload, so the shot
        // count below is read before later fire can raise it.
        arena.Until(() =>
        {
            magazineSeen |= magazine.enabled;
            return Torso(enemy) != "Reload";
        }, animator.reloadTime + 0.5f);

        Assert.True(magazineSeen, "the magazine comes out into the hand");
        Assert.False(magazine.enabled, "and goes back into the rifle");
        Assert.Equal(shots, gunner.shotsFired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_rocks_the_body_the_way_the_round_travelled_and_a_killing_one_drops_it_that_way_as_a_loose_corpse(bool fromBehind)
    {
        var arena = new NpcArena();
        // Asleep but able to be hurt: no brain turns the soldier to face the shooter meanwhile.
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        var health = NpcArena.Health(enemy);
        health.enabled = true;
        arena.Seconds(0.3f);
        // The soldier faces +z, so a round from behind travels along +z. From the front, travel is
        // (0, 0, -1) and the shooter stands at (0, 1.5, 6).
        var travel = fromBehind ? Vector3.UnitZ : -Vector3.UnitZ;
        var hit = new HitInfo { damage = 10f, direction = travel, attackerPosition = -travel * 6f + Vector3.UnitY * 1.5f, kind = HitKind.Bullet };
        var head = Head(enemy).Position;

        health.ApplyDamage(hit);
        arena.Seconds(0.1f);
        Assert.Equal("Flinch", Torso(enemy));
        // The shift is projected on the round's direction, so one threshold serves both cases: a
        // head rocked the wrong way gives a negative value.
        var rocked = Head(enemy).Position - head;
        Assert.True(Vector3.Dot(rocked, travel) > 0.03f, $"the head moved {rocked} for a round travelling {travel}");

        // Only the damage changes, so the killing round keeps the direction that the fall is
        // checked against.
        health.ApplyDamage(hit with { damage = 500f });
        arena.Seconds(Animator(enemy).fallTime + 0.3f);
        Assert.Equal("Dead", Legs(enemy));
        var lying = Head(enemy).Position;
        Assert.True(lying.Y < 0.5f, $"the head is still {lying.Y} m up");
        // Measured from the soldier's root, the head must lie over 0.8 m along the round's
        // direction, which a body that crumples on the spot would not reach.
        Assert.True(Vector3.Dot(lying - enemy.transform.Position, travel) > 0.8f, $"the body fell towards {lying}, the round travelled {travel}");
        Assert.NotNull(health.corpse);
        arena.Seconds(0.2f);
        // Exact equality over 12 frames shows that the pose is no longer changing once the fall is
        // over.
        var still = Head(enemy).LocalRotation;
        arena.Seconds(0.2f);
        Assert.Equal(still, Head(enemy).LocalRotation);
    }

    /// <summary>The rifle drops from the hands and lies on its side on the ground, along the body and clear of it.</summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void The_fallen_soldiers_rifle_lies_flat_on_the_ground_beside_the_body(float travelX, float travelZ)
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        var health = NpcArena.Health(enemy);
        health.enabled = true;
        arena.Seconds(0.3f);
        // Yaw is 0, so the three cases are a round from the front, one from behind and one from
        // the side.
        var travel = new Vector3(travelX, 0f, travelZ);
        health.ApplyDamage(new HitInfo { damage = 500f, direction = travel, attackerPosition = -travel * 6f + Vector3.UnitY * 1.5f, kind = HitKind.Bullet });
        arena.Seconds(Animator(enemy).fallTime + 0.5f);

        var weapon = enemy.transform.Find(WeaponPath)!;
        var chest = enemy.transform.Find("Model/Pelvis/Spine/Chest")!.Position;
        var hips = enemy.transform.Find("Model/Pelvis")!.Position;
        // The horizontal line from hips to chest gives the direction of the lying body, whichever
        // way it fell.
        var along = VectorMath.SafeNormalize(VectorMath.Flat(chest - hips));
        // A point 0.3 m up the barrel from the weapon's origin stands for the rifle as a whole.
        var lying = weapon.Position + weapon.Forward * 0.3f;
        var aside = VectorMath.Flat(lying - chest);
        // Taking out the part along the body leaves the sideways distance. With the body along z
        // and an offset of (0.3, 0, 0.5), 0.5 is removed and 0.3 m remains.
        aside -= along * Vector3.Dot(aside, along);
        Assert.True(MathF.Abs(weapon.Forward.Y) < 0.25f, $"the barrel points {weapon.Forward}");
        // A rifle on its side has its right axis close to vertical, up or down. The limit of 0.85
        // allows a tilt of about 32 degrees, and 0.25 for the barrel about 14 degrees.
        Assert.True(MathF.Abs(weapon.Right.Y) > 0.85f, $"the rifle stands on its edge: its side faces {weapon.Right}");
        Assert.True(lying.Y is > 0f and < 0.2f, $"the rifle lies {lying.Y:0.00} m above the ground");
        Assert.True(aside.Length() > 0.22f, $"the rifle lies {aside.Length():0.00} m to the side of the chest");
    }

    [Fact]
    public void A_blast_throws_the_fallen_body_with_its_corpse()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero);
        var health = NpcArena.Health(enemy);
        arena.Seconds(0.2f);
        // The blast starts 3 m away on the -x side, so the body must be thrown towards +x.
        health.ApplyDamage(HitInfo.From(500f, new Vector3(-3f, 0f, 0f), HitKind.Explosion) with { force = 8f });
        var before = Head(enemy).Position;
        arena.Seconds(0.5f);

        // Either sign will do, since the corpse may already have come to rest after half a second.
        Assert.True(health.corpse!.velocity.LengthSquared() > 0f || enemy.transform.Position.X > 0.3f);
        Assert.True(Head(enemy).Position.X - before.X > 0.3f, $"the head went from {before} to {Head(enemy).Position}");
    }

    [Theory]
    [InlineData(10f, 30)]
    [InlineData(20f, 15)]
    [InlineData(80f, 8)]
    public void A_soldier_farther_from_its_target_is_posed_more_seldom(float distance, int posedFrames)
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, distance));
        var enemy = arena.Enemy(Vector3.Zero);
        arena.Seconds(0.5f);
        // The target is set even at 80 m, much farther than a soldier can see, so the posing rate
        // has a distance to work from.
        Assert.NotNull(NpcArena.Brain(enemy).target);
        // A posed frame may now and then leave the chest exactly as it was.
        Assert.InRange(PosedFrames(arena, enemy, 30), posedFrames - 2, posedFrames);
    }

    [Theory]
    [InlineData(0f, 30)]
    [InlineData(40f, 30)]
    [InlineData(110f, 15)]
    [InlineData(180f, 15)]
    public void A_soldier_out_of_the_players_sight_is_posed_every_other_frame(float degreesOffView, int posedFrames)
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var enemy = arena.Enemy(Vector3.Zero);
        // The player's eye 10 m from the soldier, turned away from it by the given angle.
        var eye = new SceneObject("Eye") { tag = Camera.MainCameraTag };
        eye.transform.Position = new Vector3(0f, 1.6f, 10f);
        // Yaw 0 looks along +z, so 180 faces the soldier exactly and the offset turns the view
        // away. At 10 m distance alone would allow a pose in each frame, so a count of 15 must
        // come from the view.
        eye.transform.Rotation = VectorMath.Euler(0f, 180f + degreesOffView, 0f);
        eye.AddComponent<Camera>();
        arena.Seconds(0.5f);
        Assert.InRange(PosedFrames(arena, enemy, 30), posedFrames - 2, posedFrames);
    }

    [Fact]
    public void Soldiers_posed_seldom_take_turns_so_no_frame_poses_them_all()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 80f));
        // ToList creates the soldiers once. Left lazy, the query would spawn eight more each time
        // it was read.
        var chests = Enumerable.Range(0, 8)
            .Select(i => arena.Enemy(new Vector3(i * 2f - 8f, 0.05f, 0f)).transform.Find("Model/Pelvis/Spine/Chest")!).ToList();
        arena.Seconds(0.5f);
        var most = 0;
        var least = chests.Count;
        for (var frame = 0; frame < 16; frame++)
        {
            // The rotations are copied before the frame; a lazy query would read them afterwards
            // and find no change.
            var before = chests.Select(c => c.LocalRotation).ToList();
            arena.World.Frame(NpcArena.Step);
            var posed = chests.Where((c, i) => c.LocalRotation != before[i]).Count();
            most = Math.Max(most, posed);
            least = Math.Min(least, posed);
        }
        // At about 80 m each soldier is posed every fourth frame, so eight of them average two a
        // frame. The limits of 1 and 3 allow some unevenness but no frame that poses all or none.
        Assert.True(most <= 3 && least >= 1, $"from {least} to {most} of {chests.Count} soldiers posed in one frame");
    }

    /// <summary>
    /// Counts frames in which the chest's local rotation changed at all. It compares exactly and
    /// steps the world itself, so time moves on by the given number of frames.
    /// </summary>
    private static int PosedFrames(NpcArena arena, SceneObject enemy, int frames)
    {
        var chest = enemy.transform.Find("Model/Pelvis/Spine/Chest")!;
        var posed = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = chest.LocalRotation;
            arena.World.Frame(NpcArena.Step);
            if (chest.LocalRotation != before) posed++;
        }
        return posed;
    }
}
