using Vanguard.Engine.Core;

namespace Vanguard.Content.Models;

/// <summary>The parts of a placed soldier model that its owner wires up: the drawn body and the rifle's muzzle.</summary>
public sealed record SoldierRig(SceneObject model, Transform muzzle);
