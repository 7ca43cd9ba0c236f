using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>
/// The weapon a soldier carries: its world model, the same without its magazine and the magazine alone (for a
/// reload, where a hand takes the magazine out), and the points in gun space the support hand and the aiming eye take.
/// A weapon without a magazine of its own has none of the reload meshes.
/// </summary>
public sealed record CarriedWeaponModel(
    WorldWeaponModel model,
    Mesh? withoutMagazine,
    Mesh? magazine,
    Vector3 magazinePosition,
    Vector3 supportHand,
    Vector3 sightLine);
