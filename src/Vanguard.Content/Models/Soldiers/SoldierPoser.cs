using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// Poses one soldier's joints from its two animators: their states blend their clips in a solver, and every joint is
/// written once from what it works out. A reload swaps the rifle's mesh for one without its magazine while the left
/// hand carries the magazine (not while the soldier is drawn whole, far off). Nothing is allocated per frame.
/// </summary>
internal sealed class SoldierPoser : IPosedBody
{
    private const float AimBlendSeconds = 0.3f;
    private readonly Transform[] bones;
    private readonly SoldierSolver solver;
    private readonly MeshRenderer? gunRenderer;
    private readonly Mesh? fullGun;
    private readonly Mesh? gunWithoutMagazine;
    private readonly MeshRenderer? heldMagazine;
    private bool magazineShown;

    public SoldierPoser(Transform[] bones, Animator legs, Animator torso, SoldierGrip weapon, MeshRenderer? gunRenderer, Mesh? gunWithoutMagazine,
        MeshRenderer? heldMagazine)
    {
        this.bones = bones;
        this.legs = legs;
        this.torso = torso;
        solver = new SoldierSolver(weapon);
        this.gunRenderer = gunRenderer;
        fullGun = gunRenderer?.mesh;
        this.gunWithoutMagazine = gunWithoutMagazine;
        this.heldMagazine = heldMagazine;
        legs.runtimeAnimatorController = SoldierControllers.Legs(solver, StepDown);
        torso.runtimeAnimatorController = SoldierControllers.Torso(solver);
    }

    public Animator legs { get; }

    public Animator torso { get; }

    public event Action<int>? FootDown;

    public int nearestFrame { get; private set; }

    public Transform Bone(SoldierBone bone) => bones[(int)bone];

    public Vector3 FootPosition(int foot) =>
        bones[(int)(foot == 0 ? SoldierBone.FootLeft : SoldierBone.FootRight)].TransformPoint(new Vector3(0f, -SoldierSkeleton.AnkleHeight, 0.04f));

    public void Pose(float seconds)
    {
        ReadParameters(seconds);
        solver.Begin();
        legs.Advance(seconds);
        solver.SettleLegs();
        torso.Advance(seconds);
        solver.Solve();
        Apply();
        nearestFrame = SoldierFrames.Nearest(solver);
    }

    /// <summary>Poses the soldier on a ladder, risen so far up it, instead of from its animators.</summary>
    public void Climb(SoldierClimb climb, float risen)
    {
        climb.Pose(solver, risen);
        Apply();
    }

    private void StepDown(int foot) => FootDown?.Invoke(foot);

    private void ReadParameters(float seconds)
    {
        solver.speed = legs.GetFloat(BodyParameters.Speed);
        solver.strideRate = legs.GetFloat(BodyParameters.StrideRate);
        var move = new Vector3(legs.GetFloat(BodyParameters.MoveX), 0f, legs.GetFloat(BodyParameters.MoveZ));
        solver.moveDirection = move.LengthSquared() > 1e-4f ? Vector3.Normalize(move) : Vector3.UnitZ;
        solver.fallForward = legs.GetBool(BodyParameters.FallForward);
        solver.aimPitch = torso.GetFloat(BodyParameters.AimPitch);
        var hit = new Vector3(torso.GetFloat(BodyParameters.HitX), 0f, torso.GetFloat(BodyParameters.HitZ));
        solver.hitDirection = hit.LengthSquared() > 1e-4f ? Vector3.Normalize(hit) : Vector3.UnitZ;
        solver.EaseAim(torso.GetBool(BodyParameters.Aim), seconds, AimBlendSeconds);
    }

    private void Apply()
    {
        for (var b = SoldierBone.Pelvis; b <= SoldierBone.Weapon; b++)
        {
            if (b is SoldierBone.HandLeft or SoldierBone.HandRight) continue;
            bones[(int)b].LocalRotation = solver.Turn(b);
        }
        bones[(int)SoldierBone.Pelvis].LocalPosition = solver.hipsPosition;
        bones[(int)SoldierBone.Weapon].LocalPosition = solver.gunPosition;
        ShowMagazine();
    }

    private void ShowMagazine()
    {
        if (heldMagazine == null || gunRenderer == null) return;
        // Drawn whole, the soldier's rifle is part of its one mesh and keeps its magazine.
        var shown = solver.magazineOut && gunRenderer.enabled;
        if (shown != magazineShown)
        {
            magazineShown = shown;
            gunRenderer.mesh = shown ? gunWithoutMagazine : fullGun;
            heldMagazine.enabled = shown;
        }
        if (!shown) return;
        var inGun = Vector3.Transform(solver.hand - solver.gun, Quaternion.Conjugate(solver.gunTurn));
        heldMagazine.transform.LocalPosition = inGun - solver.weapon.magazineGrab;
    }
}
