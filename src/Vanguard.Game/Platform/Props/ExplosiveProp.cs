using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Platform.Props;

/// <summary>
/// A fuel barrel or a gas bottle: enough damage sets it off a moment later, and its blast hurts, throws bodies and
/// sets off other explosive props nearby.
/// </summary>
public sealed class ExplosiveProp : Behaviour, IDamageReceiver
{
    public float hitPoints = 30f;
    public float blastRadius = 7f;
    public float blastDamage = 180f;
    public float blastForce = 9f;
    public float upwardsModifier = 1f;
    /// <summary>Seconds between the fatal hit and the blast (a chain of barrels goes off one after another).</summary>
    public float fuse = 0.15f;
    /// <summary>Metres within which enemies hear it go off.</summary>
    public float loudness = 90f;
    public ImpactEffects? effects;

    private readonly Blast blast = new();

    public bool isExploded { get; private set; }

    public bool isLit { get; private set; }

    public void ApplyDamage(in HitInfo hit)
    {
        if (isLit || !(hit.damage > 0f)) return;
        hitPoints -= hit.damage;
        if (hitPoints > 0f) return;
        isLit = true;
        if (fuse > 0f) Invoke(nameof(Explode), fuse);
        else Explode();
    }

    /// <summary>Sets the blast off now.</summary>
    public void Explode()
    {
        if (isExploded) return;
        isExploded = true;
        isLit = true;
        var centre = transform.Position + Vanguard.Engine.Mathematics.VectorMath.Up * 0.5f;
        effects?.Explosion(centre);
        BreakableProp.ReturnMarks(transform, effects?.pools);
        sceneObject.SetActive(false);
        blast.Detonate(centre, blastRadius, blastDamage, blastForce, upwardsModifier, sceneObject);
        NpcHearing.ReportShot(centre, loudness, false);
        SceneObject.Destroy(sceneObject);
    }
}
