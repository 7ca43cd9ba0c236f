namespace Vanguard.Game.Profile;

/// <summary>What one change set of the profile touched, handed to <see cref="ProfileManager.Changed"/> listeners.</summary>
/// <remarks>Valid only during the call: the set behind it is reused for the next change set.</remarks>
public readonly struct ProfileChange
{
    private readonly IReadOnlySet<string>? keys;

    internal ProfileChange(IReadOnlySet<string> keys, bool everything)
    {
        this.keys = keys;
        Everything = everything;
    }

    /// <summary>True when the whole profile was deleted.</summary>
    public bool Everything { get; }

    /// <summary>The keys written, as named in <see cref="ProfileKeys"/>.</summary>
    public IReadOnlySet<string> Keys => keys ?? EmptyKeys;

    public bool Includes(string key) => Everything || (keys?.Contains(key) ?? false);

    private static readonly IReadOnlySet<string> EmptyKeys = new HashSet<string>();
}
