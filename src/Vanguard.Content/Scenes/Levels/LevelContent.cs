using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// A level object of a story scene holds only its description until it is first shown; then its world, enemies,
/// save points and trigger volumes are built. A story scene thus pays only for the level that is played.
/// </summary>
public sealed class LevelContent : Behaviour
{
    public LevelLayout? layout;
    public MissionContext? context;

    /// <summary>What the build made, once the level has been shown.</summary>
    public BuiltLevel? built { get; private set; }

    protected override void Awake()
    {
        var manager = GetComponent<LevelManager>();
        if (layout == null || context == null || manager == null) return;
        built = LevelBuilder.Build(sceneObject, layout, context, manager);
    }
}
