/*
 * Builds the same boxes and rays twice, once in an engine world and once in a bare Jitter world,
 * and times both in the same loop. RunOnce makes the data from a fixed seed, runs warm-up and
 * measured frames, and averages them into a RaycastBenchResult; Run repeats that in fresh worlds
 * and summarizes. The engine's part of each frame finishes before the bare part starts, so the
 * bare world's cost stays out of the frame time and the allocation count.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using EnginePhysics = Vanguard.Engine.Physics.Physics;
using JitterWorld = Jitter2.World;

namespace Vanguard.Bench.Physics;

/// <summary>
/// Frame time of a world with 2,000 updating components and 500 static boxes over 200 x 200 m casting 1,000
/// rays a frame through the engine, against the same rays cast on a bare Jitter world holding the same boxes and
/// stepped on the same fixed steps. Both sides take the nearest hit with a surface normal (a ray that starts inside
/// a box does not hit it), so they must report the same hits. The warm-up is long enough for the JIT to settle,
/// so the bytes per frame are the steady state.
/// </summary>
public static class RaycastBench
{
    private const int Repeats = 5;
    private const int Components = 2000;
    private const int Boxes = 500;
    private const int Rays = 1000;
    private const float RayLength = 60f;
    private const float FrameStep = 1f / 60f;
    private const float FixedStep = 0.02f;

    /// <summary>Several runs, each in a fresh world, as min / median / max.</summary>
    public static string Run()
    {
        var runs = new List<RaycastBenchResult>();
        for (var i = 0; i < Repeats; i++) runs.Add(RunOnce());
        return RaycastBenchResult.Summarize(runs);
    }

    /// <summary>
    /// Frames must be above zero, since the averages need at least one measured frame; warmupFrames
    /// may be zero.
    /// </summary>
    public static RaycastBenchResult RunOnce(int frames = 300, int warmupFrames = 300)
    {
        // The boxes are drawn before the rays from one generator, so changing the number or order
        // of draws in MakeBoxes also changes the rays.
        var random = new Random(12345);
        var boxes = MakeBoxes(random);
        var (origins, directions) = MakeRays(random);

        // The world has to exist before the scene objects below, which are created without being
        // handed one.
        var world = new World(12345);
        for (var i = 0; i < Components; i++) new SceneObject("Worker " + i).AddComponent<BusyBehaviour>();
        foreach (var (center, size, yaw) in boxes)
        {
            var obj = new SceneObject("Box");
            obj.transform.SetPositionAndRotation(center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            obj.AddComponent<BoxCollider>().size = size;
        }

        // The substep count is taken from the engine, so that both worlds do the same solver work
        // per step.
        var bare = new JitterWorld { ThreadModel = JitterWorld.ThreadModelType.Regular, SubstepCount = PhysicsWorld.Substeps };
        foreach (var (center, size, yaw) in boxes)
        {
            var body = bare.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = center.ToJVector();
            // A turn of yaw about Y written out as a quaternion, equal to the CreateFromAxisAngle
            // result used for the engine's boxes.
            body.Orientation = new JQuaternion(0f, MathF.Sin(yaw * 0.5f), 0f, MathF.Cos(yaw * 0.5f));
            body.AddShape(new BoxShape(size.ToJVector()), MassInertiaUpdateMode.Preserve);
        }
        // The rays are converted ahead of the loop, so the bare timing holds no conversion cost.
        var jOrigins = new JVector[Rays];
        var jDirections = new JVector[Rays];
        for (var i = 0; i < Rays; i++)
        {
            jOrigins[i] = origins[i].ToJVector();
            jDirections[i] = directions[i].ToJVector();
        }

        // Jitter reports a zero normal when a ray starts inside a shape. Rejecting such a result
        // in the filter lets the cast go on to the next box, where a check after the cast would
        // lose that hit.
        DynamicTree.RayCastFilterPost withSurface = static result => result.Normal.LengthSquared() > 0f;
        var frameMs = new double[frames];
        var engineRayMs = 0.0;
        var bareRayMs = 0.0;
        var engineHits = 0;
        var bareHits = 0;
        var bareStepMs = 0.0;
        var accumulated = 0f;
        long allocated = 0;
        // Negative frame numbers are the warm-up: they do the same work, and f can index frameMs
        // directly once it reaches 0.
        for (var f = -warmupFrames; f < frames; f++)
        {
            var measuring = f >= 0;
            // Counts this thread's allocations over the step, the engine's rays and EndFrame, the
            // same span as the frame time.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var frameStart = Stopwatch.GetTimestamp();
            world.Step(FrameStep);
            var rayStart = Stopwatch.GetTimestamp();
            var hits = 0;
            for (var i = 0; i < Rays; i++)
                if (EnginePhysics.Raycast(origins[i], directions[i], out var hit, RayLength) && hit.distance >= 0f) hits++;
            var rayEnd = Stopwatch.GetTimestamp();
            world.EndFrame();
            var frameEnd = Stopwatch.GetTimestamp();
            var bytesAfter = GC.GetAllocatedBytesForCurrentThread();

            var stepStart = Stopwatch.GetTimestamp();
            // The engine's fixed steps: 0.02 s each, as many as the frame's time has gathered.
            for (accumulated += FrameStep; accumulated >= FixedStep; accumulated -= FixedStep) bare.Step(FixedStep, false);
            var bareStart = Stopwatch.GetTimestamp();
            var bareCount = 0;
            var tree = bare.DynamicTree;
            for (var i = 0; i < Rays; i++)
                if (tree.RayCast(jOrigins[i], jDirections[i], RayLength, null, withSurface, out _, out _, out _)) bareCount++;
            var bareEnd = Stopwatch.GetTimestamp();

            // The warm-up leaves before anything is recorded, but its leftover step time stays in
            // accumulated.
            if (!measuring) continue;
            frameMs[f] = Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds;
            engineRayMs += Stopwatch.GetElapsedTime(rayStart, rayEnd).TotalMilliseconds;
            bareRayMs += Stopwatch.GetElapsedTime(bareStart, bareEnd).TotalMilliseconds;
            bareStepMs += Stopwatch.GetElapsedTime(stepStart, bareStart).TotalMilliseconds;
            allocated += bytesAfter - bytesBefore;
            // Boxes and rays stay fixed, so the last frame's hit counts are kept rather than a
            // sum.
            engineHits = hits;
            bareHits = bareCount;
        }
        bare.Dispose();

        var sorted = (double[])frameMs.Clone();
        Array.Sort(sorted);
        // The 99th percentile by nearest rank: with 300 frames, ceil(297) - 1 = 296 picks the
        // 297th smallest time, leaving three slower ones. It needs the sorted copy, whereas the
        // mean does not depend on order.
        var result = new RaycastBenchResult(
            frames,
            Rays,
            frameMs.Average(),
            sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)],
            engineRayMs / frames,
            bareRayMs / frames,
            bareStepMs / frames,
            (double)allocated / frames,
            engineHits,
            bareHits);
        return result;
    }

    private static List<(Vector3 center, Vector3 size, float yaw)> MakeBoxes(Random random)
    {
        var boxes = new List<(Vector3, Vector3, float)>(Boxes);
        for (var i = 0; i < Boxes; i++)
        {
            var size = new Vector3(Range(random, 1f, 8f), Range(random, 1f, 6f), Range(random, 1f, 8f));
            // Half the height as the centre's Y stands each box on the ground at 0.
            var center = new Vector3(Range(random, -100f, 100f), size.Y * 0.5f, Range(random, -100f, 100f));
            boxes.Add((center, size, Range(random, 0f, MathF.Tau)));
        }
        return boxes;
    }

    private static (Vector3[] origins, Vector3[] directions) MakeRays(Random random)
    {
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        for (var i = 0; i < Rays; i++)
        {
            // Origins may fall inside a box, which is the case the surface filter deals with.
            origins[i] = new Vector3(Range(random, -100f, 100f), Range(random, 0.5f, 2f), Range(random, -100f, 100f));
            var angle = Range(random, 0f, MathF.Tau);
            // The vertical part runs from -0.1 to 0.05 before normalizing, so rays stay nearly
            // level. Unit length makes RayLength a distance in metres.
            directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(angle), Range(random, -0.1f, 0.05f), MathF.Sin(angle)));
        }
        return (origins, directions);
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static JVector ToJVector(this Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Stands in for a game component: a little math every frame.</summary>
    private sealed class BusyBehaviour : Behaviour
    {
        private float phase;

        protected internal override void Update()
        {
            // The phase feeds into its own next value, so each update depends on the one before.
            phase += MathF.Sin(phase + Time.deltaTime) * 0.5f + 0.01f;
            if (phase > 1000f) phase = 0f;
        }
    }
}
