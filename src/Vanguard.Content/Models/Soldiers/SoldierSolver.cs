using System.Numerics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// Works out one pose of the soldier from the clips blended into it: the legs' clips are summed and settled first, so
/// the torso's clips can keep the gaze and the aim steady against the hips; then both arms reach for the rifle (the
/// right hand on the grip, the left where the torso puts it). The result is every joint's turn in its parent, where
/// the hips and the rifle sit, and where the left hand is. Touches no scene object, so the far-off figures can be
/// baked with it away from any world. Nothing is allocated per pose.
/// </summary>
internal sealed class SoldierSolver
{
    private readonly SoldierPose scratch = new();
    private readonly SoldierPose legSum = new();
    private readonly SoldierPose torsoSum = new();
    private readonly Quaternion[] turns = new Quaternion[SoldierSkeleton.BoneCount];
    private float strongestStride;
    private float strongestLegs;
    private bool reaching;
    private Vector3 rightReach;
    private Vector3 leftReach;

    public SoldierSolver(SoldierGrip weapon)
    {
        this.weapon = weapon;
        Array.Fill(turns, Quaternion.Identity);
        hipsPosition = SoldierSkeleton.RestPosition(SoldierBone.Pelvis);
    }

    public SoldierGrip weapon { get; }

    // What the clips read: the parameters, the blend so far and how the legs settled.
    public float speed { get; set; }
    public float strideRate { get; set; }
    public Vector3 moveDirection { get; set; } = Vector3.UnitZ;
    public float aimPitch { get; set; }
    public Vector3 hitDirection { get; set; } = Vector3.UnitZ;
    public bool fallForward { get; set; }
    /// <summary>How far the rifle is up (0 carried, 1 aimed).</summary>
    public float aimAmount { get; set; }
    public float gaitPhase { get; private set; }
    public float gaitAmount { get; private set; }
    public float runAmount { get; private set; }
    public float crouchAmount { get; private set; }
    public Quaternion pelvisTurn { get; private set; } = Quaternion.Identity;
    /// <summary>Where the pelvis joint sits in the model once the legs have settled.</summary>
    public Vector3 settledHips { get; private set; } = SoldierSkeleton.RestPosition(SoldierBone.Pelvis);

    /// <summary>The legs' clip with the most weight in the last pose, and the point of it.</summary>
    public SoldierGait gait { get; private set; }
    public float gaitTime { get; private set; }

    /// <summary>The magazine is out of the rifle and in the left hand.</summary>
    public bool magazineOut { get; private set; }

    // The solved pose, in the joints' parents.
    public Vector3 hipsPosition { get; private set; }
    public Vector3 gunPosition { get; private set; }
    /// <summary>The left hand's centre and the rifle's grip and turn, in the model.</summary>
    public Vector3 hand { get; private set; }
    public Vector3 gun { get; private set; }
    public Quaternion gunTurn { get; private set; } = Quaternion.Identity;

    public Quaternion Turn(SoldierBone bone) => turns[(int)bone];

    /// <summary>Where a joint sits in its parent in the solved pose.</summary>
    public Vector3 Position(SoldierBone bone) => bone switch
    {
        SoldierBone.Pelvis => hipsPosition,
        SoldierBone.Weapon => gunPosition,
        _ => SoldierSkeleton.Offset(bone),
    };

    /// <summary>Empties the blend before the clips of a pose are added.</summary>
    public void Begin()
    {
        legSum.Clear();
        torsoSum.Clear();
        strongestStride = strongestLegs = 0f;
        gaitAmount = runAmount = crouchAmount = 0f;
        magazineOut = false;
        reaching = false;
    }

    /// <summary>The hands let go of the rifle and reach for these wrist positions in the model instead (rungs of a ladder).</summary>
    public void Reach(Vector3 rightWrist, Vector3 leftWrist)
    {
        reaching = true;
        rightReach = rightWrist;
        leftReach = leftWrist;
    }

    /// <summary>Settles the legs, so the torso's clips can read how the hips ended up.</summary>
    public void SettleLegs()
    {
        legSum.Settle();
        pelvisTurn = legSum.turn[(int)SoldierBone.Pelvis];
        settledHips = SoldierSkeleton.RestPosition(SoldierBone.Pelvis) + legSum.hips;
    }

    // The clips' entries: each evaluates its clip and adds it into its layer's sum.
    public void AddStand(float t, float w) => AddLegs(LegClips.Stand, SoldierGait.Stand, t, w);

    public void AddFall(float t, float w) => AddLegs(LegClips.Fall, SoldierGait.Fall, t, w);

    public void AddKneel(float t, float w)
    {
        AddLegs(LegClips.Kneel, SoldierGait.Kneel, t, w);
        crouchAmount += w;
    }

