using System.Numerics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// A magazine reload, told by where things go: the tilt of the whole view model, the off hand's reach to the
/// magazine, the way the old magazine leaves (a rock forward for Kalashnikov patterns) and the new one comes, and the
/// piece of the action a hand works at the end (charging handle, bolt or slide) with its travel and turn. The off
/// hand works it unless the plan names the holding hand (a bolt worked by the shooting hand).
/// Offsets of the hands are in the view model's space, of the magazine and action in gun space.
/// </summary>
internal sealed record ReloadPlan(
    float length,
    Vector3 tiltOffset,
    Vector3 tilt,
    Vector3 handAtMagazine,
    Vector3 handTurnAtMagazine,
    Vector3 magazineOut,
    Vector3 magazineTurnOut,
    WeaponPart action,
    Vector3 handAtAction,
    Vector3 actionTravel,
    Vector3 actionTurn = default,
    WeaponPart actionHand = WeaponPart.LeftArm);
