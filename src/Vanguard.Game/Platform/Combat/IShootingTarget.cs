namespace Vanguard.Game.Platform.Combat;

/// <summary>A practice target: a shot that strikes it counts as a hit on the range, and does no damage.</summary>
public interface IShootingTarget
{
    void HitOnPoint();
}
