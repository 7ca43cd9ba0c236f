/*
 * Builds a small world for the player tests and gives them short ways to press keys and step time.
 * The constructor sets the profile and the level hooks, lays the floor, places the player and lets
 * it settle; a test then alternates Hold or Tap with Frames and reads the components.
 * ProfileManager and LevelHooks are static, so each new scene replaces the recorders of the one
 * before.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Player;

/// <summary>A headless world with a floor and the player standing on it, stepped at 60 frames per second.</summary>
internal sealed class PlayerScene
{
    public const float FrameStep = 1f / 60f;

    public PlayerScene(float sensitivity = 2f, Vector3? spawn = null)
    {
        World = new World(1);
        ProfileManager.SetSensitivity(sensitivity);
        ProfileManager.SetFAR(250);
        Hud = new RecordingHud();
        Outcome = new RecordingOutcome();
        LevelHooks.actionHud = Hud;
        LevelHooks.levelOutcome = Outcome;
        // The floor is 1 thick and centred at -0.5, so its top lies at 0, just under the default
        // spawn height.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), "Floor");
        Root = SceneObject.Instantiate(PlayerTemplate.Create(), spawn ?? new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        // These frames let the player land before the HUD log is cleared, so tests see only calls
        // they caused. With a high spawn the fall already begins here.
        Frames(20);
        Hud.Calls.Clear();
    }

    public World World { get; }

    public SceneObject Root { get; }

    public RecordingHud Hud { get; }

    public RecordingOutcome Outcome { get; }

    public PlayerMotor Motor => Root.GetComponent<PlayerMotor>()!;

    public LookController Look => Root.GetComponent<LookController>()!;

    public FirstPersonPlayer Player => Root.GetComponent<FirstPersonPlayer>()!;

    public Transform Camera => Player.cameraTransform!;

    public Vector3 Position => Root.transform.Position;

    public static SceneObject Box(Vector3 position, Vector3 size, string name = "Box", string? tag = null)
    {
        var obj = new SceneObject(name);
        if (tag != null) obj.tag = tag;
        obj.transform.Position = position;
        obj.AddComponent<BoxCollider>().size = size;
        return obj;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(FrameStep);
    }

    public void Hold(Key key, bool held = true) => World.Input.SetKey(key, held);

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key)
    {
        // The key is down for one frame and up for the next, so a tap takes two frames and a
        // following tap counts as a new press.
        Hold(key);
        Frames(1);
        Hold(key, false);
        Frames(1);
    }
}
