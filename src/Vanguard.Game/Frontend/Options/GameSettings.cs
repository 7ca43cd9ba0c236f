using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// Puts the profile's settings into effect: the mixer's effect and music groups and its volume, the quality level,
/// the internal render height, the colour grade, the field of view and the HUD's choices. Every screen that changes
/// a setting calls the matching operation at once, and the start-up screen applies them all.
/// </summary>
public static class GameSettings
{
    public const int DefaultFieldOfView = 65;
    public const int MinFieldOfView = 50;
    public const int MaxFieldOfView = 100;

    /// <summary>The quality levels of the low, medium and high buttons.</summary>
    public const int LowQuality = 0;
    public const int MediumQuality = 3;
    public const int HighQuality = 5;

    /// <summary>The resolution classes of the low, medium and high buttons: the height the world is drawn at.</summary>
    public const int LowResolution = 506;
    public const int MediumResolution = 720;
    public const int HighResolution = 1080;

    /// <summary>Everything at once: at start-up, and when a new profile has just been written.</summary>
    public static void ApplyAll()
    {
        ApplySound();
        ApplyMusic();
        ApplyMasterVolume();
        ApplyQuality();
        ApplyResolution();
        ApplyColourGrade();
        ApplyFieldOfView();
        ApplyHud();
        ControlBindings.Reload();
        InputModes.Reload();
    }

    public static void ApplySound() => World.Current.Audio.SetGroupMuted(AudioMixerGroup.Effects, ProfileManager.GetAmbientSound() != ProfileManager.Yes);

    public static void ApplyMusic() => World.Current.Audio.SetGroupMuted(AudioMixerGroup.Music, ProfileManager.GetAmbientMusic() != ProfileManager.Yes);

    public static void ApplyMasterVolume() => World.Current.Audio.masterVolume = Math.Clamp(ProfileManager.GetMasterVolume(), 0, 100) / 100f;

    public static void ApplyQuality() => Application.SetQualityLevel(ProfileManager.GetQuality(), false);

    /// <summary>A stored class draws the world at that height; none (or an unknown one) draws at the window's own.</summary>
    public static void ApplyResolution()
    {
        var stored = ProfileManager.GetResolution();
        DisplaySettings.renderHeight = stored is LowResolution or MediumResolution or HighResolution ? stored : 0;
    }

    public static void ApplyColourGrade() => DisplaySettings.colorGrading = ProfileManager.GetAmbientColor() == ProfileManager.Yes;

    /// <summary>The player's field of view: the stored one within the allowed range, else the game's default.</summary>
    public static int FieldOfView
    {
        get
        {
            var stored = ProfileManager.GetFieldOfView();
            return stored is >= MinFieldOfView and <= MaxFieldOfView ? stored : DefaultFieldOfView;
        }
    }

    /// <summary>The look of a player already in the level takes the field of view at once.</summary>
    public static void ApplyFieldOfView()
    {
        var look = SceneObject.FindFirst<LookController>();
        if (look != null) look.normalFov = FieldOfView;
    }

    public static void ApplyHud()
    {
        HudPreferences.subtitles = ProfileManager.GetHideSubtitles() != ProfileManager.Yes;
        HudPreferences.colourSafeMarkers = ProfileManager.GetColourSafe() == ProfileManager.Yes;
    }
}
