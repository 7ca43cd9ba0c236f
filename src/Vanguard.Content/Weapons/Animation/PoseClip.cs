namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// One animation of a model: its state name, its length in seconds, whether it loops, how quickly it blends in from
/// the pose before it, and its tracks. Clips are data, shared by every model of a kind.
/// </summary>
internal sealed class PoseClip
{
    public PoseClip(string name, float length, bool loop, float blendIn, PoseTrack[] tracks)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.blendIn = blendIn;
        Tracks = tracks;
    }

    public string name { get; }

    public float length { get; }

    public bool loop { get; }

    /// <summary>Seconds over which the clip takes over from the pose it starts from; 0 snaps (a shot's kick).</summary>
    public float blendIn { get; }

    public IReadOnlyList<PoseTrack> Tracks { get; }
}
