namespace Vanguard.Content.Levels;

/// <summary>
/// Something lying in a level to be picked up: the weapon of a slot of the player's order (a weapon the player
/// carries gives its rounds), or an ammunition crate for the weapon in hand when <see cref="slot"/> is
/// <see cref="AmmoCrate"/>.
/// </summary>
public sealed record PickupPlacement(int slot, Placement placement, bool removeOnUse = true)
{
    public const int AmmoCrate = -1;
}
