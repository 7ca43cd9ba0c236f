using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// A weapon's look: its mesh in hand (arms included), the weapon alone as it lies in the world, and its named points in the mesh's own space: where the
/// flash shows at the muzzle, where cases leave the breech. The mesh's sight line runs along +Z at the origin's
/// height plus <see cref="sightHeight"/>.
/// </summary>
public sealed record WeaponModel(Mesh mesh, Mesh worldMesh, Vector3 muzzle, Vector3 shellEject, float sightHeight, float flashSize);
