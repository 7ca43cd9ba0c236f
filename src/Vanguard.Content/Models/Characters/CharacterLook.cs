using Vanguard.Content.Weapons;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Characters;

/// <summary>
/// How one soldier looks: the call-sign on the shop's stage (empty for enemies), uniform and trouser colours, the
/// vest (or none), skin, gloves (the skin colour for bare hands), headgear and the kit on the back. The playable
/// characters and the enemies wear their looks on the same body; the player's arms in the levels wear the same uniform.
/// </summary>
public sealed record CharacterLook(
    string callSign,
    Color uniform,
    Color trousers,
    Color vest,
    Color skin,
    Color gloves,
    Color headgear,
    Headgear headgearKind,
    bool backpack,
    bool faceCovered,
    bool vestWorn = true)
{
    /// <summary>What the arms in the first-person view wear: this look's sleeves and gloves.</summary>
    public ArmColors arms => new(uniform, gloves);
}
