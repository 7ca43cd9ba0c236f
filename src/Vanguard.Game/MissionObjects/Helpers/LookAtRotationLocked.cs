using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Keeps facing a target after everything else has moved; locked, it only turns about the vertical (a sign, an arrow).</summary>
public sealed class LookAtRotationLocked : Behaviour
{
    public Transform? lookAtTarget;
    public bool isLockRotation;

    private Transform? _transf;

    protected override void OnEnable() => _transf = transform;

    protected override void Start() => _transf = transform;

    protected override void LateUpdate()
    {
        if (lookAtTarget == null || _transf == null) return;
        var target = lookAtTarget.Position;
        if (isLockRotation) target.Y = _transf.Position.Y;
        var to = target - _transf.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var up = MathF.Abs(Vector3.Normalize(to).Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        _transf.Rotation = VectorMath.LookRotation(to, up);
    }
}
