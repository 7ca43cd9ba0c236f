namespace Vanguard.Engine.Scenes;

/// <summary>
/// A digest of the many things a build depended on (the colliders standing in its way, the pieces it merged), fed one
/// hash at a time in any order: a count and two independent sums of spread hashes, so two different sets agree only
/// by a 128-bit accident. For the keys of <see cref="RecentBuilds{TKey, TValue}"/>.
/// </summary>
public readonly record struct BuildFingerprint(int count, ulong sum, ulong mixed)
{
    /// <summary>The digest with one more thing added.</summary>
    public BuildFingerprint With(int hash)
    {
        var value = (uint)hash;
        return new BuildFingerprint(count + 1, sum + Spread(value), mixed ^ (Spread(value ^ 0x9E3779B9u) * (2UL * value + 1UL)));
    }

    private static ulong Spread(uint value)
    {
        var x = value * 0xBF58476D1CE4E5B9UL;
        x ^= x >> 31;
        return x * 0x94D049BB133111EBUL;
    }
}
