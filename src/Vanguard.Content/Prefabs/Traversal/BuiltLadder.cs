using Vanguard.Engine.Core;
using Vanguard.Game.MissionObjects.Traversal;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>What a ladder build made: the ladder, its ways up and down, and where the climber ends up at each end.</summary>
public sealed record BuiltLadder(SceneObject root, Teleport up, TeleportDown down, Transform top, Transform foot);
