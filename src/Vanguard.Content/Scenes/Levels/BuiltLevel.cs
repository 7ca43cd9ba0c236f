using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>The pieces of a built level that tests and tools look at: its world, walkable grid, enemies and trigger volumes.</summary>
public sealed record BuiltLevel(LevelWorld world, NavGrid grid, IReadOnlyList<SceneObject> enemies, IReadOnlyList<SceneObject> triggers);
