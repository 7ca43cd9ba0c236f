using Vanguard.Engine.Core;

namespace Vanguard.Engine.Platform;

/// <summary>The current world's random source, in the words game code uses.</summary>
public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    public static float value => World.Current.Random.Value;
}
