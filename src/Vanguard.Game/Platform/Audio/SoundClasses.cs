using Vanguard.Engine.Audio;

namespace Vanguard.Game.Platform.Audio;

/// <summary>
/// The one table of how each class of sound is heard. Gunshots and blasts are full level within a few metres and fade
/// out hundreds of metres away; steps and cases only carry a few tens of metres. Priorities keep the player's own gun,
/// the interface and the music above nearby shots, and those above distant impacts and steps.
/// </summary>
public static class SoundClasses
{
    public static SoundClassSettings Settings(SoundClass kind) => kind switch
    {
        SoundClass.OwnWeapon => new(0f, 1f, 500f, 0, false, AudioMixerGroup.Effects),
        SoundClass.Interface => new(0f, 1f, 500f, 0, false, AudioMixerGroup.Effects),
        SoundClass.Music => new(0f, 1f, 500f, 0, false, AudioMixerGroup.Music),
        SoundClass.Ambience => new(0f, 1f, 500f, 8, false, AudioMixerGroup.Effects),
        SoundClass.Explosion => new(1f, 6f, 500f, 32, true, AudioMixerGroup.Effects),
        SoundClass.Gunshot => new(1f, 4f, 400f, 64, true, AudioMixerGroup.Effects),
        SoundClass.Device => new(1f, 2f, 80f, 96, true, AudioMixerGroup.Effects),
        SoundClass.Footstep => new(1f, 1.5f, 30f, 160, false, AudioMixerGroup.Effects),
        SoundClass.AmbientSpot => new(1f, 10f, 250f, 176, false, AudioMixerGroup.Effects),
        SoundClass.Impact => new(1f, 1f, 60f, 192, false, AudioMixerGroup.Effects),
        SoundClass.Casing => new(1f, 0.5f, 15f, 224, false, AudioMixerGroup.Effects),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown sound class."),
    };

    /// <summary>Sets a source up to be heard as its class is.</summary>
    public static AudioSource Apply(AudioSource source, SoundClass kind)
    {
        var settings = Settings(kind);
        source.spatialBlend = settings.spatialBlend;
        source.minDistance = settings.minDistance;
        source.maxDistance = settings.maxDistance;
        source.priority = settings.priority;
        source.occlude = settings.occlude;
        source.outputGroup = settings.group;
        return source;
    }
}
