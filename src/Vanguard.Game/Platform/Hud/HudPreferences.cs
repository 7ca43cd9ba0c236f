using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Game.Platform.Hud;

/// <summary>The player's HUD choices for the running world: subtitles for dialogues, and markers for colour-blind eyes.</summary>
public static class HudPreferences
{
    private static readonly WorldLocal<bool> hideSubtitles = new();
    private static readonly WorldLocal<bool> colourSafe = new();

    /// <summary>Dialogues show their lines (on by default).</summary>
    public static bool subtitles { get => !hideSubtitles.Value; set => hideSubtitles.Value = !value; }

    /// <summary>Enemy and escape markers in orange and blue, told apart by every eye, instead of red and green.</summary>
    public static bool colourSafeMarkers { get => colourSafe.Value; set => colourSafe.Value = value; }

    /// <summary>The colour of hostile markers.</summary>
    public static Color Hostile => colourSafe.Value ? new Color(0.9f, 0.45f, 0f) : new Color(0.9f, 0.12f, 0.1f);

    /// <summary>The colour of the way out.</summary>
    public static Color Friendly => colourSafe.Value ? new Color(0.2f, 0.6f, 1f) : new Color(0.15f, 0.85f, 0.25f);
}