    public void AddStride(float t, float w, bool crouched, bool running)
    {
        scratch.Rest();
        LegClips.Stride(this, scratch, t, crouched);
        legSum.AddLegs(scratch, w);
        Strongest(crouched ? SoldierGait.CrouchWalk : SoldierGait.Stride, t, w);
        gaitAmount += w;
        if (running) runAmount += w;
        if (crouched) crouchAmount += w;
        if (w <= strongestStride) return;
        strongestStride = w;
        gaitPhase = t;
    }

    public void AddTorso(Action<SoldierSolver, SoldierPose, float> clip, float t, float w)
    {
        scratch.Rest();
        clip(this, scratch, t);
        torsoSum.AddTorso(scratch, w);
    }

    public void AddReload(float t, float w)
    {
        AddTorso(TorsoClips.Reload, t, w);
        if (w > 0.5f && TorsoClips.MagazineOut(t)) magazineOut = true;
    }

    /// <summary>Eases the rifle up or down towards the "Aim" parameter over seconds.</summary>
    public void EaseAim(bool aimed, float seconds, float blendSeconds)
    {
        var goal = aimed ? 1f : 0f;
        var step = seconds / blendSeconds;
        aimAmount = aimAmount < goal ? MathF.Min(goal, aimAmount + step) : MathF.Max(goal, aimAmount - step);
    }

    /// <summary>Settles the torso and solves the arms: the whole pose is then ready to read.</summary>
    public void Solve()
    {
        torsoSum.Settle();
        var pelvis = settledHips;
        hipsPosition = pelvis;
        turns[(int)SoldierBone.Pelvis] = pelvisTurn;
        for (var b = SoldierBone.ThighLeft; b <= SoldierBone.FootRight; b++) turns[(int)b] = legSum.turn[(int)b];
        for (var b = SoldierBone.Spine; b <= SoldierBone.Head; b++) turns[(int)b] = torsoSum.turn[(int)b];
        var spineTurn = pelvisTurn * torsoSum.turn[(int)SoldierBone.Spine];
        var chestTurn = spineTurn * torsoSum.turn[(int)SoldierBone.Chest];
        var chest = pelvis + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Spine), pelvisTurn)
                           + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Chest), spineTurn);
        var gunLocal = torsoSum.turn[(int)SoldierBone.Weapon];
        turns[(int)SoldierBone.Weapon] = gunLocal;
        gunPosition = torsoSum.gun;
        gunTurn = chestTurn * gunLocal;
        gun = chest + Vector3.Transform(torsoSum.gun, chestTurn);
        if (reaching)
        {
            Arm(SoldierBone.UpperArmRight, chest, chestTurn, rightReach, new Vector3(0.8f, -0.6f, -0.2f), Vector3.UnitZ);
            hand = Arm(SoldierBone.UpperArmLeft, chest, chestTurn, leftReach, new Vector3(-0.8f, -0.6f, -0.2f), Vector3.UnitZ);
            return;
        }
        var barrel = Vector3.Transform(Vector3.UnitZ, gunTurn);
        Arm(SoldierBone.UpperArmRight, chest, chestTurn, gun + Vector3.Transform(TorsoClips.GripWrist, gunTurn), new Vector3(0.7f, -0.55f, -0.45f), barrel);
        hand = Arm(SoldierBone.UpperArmLeft, chest, chestTurn, chest + Vector3.Transform(torsoSum.supportHand, chestTurn),
            new Vector3(-0.55f, -0.75f, -0.1f), barrel);
    }

    public void AddLegs(Action<SoldierSolver, SoldierPose, float> clip, SoldierGait kind, float t, float w)
    {
        scratch.Rest();
        clip(this, scratch, t);
        legSum.AddLegs(scratch, w);
        Strongest(kind, t, w);
    }

    private void Strongest(SoldierGait kind, float t, float w)
    {
        if (w <= strongestLegs) return;
        strongestLegs = w;
        gait = kind;
        gaitTime = t;
    }

    /// <summary>Reaches an arm from its shoulder for a wrist position, the elbow out towards a side (in chest space); returns the hand's centre.</summary>
    private Vector3 Arm(SoldierBone upper, Vector3 chest, Quaternion chestTurn, Vector3 wrist, Vector3 elbowSide, Vector3 thumb)
    {
        var shoulder = chest + Vector3.Transform(SoldierSkeleton.Offset(upper), chestTurn);
        var elbow = TwoBoneIk.Solve(shoulder, wrist, SoldierSkeleton.UpperArmLength, SoldierSkeleton.ForearmLength,
            Vector3.Transform(elbowSide, chestTurn), out var reached);
        var upperTurn = TwoBoneIk.Aim(elbow - shoulder, reached - elbow);
        var foreTurn = TwoBoneIk.Aim(reached - elbow, thumb);
        turns[(int)upper] = Quaternion.Conjugate(chestTurn) * upperTurn;
        turns[(int)upper + 1] = Quaternion.Conjugate(upperTurn) * foreTurn;
        return reached + Vector3.Normalize(reached - elbow) * 0.05f;
    }
}
