using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Platform.GameServices;

namespace Vanguard.Game.Frontend.Services;

/// <summary>
/// The game-services holder: the first one lives for the whole run and signs the player in (a new day counts
/// towards being on duty, and the guns already owned towards the collector); any later one removes itself.
/// </summary>
public sealed class PlayServices : Behaviour
{
    private static readonly WorldLocal<PlayServices?> registered = new();

    /// <summary>The first holder created.</summary>
    public static PlayServices? instance => registered.Value;

    protected override void Awake()
    {
        if (IsAlive(registered.Value) && registered.Value != this)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        SceneObject.DontDestroyOnLoad(sceneObject);
        registered.Value = this;
        // What one scene recorded is on disk before the next one is built.
        World.Current.Scenes.SceneActivated += FlushServices;
    }

    // Signed in once everything of the scene is awake, so the unlock notice is listening for what the sign-in unlocks.
    protected override void Start()
    {
        if (registered.Value != this) return;
        GameServices.RecordSignIn();
        GameServices.RecordGunsOwned();
    }

    protected override void OnDestroy()
    {
        if (registered.Value != this) return;
        registered.Value = null;
        World.Current.Scenes.SceneActivated -= FlushServices;
    }

    private static void FlushServices(Scene scene) => GameServices.Current.Flush();
}
