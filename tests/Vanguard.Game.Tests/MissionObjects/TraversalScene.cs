/*
 * Builds a small playable level and drives the player through simulated keys. The constructor
 * makes the world first, then the floor, the controller, the HUD, the fade and an instance of the
 * player template, and settles them for ten frames. Tests set keys with Hold or Tap and move time
 * on with Frames, Seconds, Until or At; between those calls nothing advances.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>
/// A floor with the real player on it, a level controller and its HUD (with an action button), and the screen fade:
/// enough of a level for ladders, ziplines and wire. Stepped at 60 frames per second.
/// </summary>
internal sealed class TraversalScene
{
    public const float FrameStep = 1f / 60f;

    /// <summary>
    /// Spawn is the player's root position and yaw is in degrees: 0 faces along +Z and 180 along
    /// -Z, which decides where the forward key leads.
    /// </summary>
    public TraversalScene(Vector3 spawn, float yaw = 0f)
    {
        World = new World(9);
        Log.WriteToConsole = false;
        ProfileManager.SetSensitivity(2f);
        ProfileManager.SetFAR(250);
        // Centred half a metre down and one metre thick, so the walking surface lies at height 0.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), "Floor");
        var controllerObject = new SceneObject("GameStateManager");
        controllerObject.AddComponent<AudioSource>();
        Controller = controllerObject.AddComponent<GameStateManager>();
        Hud = new SceneObject("HUD").AddComponent<PlayerUIManager>();
        Hud.gameStateManager = Controller;
        Hud.intercationButton = new SceneObject("ActionButton");
        Hud.intercationButton.SetActive(false);
        Controller.playerUIManager = Hud;
        Fade = ScreenFade.Build(UiBuilder.Canvas("Canvas"));
        Root = SceneObject.Instantiate(PlayerTemplate.Create(), spawn, Vanguard.Engine.Mathematics.VectorMath.Euler(0f, yaw, 0f));
        Body = Root.transform.Find("Body")!.sceneObject;
        // Needs the body and root of the instantiated player, so it comes after the template has
        // been placed and before the first frame runs.
        Controller.GetPlayerReferences([Body], Root);
        Frames(10);
    }

    public World World { get; }

    public GameStateManager Controller { get; }

    public PlayerUIManager Hud { get; }

    public Animator Fade { get; }

    public SceneObject Root { get; }

    public SceneObject Body { get; }

    public PlayerMotor Motor => Root.GetComponent<PlayerMotor>()!;

    public Vector3 Position => Root.transform.Position;

    public static SceneObject Box(Vector3 position, Vector3 size, string name = "Box")
    {
        var obj = new SceneObject(name);
        obj.transform.Position = position;
        obj.AddComponent<BoxCollider>().size = size;
        return obj;
    }

    public void Hold(Key key, bool held = true) => World.Input.SetKey(key, held);

    /// <summary>
    /// The key is down for exactly one frame. Its release is set without stepping, so the game
    /// first sees it in the next frame that runs.
    /// </summary>
    public void Tap(Key key)
    {
        Hold(key);
        Frames(1);
        Hold(key, false);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(FrameStep);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameStep));

    /// <summary>
    /// Checks before each frame, so a condition that already holds costs no time, and once more
    /// after the loop, so a change in the last frame still counts. A limit of 3 s allows 180
    /// frames.
    /// </summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        var frames = (int)MathF.Round(seconds / FrameStep);
        for (var i = 0; i < frames && !condition(); i++) World.Frame(FrameStep);
        Assert.True(condition(), $"{what} did not happen within {seconds} s");
    }

    /// <summary>Steps until the given seconds of game time have passed since <paramref name="since"/>.</summary>
    public void At(float since, float seconds)
    {
        while (Time.time < since + seconds - 1e-4f) World.Frame(FrameStep);
    }
}
