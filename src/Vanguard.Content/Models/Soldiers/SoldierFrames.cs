using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// A soldier far off is drawn as one mesh: the whole body and its rifle baked, coarsely, in one of a few poses. It
/// stands or kneels with the rifle carried or up at the shoulder, walks the same through a few points of the stride,
/// runs or creeps with it carried, and a fall lies half-way down or flat, face down or on the back. A look's frames are baked once when
/// it is first asked for, off the frame, and shared by every soldier that wears it.
/// </summary>
internal static class SoldierFrames
{
    private const int WalkFrames = 6;
    private const int RunFrames = 6;
    private const int CreepFrames = 4;
    // Standing and kneeling, each carried then aimed; the walk carried then aimed; the run and the creep carried.
    private const int Kneel = 2;
    private const int Walk = 4;
    private const int WalkAimed = Walk + WalkFrames;
    private const int Run = WalkAimed + WalkFrames;
    private const int Creep = Run + RunFrames;
    private const int Falls = Creep + CreepFrames;
    /// <summary>The speeds the strides are baked at: the enemies' walk, run and crouched creep.</summary>
    private const float WalkSpeed = 1.8f;
    private const float RunSpeed = 4f;
    private const float CreepSpeed = 1.2f;
    /// <summary>Past this speed a stride reads as a run.</summary>
    private const float RunsAbove = 3f;
    /// <summary>The point of the fall drawn while the body is still on its way down.</summary>
    private const float FallingAt = 0.3f;

    public const int Count = Falls + 4;

    private static readonly Dictionary<(CharacterLook look, int weapon), Mesh[]> Baked = new();

    /// <summary>The frame nearest what a solver posed last.</summary>
    public static int Nearest(SoldierSolver pose)
    {
        var t = pose.gaitTime;
        var aimed = pose.aimAmount >= 0.5f ? 1 : 0;
        return pose.gait switch
        {
            SoldierGait.Fall => Falls + (pose.fallForward ? 2 : 0) + (t >= (FallingAt + 1f) * 0.5f ? 1 : 0),
            SoldierGait.Kneel => Kneel + aimed,
            SoldierGait.Stride when pose.speed > RunsAbove => Run + Point(t, RunFrames),
            SoldierGait.Stride => (aimed == 1 ? WalkAimed : Walk) + Point(t, WalkFrames),
            SoldierGait.CrouchWalk => Creep + Point(t, CreepFrames),
            _ => aimed,
        };
    }

    /// <summary>Every frame of a look holding a weapon (none: unarmed, its hands as if it held one), baked on first use.</summary>
    public static Mesh[] For(CharacterLook look, SoldierGrip grip, Mesh? weaponMesh)
    {
        var key = (look, weaponMesh?.id ?? 0);
        lock (Baked)
        {
            if (Baked.TryGetValue(key, out var frames)) return frames;
            frames = Bake(look, grip, weaponMesh);
            Baked.Add(key, frames);
            return frames;
        }
    }

    private static int Point(float t, int frames) => (int)MathF.Round((t - MathF.Floor(t)) * frames) % frames;

    private static Mesh[] Bake(CharacterLook look, SoldierGrip grip, Mesh? weaponMesh)
    {
        var parts = SoldierMeshes.For(look, coarse: true);
        var solver = new SoldierSolver(grip);
        var builder = new MeshBuilder();
        var frames = new Mesh[Count];
        var place = new Matrix4x4[SoldierSkeleton.BoneCount];
        for (var i = 0; i < Count; i++)
        {
            Pose(solver, i);
            for (var b = SoldierBone.Pelvis; b <= SoldierBone.Weapon; b++)
            {
                var local = Matrix4x4.CreateFromQuaternion(solver.Turn(b)) * Matrix4x4.CreateTranslation(solver.Position(b));
                place[(int)b] = b == SoldierBone.Pelvis ? local : local * place[(int)SoldierSkeleton.Parent(b)];
            }
            builder.Clear();
            for (var p = 0; p < parts.Length; p++) builder.AddMesh(parts[p], place[(int)SoldierMeshes.Drawn[p]], Color32.white);
            if (weaponMesh != null) builder.AddMesh(weaponMesh, place[(int)SoldierBone.Weapon], Color32.white);
            frames[i] = builder.ToMesh($"Soldier far {i}");
        }
        return frames;
    }

    /// <summary>Poses the solver as one frame, the clips evaluated straight, with nothing blended in.</summary>
    private static void Pose(SoldierSolver solver, int frame)
    {
        solver.Begin();
        solver.aimPitch = 0f;
        if (frame >= Falls)
        {
            var fall = frame - Falls;
            solver.fallForward = fall >= 2;
            solver.hitDirection = solver.fallForward ? Vector3.UnitZ : -Vector3.UnitZ;
            var t = fall % 2 == 0 ? FallingAt : 1f;
            solver.AddFall(t, 1f);
            solver.SettleLegs();
            solver.AddTorso(TorsoClips.Fall, t, 1f);
            solver.Solve();
            return;
        }
        solver.aimAmount = frame < Walk ? frame % 2 : frame is >= WalkAimed and < Run ? 1f : 0f;
        if (frame < Kneel) Still(solver, solver.AddStand);
        else if (frame < Walk) Still(solver, solver.AddKneel);
        else if (frame < WalkAimed) Stride(solver, WalkSpeed, (frame - Walk) / (float)WalkFrames, crouched: false);
        else if (frame < Run) Stride(solver, WalkSpeed, (frame - WalkAimed) / (float)WalkFrames, crouched: false);
        else if (frame < Creep) Stride(solver, RunSpeed, (frame - Run) / (float)RunFrames, crouched: false);
        else Stride(solver, CreepSpeed, (frame - Creep) / (float)CreepFrames, crouched: true);
        solver.AddTorso(solver.aimAmount > 0.5f ? TorsoClips.Aim : TorsoClips.Carry, 0f, 1f);
        solver.Solve();
    }

    private static void Still(SoldierSolver solver, Action<float, float> legs)
    {
        solver.speed = 0f;
        solver.strideRate = 0f;
        legs(0f, 1f);
        solver.SettleLegs();
    }

    private static void Stride(SoldierSolver solver, float speed, float t, bool crouched)
    {
        solver.speed = speed;
        solver.strideRate = BodyParameters.StridesPerSecond(speed);
        solver.moveDirection = Vector3.UnitZ;
        solver.AddStride(t, 1f, crouched, running: speed > RunsAbove);
        solver.SettleLegs();
    }
}
