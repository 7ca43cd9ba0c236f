using Vanguard.Engine.Core;

namespace Vanguard.Desktop;

/// <summary>Connects the world's software mixer to the audio feed.</summary>
internal static class WorldAudio
{
    public static StereoSource For(World world) => buffer => world.Audio.Mix(buffer);
}
