using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera; 3D sounds are placed and panned against it.</summary>
/// <remarks>One listener per scene is expected; when several are enabled, the last one enabled is heard.</remarks>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume of all sound, 0 to 1.</summary>
    public static float volume
    {
        get => World.Current.Audio.masterVolume;
        set => World.Current.Audio.masterVolume = value;
    }

    /// <summary>Holds every source except those that ignore the listener pause.</summary>
    public static bool pause
    {
        get => World.Current.Audio.paused;
        set => World.Current.Audio.paused = value;
    }

    protected internal override void OnEnable() => World.Current.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Current.Audio.RemoveListener(this);
}
