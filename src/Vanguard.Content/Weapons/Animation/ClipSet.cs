namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The clips of one model kind and how triggers reach them: each clip named after a trigger plays on it, other
/// triggers are routed to a clip or, by default, back to idle; each clip that does not loop goes on to idle or to the
/// pose it holds.
/// </summary>
internal sealed class ClipSet
{
    private readonly List<PoseClip> clips = new();
    private readonly Dictionary<string, string> routes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> follows = new(StringComparer.Ordinal);

    /// <summary>A set whose resting state has the given name.</summary>
    public ClipSet(string idle = WeaponStates.Idle) => this.idle = idle;

    /// <summary>The state every clip returns to unless told otherwise, and where unrouted triggers lead.</summary>
    public string idle { get; }

    public IReadOnlyList<PoseClip> Clips => clips;

    /// <summary>Adds a clip; a clip that does not loop goes on to the given state when it ends (the resting state by default).</summary>
    public ClipSet Add(PoseClip clip, string? then = null)
    {
        if (Find(clip.name) != null) throw new InvalidOperationException($"Two clips are named '{clip.name}'.");
        clips.Add(clip);
        if (!clip.loop) follows[clip.name] = then ?? idle;
        return this;
    }

    /// <summary>Puts a kind's own clip in place of the common one of the same name (a shotgun's last shell for the settle).</summary>
    public ClipSet Replace(PoseClip clip, string? then = null)
    {
        var old = Find(clip.name) ?? throw new InvalidOperationException($"There is no clip '{clip.name}' to replace.");
        clips[clips.IndexOf(old)] = clip;
        follows.Remove(clip.name);
        if (!clip.loop) follows[clip.name] = then ?? idle;
        return this;
    }

    /// <summary>Plays an existing clip on a trigger that has no clip of its own name.</summary>
    public ClipSet Route(string trigger, string state)
    {
        routes[trigger] = state;
        return this;
    }

    /// <summary>The state a trigger leads to.</summary>
    public string StateFor(string trigger) =>
        routes.TryGetValue(trigger, out var state) ? state : Find(trigger) != null ? trigger : idle;

    /// <summary>The state a clip that does not loop goes on to, or none for a loop.</summary>
    public string? Follow(string state) => follows.GetValueOrDefault(state);

    public PoseClip? Find(string name)
    {
        foreach (var clip in clips)
            if (clip.name == name) return clip;
        return null;
    }
}
