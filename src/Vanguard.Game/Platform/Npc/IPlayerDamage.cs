using System.Numerics;

namespace Vanguard.Game.Platform.Npc;

/// <summary>What an enemy's shot hands damage to: the player's vitals.</summary>
public interface IPlayerDamage
{
    /// <summary>Takes damage from a shot fired at the given world position.</summary>
    void ApplyDamage(float amount, Vector3 fromPosition);
}
