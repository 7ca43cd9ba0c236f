using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Puts its object's marker on the minimap when play begins (and takes it off when the scene says).</summary>
public sealed class MiniMapActivator : Behaviour
{
    private MinimapMarker? miniMap;
    private OnGameStart? show;

    protected override void Awake()
    {
        miniMap = GetComponent<MinimapMarker>();
        if (miniMap == null) Log.Warning($"Minimap switch '{name}' has no marker on its object.");
    }

    protected override void OnEnable()
    {
        show ??= ActivateItem;
        GameStateManager.onGameStart += show;
    }

    protected override void OnDisable()
    {
        if (show != null) GameStateManager.onGameStart -= show;
    }

    public void ActivateItem() => miniMap?.ShowItem();

    public void HideFromMap() => miniMap?.HideItem();
}
