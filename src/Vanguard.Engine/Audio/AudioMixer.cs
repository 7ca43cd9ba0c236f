using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>The software mixer: mixes every playing source against the listener and keeps the audio clock.</summary>
public sealed class AudioMixer : EngineSystem
{
}
