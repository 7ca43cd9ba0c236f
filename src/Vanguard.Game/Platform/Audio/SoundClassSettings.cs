using Vanguard.Engine.Audio;

namespace Vanguard.Game.Platform.Audio;

/// <summary>How a class of sound is heard: flat or placed, its rolloff distances, its priority, whether walls muffle it and its mixer group.</summary>
public readonly record struct SoundClassSettings(
    float spatialBlend,
    float minDistance,
    float maxDistance,
    int priority,
    bool occlude,
    AudioMixerGroup group);
