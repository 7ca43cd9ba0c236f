using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Game.Platform.Hud;

/// <summary>Puts its object on the minimap as a coloured dot while it is active and shown.</summary>
public sealed class MinimapMarker : Behaviour
{
    private static readonly WorldLocal<List<MinimapMarker>> active = new(static () => new List<MinimapMarker>(128));

    public MinimapMarkerKind kind = MinimapMarkerKind.Objective;
    /// <summary>Whether the dot is on the map; items that appear only once play begins start hidden.</summary>
    public bool isShown = true;

    public Color color => ColorOf(kind);

    /// <summary>Takes the item off the map.</summary>
    public void HideItem() => isShown = false;

    /// <summary>Puts the item (back) on the map.</summary>
    public void ShowItem() => isShown = true;

    public static Color ColorOf(MinimapMarkerKind kind) => kind switch
    {
        MinimapMarkerKind.Enemy => HudPreferences.Hostile,
        MinimapMarkerKind.EscapeVehicle => HudPreferences.Friendly,
        _ => new Color(1f, 0.85f, 0.1f),
    };

    /// <summary>The markers of active objects in the running world.</summary>
    internal static List<MinimapMarker> Active => active.Value;

    protected override void OnEnable() => active.Value.Add(this);

    protected override void OnDisable() => active.Value.Remove(this);
}
