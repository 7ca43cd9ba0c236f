using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// Poses one soldier's joints from its two animators: the legs' states are blended and settled first, so the torso's
/// clips can keep the gaze and the aim steady against the hips; then both arms reach for the rifle (the right hand on
/// the grip, the left where the torso puts it) and every joint is written once. A reload swaps the rifle's mesh for one
/// without its magazine while the left hand carries the magazine. Nothing is allocated per frame.
/// </summary>
internal sealed class SoldierPoser : IPosedBody
{
    private const float AimBlendSeconds = 0.3f;
    private readonly Transform[] bones;
    private readonly SoldierPose scratch = new();
    private readonly SoldierPose legSum = new();
    private readonly SoldierPose torsoSum = new();
    private readonly MeshRenderer? gunRenderer;
    private readonly Mesh? fullGun;
    private readonly Mesh? gunWithoutMagazine;
    private readonly MeshRenderer? heldMagazine;
    private float strongestStride;
    private bool magazineOut;
    private bool magazineShown;

    public SoldierPoser(Transform[] bones, Animator legs, Animator torso, SoldierGrip weapon, MeshRenderer? gunRenderer, Mesh? gunWithoutMagazine,
        MeshRenderer? heldMagazine)
    {
        this.bones = bones;
        this.legs = legs;
        this.torso = torso;
        this.weapon = weapon;
        this.gunRenderer = gunRenderer;
        fullGun = gunRenderer?.mesh;
        this.gunWithoutMagazine = gunWithoutMagazine;
        this.heldMagazine = heldMagazine;
        legs.runtimeAnimatorController = SoldierControllers.Legs(this);
        torso.runtimeAnimatorController = SoldierControllers.Torso(this);
    }

    public Animator legs { get; }

    public Animator torso { get; }

    public event Action<int>? FootDown;

    public SoldierGrip weapon { get; }

    // What the clips read this frame: the parameters, the blend so far and how the legs settled.
    public float speed { get; private set; }
    public float strideRate { get; private set; }
    public Vector3 moveDirection { get; private set; } = Vector3.UnitZ;
    public float aimPitch { get; private set; }
    public Vector3 hitDirection { get; private set; } = Vector3.UnitZ;
    public bool fallForward { get; private set; }
    /// <summary>How far the rifle is up (0 carried, 1 aimed), easing after the "Aim" parameter.</summary>
    public float aimAmount { get; private set; }
    public float gaitPhase { get; private set; }
    public float gaitAmount { get; private set; }
    public float runAmount { get; private set; }
    public float crouchAmount { get; private set; }
    public Quaternion pelvisTurn { get; private set; } = Quaternion.Identity;

    public Transform Bone(SoldierBone bone) => bones[(int)bone];

    public Vector3 FootPosition(int foot) =>
        bones[(int)(foot == 0 ? SoldierBone.FootLeft : SoldierBone.FootRight)].TransformPoint(new Vector3(0f, -SoldierSkeleton.AnkleHeight, 0.04f));

    public void Pose(float seconds)
    {
        ReadParameters(seconds);
        legSum.Clear();
        torsoSum.Clear();
        strongestStride = 0f;
        gaitAmount = runAmount = crouchAmount = 0f;
        magazineOut = false;
        legs.Advance(seconds);
        legSum.Settle();
        pelvisTurn = legSum.turn[(int)SoldierBone.Pelvis];
        torso.Advance(seconds);
        torsoSum.Settle();
        Apply();
    }

    // The animators' pose callbacks: each evaluates its clip and adds it into its layer's sum.
    internal void AddLegs(Action<SoldierPoser, SoldierPose, float> clip, float t, float w)
    {
        scratch.Rest();
        clip(this, scratch, t);
        legSum.AddLegs(scratch, w);
    }

    internal void AddStride(float t, float w, bool crouched, bool running)
    {
        scratch.Rest();
        LegClips.Stride(this, scratch, t, crouched);
        legSum.AddLegs(scratch, w);
        gaitAmount += w;
        if (running) runAmount += w;
        if (crouched) crouchAmount += w;
        if (w <= strongestStride) return;
        strongestStride = w;
        gaitPhase = t;
    }

    internal void AddKneel(float t, float w)
    {
        AddLegs(LegClips.Kneel, t, w);
        crouchAmount += w;
    }

    internal void AddTorso(Action<SoldierPoser, SoldierPose, float> clip, float t, float w)
    {
        scratch.Rest();
        clip(this, scratch, t);
        torsoSum.AddTorso(scratch, w);
    }

    internal void AddReload(float t, float w)
    {
        AddTorso(TorsoClips.Reload, t, w);
        if (w > 0.5f && TorsoClips.MagazineOut(t)) magazineOut = true;
    }

    internal void StepDown(int foot) => FootDown?.Invoke(foot);

