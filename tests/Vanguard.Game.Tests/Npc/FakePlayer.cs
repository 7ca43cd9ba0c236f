using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Tests.Npc;

/// <summary>Stands in for the player's vitals: counts and sums the hits it takes.</summary>
internal sealed class FakePlayer : Behaviour, IDamageReceiver
{
    public int hitCount;
    public float totalDamage;
    public float lowestHit = float.MaxValue;
    public float highestHit;
    public HitInfo lastHit;

    public void ApplyDamage(in HitInfo hit)
    {
        var amount = hit.damage;
        lastHit = hit;
        hitCount++;
        totalDamage += amount;
        lowestHit = MathF.Min(lowestHit, amount);
        highestHit = MathF.Max(highestHit, amount);
    }
}
