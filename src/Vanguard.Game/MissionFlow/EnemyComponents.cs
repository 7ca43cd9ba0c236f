using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The parts of an enemy that sleep until play begins: its brain, health, gunner and navigation agent.</summary>
public sealed class EnemyComponents
{
    public Behaviour? ai;
    public Behaviour? characterDamage;
    public Behaviour? npcAttack;
    public Behaviour? agent;
}
