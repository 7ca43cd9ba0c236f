using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>What the mission canvas made that the rest of the level scene wires to: the HUD, the player's own displays, the device fade and hack panel.</summary>
public sealed record MissionHud(
    SceneObject canvas,
    PlayerUIManager hud,
    MissionControls controls,
    Image painFade,
    AmmoCounter ammo,
    SceneObject hitMarker,
    Animator splash,
    LaptopHackManager hackPanel,
    HitDirectionIndicator hitDirection);
