using System.Numerics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// Keys of one channel of one piece: offsets from the rest pose at times in seconds, eased in and out between keys
/// and held before the first and after the last.
/// </summary>
internal sealed class PoseTrack
{
    private readonly float[] times;
    private readonly Vector3[] values;

    public PoseTrack(WeaponPart part, PoseChannel channel, float[] times, Vector3[] values)
    {
        this.part = part;
        this.channel = channel;
        this.times = times;
        this.values = values;
    }

    public WeaponPart part { get; }

    public PoseChannel channel { get; }

    public Vector3 Evaluate(float seconds)
    {
        if (seconds <= times[0]) return values[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (seconds > times[i]) continue;
            var span = times[i] - times[i - 1];
            var t = span <= 0f ? 1f : (seconds - times[i - 1]) / span;
            t = t * t * (3f - 2f * t);
            return Vector3.Lerp(values[i - 1], values[i], t);
        }
        return values[^1];
    }
}
