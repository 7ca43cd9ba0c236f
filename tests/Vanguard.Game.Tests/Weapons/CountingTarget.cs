using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Tests.Weapons;

/// <summary>A receiver that keeps every hit it is handed.</summary>
internal sealed class CountingTarget : Behaviour, IDamageReceiver
{
    public readonly List<HitInfo> hits = new();

    public float total => hits.Sum(h => h.damage);

    public void ApplyDamage(in HitInfo hit) => hits.Add(hit);
}
