namespace Vanguard.Content.Models.Soldiers;

/// <summary>Which pieces of a soldier are drawn; the skeleton is whole either way.</summary>
[Flags]
public enum SoldierParts
{
    Legs = 1,
    Torso = 2,
    Head = 4,
    Arms = 8,
    Weapon = 16,
    /// <summary>What the player sees of their own body: no head the eye sits in, no arms (the weapon's own are in view).</summary>
    BelowTheNeck = Legs | Torso,
    Everything = Legs | Torso | Head | Arms | Weapon,
}
