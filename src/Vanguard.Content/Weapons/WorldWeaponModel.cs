using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>
/// A weapon without arms, as one mesh in a single draw: for pickups lying in a level and for what soldiers carry.
/// Its origin is the grip, +z down the barrel.
/// </summary>
public sealed record WorldWeaponModel(WeaponModelKind kind, SceneObject root, MeshRenderer? renderer, Transform? muzzle);
