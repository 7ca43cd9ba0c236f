using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Characters;

/// <summary>
/// How one playable character looks: the call-sign on the shop's stage, uniform and vest colours, skin, gloves,
/// headgear and the kit on the back. The player's arms and body in the levels wear the same uniform.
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
    bool faceCovered);
