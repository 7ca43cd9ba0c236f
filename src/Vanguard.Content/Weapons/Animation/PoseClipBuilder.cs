using System.Numerics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// Writes a clip key by key: where each piece is (as an offset from rest) and how it is turned, at times in seconds.
/// A track without a key at the start or the end is at rest there, so most clips leave from and return to rest.
/// </summary>
internal sealed class PoseClipBuilder
{
    private readonly Dictionary<(WeaponPart part, PoseChannel channel), SortedList<float, Vector3>> keys = new();
    private readonly string name;
    private readonly float length;
    private readonly bool loop;
    private readonly float blendIn;

    public PoseClipBuilder(string name, float length, bool loop = false, float blendIn = 0.08f)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.blendIn = blendIn;
    }

    /// <summary>The piece's position offset at a time, in its parent's space.</summary>
    public PoseClipBuilder Move(WeaponPart part, float time, Vector3 offset) => Key(part, PoseChannel.Position, time, offset);

    /// <summary>The piece's turn at a time: degrees of pitch (positive tips the front down), yaw and roll about its pivot.</summary>
    public PoseClipBuilder Turn(WeaponPart part, float time, Vector3 degrees) => Key(part, PoseChannel.Rotation, time, degrees);

    /// <summary>The piece's size factor at a time (0 hides a thrown grenade or a loosed arrow).</summary>
    public PoseClipBuilder Size(WeaponPart part, float time, float factor) => Key(part, PoseChannel.Scale, time, new Vector3(factor));

    /// <summary>The piece's size factor along each of its own axes (a string segment stretched along z).</summary>
    public PoseClipBuilder Stretch(WeaponPart part, float time, Vector3 factor) => Key(part, PoseChannel.Scale, time, factor);

    /// <summary>Shows a piece hidden at rest between two times, popping in and out.</summary>
    public PoseClipBuilder Shown(WeaponPart part, float from, float to) =>
        Size(part, 0f, 0f).Size(part, from, 0f).Size(part, from + 0.005f, 1f).Size(part, to - 0.005f, 1f).Size(part, to, 0f).Size(part, length, 0f);

    /// <summary>Hides a piece between two times (a loosed arrow until the next is nocked).</summary>
    public PoseClipBuilder Hidden(WeaponPart part, float from, float to) =>
        Size(part, from, 1f).Size(part, from + 0.005f, 0f).Size(part, to - 0.005f, 0f).Size(part, to, 1f);

    /// <summary>Moves and turns a piece together at a time.</summary>
    public PoseClipBuilder Pose(WeaponPart part, float time, Vector3 offset, Vector3 degrees) =>
        Move(part, time, offset).Turn(part, time, degrees);

    public PoseClip Build()
    {
        var tracks = new List<PoseTrack>(keys.Count);
        foreach (var ((part, channel), list) in keys)
        {
            var rest = channel == PoseChannel.Scale ? Vector3.One : Vector3.Zero;
            list.TryAdd(0f, rest);
            list.TryAdd(length, rest);
            var times = list.Keys.ToArray();
            if (times[^1] > length + 1e-4f)
                throw new InvalidOperationException($"Clip '{name}' has a key for {part} at {times[^1]} s, past its length of {length} s.");
            tracks.Add(new PoseTrack(part, channel, times, list.Values.ToArray()));
        }
        return new PoseClip(name, length, loop, blendIn, tracks.ToArray());
    }

    private PoseClipBuilder Key(WeaponPart part, PoseChannel channel, float time, Vector3 value)
    {
        if (!keys.TryGetValue((part, channel), out var list)) keys[(part, channel)] = list = new SortedList<float, Vector3>();
        list[time] = value;
        return this;
    }
}
