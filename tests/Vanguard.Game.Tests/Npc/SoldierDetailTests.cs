/*
 * Watches a soldier's BodyDetail switch between its two ways of being drawn and compares them.
 * Each test puts up a camera with Eye, spawns enemies and passes them through Baked, which must
 * finish before a far mesh can be relied on. After each frame drawnWhole tells the current choice,
 * and Draws counts the renderers really in use. The tests cover the switching distances, the
 * effect of zoom, the match between far mesh and pieces, and the memory used while switching.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.Platform.Bodies;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

/// <summary>Soldiers far off drawn as one baked mesh, near ones as their pieces, seen from the main camera.</summary>
public sealed class SoldierDetailTests
{
    private static Camera Eye(Vector3 at)
    {
        // The tag makes this the main camera, from which the soldiers' detail is judged.
        var eye = new SceneObject("Eye") { tag = Camera.MainCameraTag };
        eye.transform.Position = at;
        return eye.AddComponent<Camera>();
    }

    /// <summary>
    /// Counts only renderers that are active and have a mesh, so pieces that are switched off while
    /// the far mesh shows don't count.
    /// </summary>
    private static int Draws(SceneObject soldier) => soldier.GetComponentsInChildren<MeshRenderer>().Count(r => r.isActiveAndEnabled && r.mesh != null);

    private static BodyDetail Detail(SceneObject soldier) => soldier.GetComponentInChildren<BodyDetail>()!;

    /// <summary>A soldier whose far-off frames have been baked (they bake on a worker, away from the frame).</summary>
    private static SceneObject Baked(SceneObject soldier)
    {
        // Waits for every look in the list and not just the chosen one, so no baking is left
        // running in the background of a test.
        foreach (var look in soldier.GetComponent<RandomBody>()!.mats) Assert.True(look.WaitForFrames(TimeSpan.FromSeconds(30)));
        return soldier;
    }

    [Fact]
    public void Far_soldiers_draw_one_mesh_and_near_ones_their_pieces_going_out_farther_than_they_come_back()
    {
        var arena = new NpcArena();
        Eye(new Vector3(0f, 1.6f, 0f));
        var enemy = Baked(arena.Enemy(new Vector3(0f, 0.05f, 6f), yaw: 180f, asleep: true));
        var detail = Detail(enemy);
        var switches = new List<(float at, bool whole)>();
        // Matches the state expected at 6 m, so the first call to Place records nothing unless the
        // soldier wrongly starts out whole.
        var whole = false;
        // Moves the soldier, runs one frame, checks that the number of draws fits the state, and
        // records the distance whenever the state flips.
        void Place(float z)
        {
            enemy.transform.Position = new Vector3(0f, 0.05f, z);
            arena.World.Frame(NpcArena.Step);
            var draws = Draws(enemy);
            if (detail.drawnWhole) Assert.Equal(1, draws);
            else Assert.InRange(draws, 13, 14);
            if (detail.drawnWhole == whole) return;
            whole = detail.drawnWhole;
            // Measured in space from the eye, 1.55 m above the soldier's origin, so a distance of
            // 14 m is reached at z of about 13.91.
            switches.Add((Vector3.Distance(enemy.transform.Position, new Vector3(0f, 1.6f, 0f)), whole));
        }

        // Steps of 5 cm overshoot a boundary by no more than that, which is why the windows below
        // can be as narrow as 10 cm.
        for (var z = 6f; z < 24f; z += 0.05f) Place(z);
        for (var z = 24f; z > 6f; z -= 0.05f) Place(z);
        Assert.Equal(2, switches.Count);
        // Out beyond 14 m, back within 12 m: between the two the soldier keeps whichever form it
        // had.
        Assert.True(switches[0].whole && switches[0].at is > 14f and < 14.1f, $"drawn whole from {switches[0].at} m");
        Assert.True(!switches[1].whole && switches[1].at is < 12f and > 11.9f, $"drawn in pieces again from {switches[1].at} m");

        // A soldier standing at the edge, swaying back and forth across it, changes once and stays.
        switches.Clear();
        // The sway covers distances of about 13.5 to 14.7 m. It crosses 14 again and again but
        // never comes under 12, so only the first crossing may switch.
        for (var i = 0; i < 240; i++) Place(14f + 0.6f * MathF.Sin(i * 0.3f));
        Assert.Single(switches);
    }

    [Fact]
    public void Zooming_in_brings_the_pieces_back_farther_out()
    {
        var arena = new NpcArena();
        var eye = Eye(new Vector3(0f, 1.6f, 0f));
        var enemy = Baked(arena.Enemy(new Vector3(0f, 0.05f, 20f), yaw: 180f, asleep: true));
        arena.Seconds(0.1f);
        Assert.True(Detail(enemy).drawnWhole);
        // The distance stays at 20 m and only the view narrows, so the switch must follow how
        // large the soldier appears and not distance alone.
        eye.fieldOfView = 15f;
        arena.Seconds(0.1f);
        Assert.False(Detail(enemy).drawnWhole);
    }

    /// <summary>
    /// The far mesh is the soldier as it stands now, so nothing pops when it crosses: its box in the model agrees with
    /// the box of the pieces to a few centimetres, standing, walking, running, kneeling, aiming and lying dead.
    /// </summary>
    [Theory]
    [InlineData("stand")]
    [InlineData("walk")]
    [InlineData("run")]
    [InlineData("kneel")]
    [InlineData("aim")]
    [InlineData("dead")]
    public void The_far_mesh_is_the_soldier_in_the_pose_it_has_now(string doing)
    {
        var arena = new NpcArena();
        Eye(new Vector3(0f, 1.6f, -3f));
        // Only the aiming soldier is awake, since it has to notice the player by itself; the
        // others are posed by the test.
        var enemy = Baked(arena.Enemy(Vector3.Zero, asleep: doing != "aim"));
        var animator = enemy.GetComponent<NpcAnimator>()!;
        var speed = doing switch { "walk" => 1.8f, "run" => 4f, _ => 0f };
        if (doing == "kneel") animator.crouching = true;
        if (doing == "aim") arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        for (var i = 0; i < 150; i++)
        {
            // The test carries the sleeping soldier along. In 150 frames the runner covers 10 m
            // and ends about 13 m from the eye, still short of the 14 m at which its pieces would
            // go.
            enemy.transform.Position += new Vector3(0f, 0f, speed * NpcArena.Step);
            arena.World.Frame(NpcArena.Step);
        }
        if (doing == "dead")
        {
            var health = NpcArena.Health(enemy);
            // A sleeping enemy takes no damage, so its health has to be switched on before the
            // blow.
            health.enabled = true;
            health.ApplyDamage(new HitInfo { damage = 500f, direction = -Vector3.UnitZ, attackerPosition = new Vector3(0f, 1.5f, 6f), kind = HitKind.Bullet });
            arena.Seconds(2.5f);
        }
        if (doing == "aim") Assert.Equal("Aim", animator.body!.torso.GetCurrentAnimatorStateInfo(0).name);

        var detail = Detail(enemy);
        Assert.False(detail.drawnWhole);
        var model = detail.transform;
        var look = enemy.GetComponent<RandomBody>()!;
        // The baked frame closest to the present pose. The pose may fall between two frames, so a
        // small difference remains, and a moving soldier is allowed 10 cm where a still one gets
        // 5.
        var frame = look.mats[look.chosen].frames[animator.body!.nearestFrame];
        var pieces = new List<Vector3>();
        // Each vertex goes from its piece to the world and then into the model's space, where the
        // baked frame's vertices are.
        foreach (var part in detail.parts)
            foreach (var v in part!.mesh!.vertices)
                pieces.Add(model.InverseTransformPoint(part.transform.TransformPoint(v)));
        // Both directions are needed. If the far mesh lacked an arm, all its own points would
        // still lie near the pieces; only the arm's points measured against the mesh would show
        // the gap.
        var off = MathF.Max(Reach(frame.vertices, pieces), Reach(pieces, frame.vertices));
        Assert.True(off < (speed > 0f ? 0.1f : 0.05f), $"the far mesh's surface lies {off:0.000} m from the pieces'");
    }

    /// <summary>How far from the nearest of the other points all but the farthest twentieth of some points lie.</summary>
    private static float Reach(IReadOnlyList<Vector3> from, IReadOnlyList<Vector3> to)
    {
        var distances = new float[from.Count];
        for (var i = 0; i < from.Count; i++)
        {
            var nearest = float.MaxValue;
            // Compares squared distances and takes the root once per point, after the nearest is
            // found.
            for (var j = 0; j < to.Count; j++) nearest = MathF.Min(nearest, Vector3.DistanceSquared(from[i], to[j]));
            distances[i] = MathF.Sqrt(nearest);
        }
        Array.Sort(distances);
        // With 50 points the index is 47, which leaves the two largest out, so a few stray
        // vertices don't decide the result. The first list must not be empty, or there is no
        // element to return.
        return distances[(int)(distances.Length * 0.95f)];
    }

    [Fact]
    public void Fifty_soldiers_crossing_the_boundary_back_and_forth_allocate_nothing()
    {
        var arena = new NpcArena();
        var eye = Eye(new Vector3(0f, 1.6f, 0f));
        var soldiers = new List<SceneObject>();
        // Five rows of ten, 1.2 m apart, with z from 10 to 14.8.
        for (var i = 0; i < 50; i++)
            soldiers.Add(Baked(arena.Enemy(new Vector3(-5.4f + (i % 10) * 1.2f, 0.05f, 10f + (i / 10) * 1.2f), yaw: 180f, asleep: true)));
        void Sweep()
        {
            // The eye walks back and forth, so every soldier is drawn whole and in pieces in turn.
            for (var i = 0; i < 240; i++)
            {
                // The eye runs between z = -14 and z = 10 in one full sine wave, far enough to
                // pass both switching distances for each row, and ends where it began.
                eye.transform.Position = new Vector3(0f, 1.6f, -12f * MathF.Sin(i * MathF.Tau / 240f) - 2f);
                arena.World.Frame(NpcArena.Step);
            }
        }
        // An unmeasured round first, so that costs paid only once are over before counting starts.
        Sweep();
        // These arrays are made before the counter is read; creating them later would count as
        // allocation by the frames.
        var details = soldiers.Select(Detail).ToArray();
        var was = details.Select(d => d.drawnWhole).ToArray();
        var changes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++)
        {
            eye.transform.Position = new Vector3(0f, 1.6f, -12f * MathF.Sin(i * MathF.Tau / 240f) - 2f);
            arena.World.Frame(NpcArena.Step);
            for (var s = 0; s < details.Length; s++)
            {
                var now = details[s].drawnWhole;
                if (now != was[s]) changes++;
                was[s] = now;
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Two switches for each of the 50 soldiers. Without this, zero bytes could simply mean
        // that nothing crossed the boundary.
        Assert.True(changes >= 100, $"only {changes} switches in the measured frames");
    }
}
