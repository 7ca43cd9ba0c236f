using System.Numerics;
using Vanguard.Content.Weapons.Shapes;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// One piece of a weapon model: the piece it rides on, its rest pose in model space, the space its shape is
/// written in (gun space for the weapon's pieces, model space for the arms) and the shape itself. A piece hidden at
/// rest (a shell in the loading hand) only shows while a clip says so.
/// </summary>
internal sealed record BlueprintPiece(
    WeaponPart part,
    WeaponPart parent,
    Matrix4x4 rest,
    Matrix4x4 authoring,
    Action<ShapeWriter, ArmColors>? shape,
    bool isArm,
    bool inWorldModel,
    bool hiddenAtRest = false);
