using Vanguard.Engine.Audio;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Game.Platform.Audio;

/// <summary>The steps of every surface, a few takes of each, and the thump of a landing.</summary>
public sealed class FootstepSet
{
    private readonly AudioClip[][] steps = new AudioClip[Enum.GetValues<SurfaceKind>().Length][];

    /// <summary>
    /// A set from the takes of each surface; a surface with none uses <paramref name="fallback"/>'s (bodies and glass
    /// underfoot are rare, so they borrow concrete's).
    /// </summary>
    public FootstepSet(IReadOnlyDictionary<SurfaceKind, AudioClip[]> takes, AudioClip? landing, SurfaceKind fallback = SurfaceKind.Concrete)
    {
        if (!takes.TryGetValue(fallback, out var fallbackTakes) || fallbackTakes.Length == 0)
            throw new ArgumentException($"The footstep set needs takes for its fallback surface {fallback}.", nameof(takes));
        foreach (var kind in Enum.GetValues<SurfaceKind>())
            steps[(int)kind] = takes.TryGetValue(kind, out var own) && own.Length > 0 ? own : fallbackTakes;
        this.landing = landing;
    }

    public AudioClip? landing { get; }

    /// <summary>How many takes a surface has.</summary>
    public int TakesOf(SurfaceKind kind) => steps[(int)kind].Length;

    /// <summary>A take of a surface's step; the number wraps round the takes there are.</summary>
    public AudioClip Step(SurfaceKind kind, int take)
    {
        var takes = steps[(int)kind];
        return takes[(int)((uint)take % (uint)takes.Length)];
    }
}
