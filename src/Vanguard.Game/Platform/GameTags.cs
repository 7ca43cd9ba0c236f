using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.Platform;

/// <summary>The tags the game's scenes give their objects and the game compares against.</summary>
public static class GameTags
{
    /// <summary>The player's body.</summary>
    public const string Player = "Player";

    /// <summary>A weapon or item the player's use action picks up ("PickUpItem").</summary>
    public const string Usable = "Usable";

    /// <summary>A bomb site, a planted bomb or a bomb lying on the ground.</summary>
    public const string BombPlant = "BombPlant";

    public const string Laptop = "Laptop";

    /// <summary>A door opened by the code puzzle.</summary>
    public const string GatePass = "GatePass";

    /// <summary>The parked escape vehicle the action button boards.</summary>
    public const string EscapeTruck = "EscapeTruck";

    /// <summary>The holder of the escape cut-scene: first child the drive-away, second the parked vehicle.</summary>
    public const string CutSceneObj = "CutSceneObj";

    /// <summary>A body surface: hits show blood and leave no bullet mark.</summary>
    public const string Flesh = "Flesh";

    /// <summary>A water surface: shots carry on below it.</summary>
    public const string Water = "Water";

    /// <summary>A surveillance camera the weapon's auto-fire aims at.</summary>
    public const string Cam = "Cam";

    public const string BarbedWire = "BarbedWire";

    public const string Untagged = Tags.Untagged;

    /// <summary>The camera the scene is seen through.</summary>
    public const string MainCamera = Camera.MainCameraTag;
}
