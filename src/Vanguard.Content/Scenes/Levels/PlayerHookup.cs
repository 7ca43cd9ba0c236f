using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// Fits a spawned player into the level scene before it wakes: the kit's displays move to the mission canvas
/// (red flash, crosshair, scope picture, hit marker, ammunition) and the body registry reports the player to the
/// level controller.
/// </summary>
internal static class PlayerHookup
{
    private const string BodyName = "Body";

    public static void Attach(SceneObject root, MissionHud hud)
    {
        var player = root.GetComponent<FirstPersonPlayer>();
        var rig = root.GetComponent<CameraRig>();
        if (player != null)
        {
            player.hudCanvas?.sceneObject.SetActive(false);
            player.hudCanvas = hud.canvas.GetComponent<Canvas>();
            player.painFadeImage = hud.painFade;
            player.ammoUiObj = hud.ammo.sceneObject;
            player.ammoUiObjShadow = null;
            player.hitmarkerUiObj = hud.hitMarker;
            player.crosshairUiObj = hud.hud.crosshairUiObj;
            player.scopeUiObj = hud.hud.scopeUiObj;
            hud.hitDirection.player = player;
        }
        var parts = new List<SceneObject>(2);
        var body = root.transform.Find(BodyName);
        if (body != null) parts.Add(body.sceneObject);
        if (rig?.weaponHolder != null) parts.Add(rig.weaponHolder.sceneObject);
        var registry = root.AddComponent<PlayerBodyReference>();
        registry.fpsPlayer = root;
        registry.allBody = [.. parts];
    }
}
