using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;

namespace Vanguard.Engine.Settings;

/// <summary>
/// Makes the frame the unit of saving: the settings changed during a frame are committed as one change set when
/// the frame ends, and a scene change waits until everything handed over is on disk.
/// </summary>
public sealed class SettingsFrameCommit : EngineSystem
{
    private SettingsFrameCommit() { }

    /// <summary>Joins the world's frames and scene changes; call once per world.</summary>
    public static void Attach(World world)
    {
        if (world.GetSystem<SettingsFrameCommit>() != null) return;
        world.AddSystem(new SettingsFrameCommit());
        world.Scenes.SceneActivated += OnSceneActivated;
    }

    public override void OnFrameEnd() => Settings.Commit();

    private static void OnSceneActivated(Scene scene) => Settings.Flush();
}
