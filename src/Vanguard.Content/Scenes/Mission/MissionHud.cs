using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>What the mission canvas made that the rest of the level scene wires to: the HUD and the player's own displays.</summary>
public sealed record MissionHud(
    SceneObject canvas,
    PlayerUIManager hud,
    MissionControls controls,
    Image painFade,
    AmmoCounter ammo,
    SceneObject hitMarker,
    HitDirectionIndicator hitDirection);
