using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The soldier on a ladder: hands and feet on the rungs, each moving up two rungs in turn while the others hold,
/// the left foot with the right hand and the right foot with the left hand, as the body rises (or sinks) steadily;
/// the hips sway a little, the chest leans in and the head looks up the ladder. Posed from how far the body has
/// risen, so the hands and feet stay on the rungs whatever the pace.
/// </summary>
internal sealed class SoldierClimb
{
    private const float FootX = 0.11f;
    private const float HandX = 0.19f;
    /// <summary>The highest rungs the soles and wrists hold, above the model's origin: the legs reach the lowest ones straight.</summary>
    private const float FootHeight = 0.55f;
    private const float HandHeight = 1.78f;
    private const float Lift = 0.08f;
    /// <summary>The share of each climb of two rungs a limb holds on; between the two diagonals' moves all four hold.</summary>
    private const float Holds = 0.6f;
    private readonly float rungStep;
    private readonly float toRungs;
    private readonly Action<SoldierSolver, SoldierPose, float> legs;
    private readonly Action<SoldierSolver, SoldierPose, float> torso;

    /// <param name="rungStep">Metres from one rung to the next, the first one step above the ground.</param>
    /// <param name="toRungs">How far in front of the model (along +z) the rungs are.</param>
    public SoldierClimb(float rungStep, float toRungs)
    {
        this.rungStep = rungStep;
        this.toRungs = toRungs;
        legs = Legs;
        torso = Torso;
    }

    /// <summary>Poses a solver as the body stands <paramref name="risen"/> metres up the ladder.</summary>
    public void Pose(SoldierSolver solver, float risen)
    {
        solver.Begin();
        solver.AddLegs(legs, SoldierGait.Stand, risen, 1f);
        solver.SettleLegs();
        solver.AddTorso(torso, risen, 1f);
        solver.Reach(Limb(risen, HandHeight, 0f, HandX, 0.05f, -0.06f), Limb(risen, HandHeight, 0.5f, -HandX, 0.05f, -0.06f));
        solver.Solve();
    }

    private void Legs(SoldierSolver solver, SoldierPose pose, float risen)
    {
        var sway = MathF.Sin(MathF.Tau * risen / (2f * rungStep));
        pose.hips = new Vector3(0.03f * sway, 0.1f, -0.02f);
        pose.turn[(int)SoldierBone.Pelvis] = VectorMath.Euler(0f, 4f * sway, 3f * sway);
        var ankle = SoldierSkeleton.AnkleHeight + 0.02f;
        LegClips.Leg(pose, 0, Limb(risen, FootHeight, 0f, -FootX, ankle, -0.1f), Vector3.UnitZ, 0f, -4f);
        LegClips.Leg(pose, 1, Limb(risen, FootHeight, 0.5f, FootX, ankle, -0.1f), Vector3.UnitZ, 0f, 4f);
    }

    private static void Torso(SoldierSolver solver, SoldierPose pose, float risen)
    {
        pose.turn[(int)SoldierBone.Spine] = VectorMath.Euler(4f, 0f, 0f);
        pose.turn[(int)SoldierBone.Chest] = VectorMath.Euler(3f, 0f, 0f);
        pose.turn[(int)SoldierBone.Neck] = VectorMath.Euler(-8f, 0f, 0f);
        pose.turn[(int)SoldierBone.Head] = VectorMath.Euler(-14f, 0f, 0f);
        pose.gun = new Vector3(0f, -0.3f, 0f);
    }

    /// <summary>
    /// Where a hand or foot is, in the model: held on a rung for most of each climb of two rungs, then moving up
    /// two rungs, out from the ladder on the way, the limbs of the other diagonal half a climb later.
    /// </summary>
    private Vector3 Limb(float risen, float height, float later, float x, float above, float back)
    {
        var climb = 2f * rungStep;
        var s = (risen + height) / climb + later;
        var k = MathF.Floor(s);
        var f = s - k;
        var moving = f < Holds ? 0f : Smooth((f - Holds) / (1f - Holds));
        var rung = MathF.Max(0f, climb * (k - later) + climb * moving);
        var away = Lift * MathF.Sin(MathF.PI * moving);
        return new Vector3(x, rung + above - risen, toRungs + back - away);
    }

    private static float Smooth(float s) => s * s * (3f - 2f * s);
}
