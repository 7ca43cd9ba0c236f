namespace Vanguard.Game.Platform.Combat;

/// <summary>
/// Something that can be hurt: the player, an enemy and each of its body-part zones, props and mission objects.
/// Weapons, blasts, enemy rounds and falls all hand their damage over here.
/// </summary>
public interface IDamageReceiver
{
    /// <summary>Takes one hit. A receiver that cannot be hurt now (asleep, dead, already gone off) ignores it.</summary>
    void ApplyDamage(in HitInfo hit);
}
