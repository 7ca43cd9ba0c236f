/*
 * Builds the small world that the weapon tests run in and gives them short ways to drive it. The
 * constructor sets the profile, the level hooks and log capture before it creates the player, then
 * runs the first frames; Hold, Tap and Select feed input or switch guns, and Frames, Seconds and
 * Until move time on. Nothing advances by itself: an input takes effect when a later frame reads
 * it. Dispose must be called, since the scene listens to a static log event.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Player;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Weapons;

/// <summary>
/// A headless range: a floor, the real player from its template facing +Z with the gun in hand, past the first
/// seconds of the level (when nothing readies or reloads yet), stepped at 60 frames per second.
/// </summary>
internal sealed class WeaponScene : IDisposable
{
    public const float FrameStep = 1f / 60f;

    private readonly List<string> lines = new();

    /// <summary>
    /// The order matters: the profile has to be filled before the player exists, as the player
    /// takes its gun and quality from it, and Capture has to be attached before that too, or
    /// messages from the player's start would be missing from Lines. A settled scene runs 132
    /// frames, an unsettled one 30, which keeps it within the opening seconds when reloading is
    /// refused.
    /// </summary>
    public WeaponScene(int gun = 1, int quality = 0, int autoFire = 0, bool settled = true)
    {
        World = new World(5);
        ProfileManager.SetSensitivity(2f);
        ProfileManager.SetFAR(250);
        ProfileManager.SetCurrentlySelectedGun(gun);
        ProfileManager.SetQuality(quality);
        ProfileManager.SetAutoFireMode(autoFire);
        LevelHooks.actionHud = new RecordingHud();
        LevelHooks.levelOutcome = new RecordingOutcome();
        Log.WriteToConsole = false;
        Log.LineWritten += Capture;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), "Floor");
        Root = SceneObject.Instantiate(PlayerTemplate.Create(), new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        Seconds(settled ? 2.2f : 0.5f);
    }

    public World World { get; }

    public SceneObject Root { get; }

    public IReadOnlyList<string> Lines => lines;

    public FirstPersonPlayer Player => Root.GetComponent<FirstPersonPlayer>()!;

    public PlayerMotor Motor => Root.GetComponent<PlayerMotor>()!;

    public WeaponInventory Inventory => Player.weaponInventory!;

    public AimController Aim => Player.aimController!;

    public ImpactEffects Effects => Player.impactEffects!;

    /// <summary>
    /// Looked up on each call, so it changes with a switch; keep the result in a variable to go on
    /// checking the earlier gun.
    /// </summary>
    public WeaponBehavior Held => Inventory.CurrentWeaponBehaviorComponent!;

    public Transform Eye => Player.cameraTransform!;

    public WeaponBehavior Weapon(int slot) => Inventory.WeaponAt(slot)!;

    /// <summary>
    /// Position is the centre of the box, so the floor at -0.5 with a height of 1 has its top at 0.
    /// Without a tag the object keeps its default one.
    /// </summary>
    public static SceneObject Box(Vector3 position, Vector3 size, string name = "Box", int layer = 0, string? tag = null)
    {
        var obj = new SceneObject(name) { layer = layer };
        if (tag != null) obj.tag = tag;
        obj.transform.Position = position;
        obj.AddComponent<BoxCollider>().size = size;
        return obj;
    }

    /// <summary>A target that counts the hits it takes, standing in front of the player's eye at a distance.</summary>
    public CountingTarget Target(float distance, int layer = 0, string? tag = null, Vector3? size = null)
    {
        // The distance is a world Z coordinate, which matches the distance ahead while the player
        // stands at the start and faces +Z.
        var target = Box(new Vector3(0f, Eye.Position.Y, distance), size ?? new Vector3(2f, 2f, 0.3f), "Target", layer, tag);
        return target.AddComponent<CountingTarget>();
    }

    /// <summary>Switches to a weapon and waits until it is up and ready.</summary>
    public WeaponBehavior Select(int slot)
    {
        Inventory.SelectWeapon(slot, false, false);
        Until(() => !Inventory.switching && Held.weaponNumber == slot, 3f, "the switch");
        // The switch ending is not enough to fire, so the gun's ready time is waited out with
        // three frames to spare.
        Seconds(Held.readyTime + 0.05f);
        return Held;
    }

    public void Hold(MouseButton button, bool held = true) => World.Input.SetMouseButton(button, held);

    public void Hold(Key key, bool held = true) => World.Input.SetKey(key, held);

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key)
    {
        // Uses two frames, one with the key down and one with it up, so time measured after a tap
        // is already 1/30 s on.
        Hold(key);
        Frames(1);
        Hold(key, false);
        Frames(1);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(FrameStep);
    }

    /// <summary>
    /// Rounds to whole frames: 0.15 s gives 9, and anything under half a frame gives none.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameStep));

    public void Until(Func<bool> condition, float seconds, string what)
    {
        var frames = (int)MathF.Round(seconds / FrameStep);
        // The condition is tested before each frame, so one that already holds costs no time, and
        // the assert tests it again after the last frame.
        for (var i = 0; i < frames && !condition(); i++) World.Frame(FrameStep);
        Assert.True(condition(), $"{what} did not happen within {seconds} s");
    }

    /// <summary>
    /// Without this the static event would keep the scene alive and go on adding lines to it.
    /// </summary>
    public void Dispose() => Log.LineWritten -= Capture;

    private void Capture(LogLevel level, string line) => lines.Add(line);
}
