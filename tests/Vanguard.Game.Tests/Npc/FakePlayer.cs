using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

/// <summary>Stands in for the player's vitals: counts and sums the hits it takes.</summary>
internal sealed class FakePlayer : Behaviour, IPlayerDamage
{
    public int hitCount;
    public float totalDamage;
    public float lowestHit = float.MaxValue;
    public float highestHit;

    public void ApplyDamage(float amount, Vector3 fromPosition)
    {
        hitCount++;
        totalDamage += amount;
        lowestHit = MathF.Min(lowestHit, amount);
        highestHit = MathF.Max(highestHit, amount);
    }
}
