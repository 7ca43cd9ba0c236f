namespace Vanguard.Engine.Audio;

/// <summary>The mixer's groups: each source plays into one, and a group can be silenced as a whole.</summary>
public enum AudioMixerGroup
{
    /// <summary>Sound effects: shots, steps, devices, clicks.</summary>
    Effects,

    /// <summary>Background music.</summary>
    Music,
}