    private void ReadParameters(float seconds)
    {
        speed = legs.GetFloat(BodyParameters.Speed);
        strideRate = legs.GetFloat(BodyParameters.StrideRate);
        var move = new Vector3(legs.GetFloat(BodyParameters.MoveX), 0f, legs.GetFloat(BodyParameters.MoveZ));
        moveDirection = move.LengthSquared() > 1e-4f ? Vector3.Normalize(move) : Vector3.UnitZ;
        fallForward = legs.GetBool(BodyParameters.FallForward);
        aimPitch = torso.GetFloat(BodyParameters.AimPitch);
        var hit = new Vector3(torso.GetFloat(BodyParameters.HitX), 0f, torso.GetFloat(BodyParameters.HitZ));
        hitDirection = hit.LengthSquared() > 1e-4f ? Vector3.Normalize(hit) : Vector3.UnitZ;
        var aimed = torso.GetBool(BodyParameters.Aim) ? 1f : 0f;
        var step = seconds / AimBlendSeconds;
        aimAmount = aimAmount < aimed ? MathF.Min(aimed, aimAmount + step) : MathF.Max(aimed, aimAmount - step);
    }

    private void Apply()
    {
        var pelvis = SoldierSkeleton.RestPosition(SoldierBone.Pelvis) + legSum.hips;
        Write(SoldierBone.Pelvis, pelvisTurn);
        bones[(int)SoldierBone.Pelvis].LocalPosition = pelvis;
        for (var b = SoldierBone.ThighLeft; b <= SoldierBone.FootRight; b++) Write(b, legSum.turn[(int)b]);
        for (var b = SoldierBone.Spine; b <= SoldierBone.Head; b++) Write(b, torsoSum.turn[(int)b]);
        var spineTurn = pelvisTurn * torsoSum.turn[(int)SoldierBone.Spine];
        var chestTurn = spineTurn * torsoSum.turn[(int)SoldierBone.Chest];
        var chest = pelvis + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Spine), pelvisTurn)
                           + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Chest), spineTurn);
        var gunLocal = torsoSum.turn[(int)SoldierBone.Weapon];
        Write(SoldierBone.Weapon, gunLocal);
        bones[(int)SoldierBone.Weapon].LocalPosition = torsoSum.gun;
        var gunTurn = chestTurn * gunLocal;
        var gun = chest + Vector3.Transform(torsoSum.gun, chestTurn);
        var barrel = Vector3.Transform(Vector3.UnitZ, gunTurn);
        Arm(SoldierBone.UpperArmRight, chest, chestTurn, gun + Vector3.Transform(TorsoClips.GripWrist, gunTurn), new Vector3(0.7f, -0.55f, -0.45f), barrel);
        var hand = Arm(SoldierBone.UpperArmLeft, chest, chestTurn, chest + Vector3.Transform(torsoSum.supportHand, chestTurn),
            new Vector3(-0.55f, -0.75f, -0.1f), barrel);
        ShowMagazine(hand, gun, gunTurn);
    }

    /// <summary>Reaches an arm from its shoulder for a wrist position, the elbow out towards a side (in chest space); returns the hand's centre.</summary>
    private Vector3 Arm(SoldierBone upper, Vector3 chest, Quaternion chestTurn, Vector3 wrist, Vector3 elbowSide, Vector3 thumb)
    {
        var shoulder = chest + Vector3.Transform(SoldierSkeleton.Offset(upper), chestTurn);
        var elbow = TwoBoneIk.Solve(shoulder, wrist, SoldierSkeleton.UpperArmLength, SoldierSkeleton.ForearmLength,
            Vector3.Transform(elbowSide, chestTurn), out var reached);
        var upperTurn = TwoBoneIk.Aim(elbow - shoulder, reached - elbow);
        var foreTurn = TwoBoneIk.Aim(reached - elbow, thumb);
        Write(upper, Quaternion.Conjugate(chestTurn) * upperTurn);
        Write(upper + 1, Quaternion.Conjugate(upperTurn) * foreTurn);
        return reached + Vector3.Normalize(reached - elbow) * 0.05f;
    }

    private void ShowMagazine(Vector3 hand, Vector3 gun, Quaternion gunTurn)
    {
        if (heldMagazine == null || gunRenderer == null) return;
        if (magazineOut != magazineShown)
        {
            magazineShown = magazineOut;
            gunRenderer.mesh = magazineOut ? gunWithoutMagazine : fullGun;
            heldMagazine.enabled = magazineOut;
        }
        if (!magazineOut) return;
        var inGun = Vector3.Transform(hand - gun, Quaternion.Conjugate(gunTurn));
        heldMagazine.transform.LocalPosition = inGun - weapon.magazineGrab;
    }

    private void Write(SoldierBone bone, Quaternion turn) => bones[(int)bone].LocalRotation = turn;
}
