namespace Vanguard.Engine.Animation;

/// <summary>Where an animator stands in its current state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        stateName = state.name;
        length = state.length;
        speed = state.speed;
        loop = state.loop;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>The state's name; empty when the animator has no controller.</summary>
    public string name => stateName ?? string.Empty;

    /// <summary>
    /// Time in the state divided by the clip length. It keeps growing past 1, on looped states too: the whole part
    /// counts the loops played and the fraction is the place in the clip.
    /// </summary>
    public float normalizedTime { get; }

    /// <summary>Clip length in seconds at speed 1.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    public bool IsName(string state) => string.Equals(name, state, StringComparison.Ordinal);
}
