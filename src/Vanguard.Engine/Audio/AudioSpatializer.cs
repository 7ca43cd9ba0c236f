using System.Numerics;

namespace Vanguard.Engine.Audio;

/// <summary>
/// Places a source against the listener: distance rolloff, an equal-power pan, the far ear's delay and head shadow,
/// the duller sound of what is behind or far away, and the muffling of a wall in between.
/// </summary>
/// <remarks>The listener faces +Z with +X to its right. There is no doppler shift: pitch never follows motion.</remarks>
internal static class AudioSpatializer
{
    /// <summary>Share of a full pan a sound straight to the side gets: the far ear still hears it, later and duller.</summary>
    public const float PanWidth = 0.75f;

    /// <summary>The time sound takes round the head from ear to ear (0.63 ms), in output frames.</summary>
    public const float MaxInterauralFrames = 0.00063f * AudioMixer.OutputSampleRate;

    /// <summary>The cutoff at which an ear's filter is open.</summary>
    public const float OpenCutoff = 20000f;

    /// <summary>The far ear's cutoff for a sound straight to the side: the head shades the highs.</summary>
    public const float ShadowCutoff = 1600f;

    /// <summary>Both ears' cutoff for a sound straight behind.</summary>
    public const float RearCutoff = 5000f;

    public const float RearGain = 0.8f;

    /// <summary>The distance at which the air has halved the cutoff.</summary>
    public const float AirDistance = 100f;

    public const float OccludedCutoff = 700f;

    /// <summary>The level of a sound wholly behind a wall (about -9 dB).</summary>
    public const float OccludedGain = 0.35f;

    private const float Sqrt2 = 1.41421356f;
    private static readonly float OpenCoefficient = RawCoefficient(OpenCutoff);

    public static void Place(AudioSource source, float volumeScale, float level, float occlusion, in Vector3 listenerPosition,
        in Quaternion listenerInverseRotation, out VoicePlacement placement)
    {
        if (source.mute || level <= 0f)
        {
            placement = VoicePlacement.Flat(0f, 0f);
            return;
        }
        var volume = source.volume * volumeScale * level;
        Pan(source.panStereo, out var left2D, out var right2D);
        var blend = source.spatialBlend;
        if (blend <= 0f)
        {
            placement = VoicePlacement.Flat(volume * left2D, volume * right2D);
            return;
        }
        var offset = source.transform.Position - listenerPosition;
        var distance = offset.Length();
        var local = distance > 1e-4f ? Vector3.Transform(offset, listenerInverseRotation) / distance : Vector3.UnitZ;
        var side = Math.Clamp(local.X, -1f, 1f);
        var rear = Math.Clamp(-local.Z, 0f, 1f);
        Pan(side * PanWidth, out var left3D, out var right3D);
        var placed = Attenuation(distance, source.minDistance, source.maxDistance) * (1f - (1f - RearGain) * rear) *
            (1f - (1f - OccludedGain) * occlusion);
        var common = Ratio(RearCutoff, rear) * Ratio(OccludedCutoff, occlusion) / (1f + distance / AirDistance);
        var near = Coefficient(1f + (common - 1f) * blend);
        var far = Coefficient(1f + (common * Ratio(ShadowCutoff, MathF.Abs(side)) - 1f) * blend);
        var delay = MaxInterauralFrames * MathF.Abs(side) * blend;
        var rightIsNear = side >= 0f;
        placement = new VoicePlacement
        {
            left = volume * ((1f - blend) * left2D + blend * placed * left3D),
            right = volume * ((1f - blend) * right2D + blend * placed * right3D),
            delayLeft = rightIsNear ? delay : 0f,
            delayRight = rightIsNear ? 0f : delay,
            filterLeft = rightIsNear ? far : near,
            filterRight = rightIsNear ? near : far,
        };
    }

    /// <summary>
    /// Inverse-distance rolloff from minDistance, shifted and rescaled so it reaches silence exactly at
    /// maxDistance instead of stepping down to it: far voices fade out rather than click off.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        var floor = minDistance / maxDistance;
        return (minDistance / distance - floor) / (1f - floor);
    }

    /// <summary>Equal-power pan scaled so the centre keeps full level on both sides, like an unpanned 2D sound.</summary>
    public static void Pan(float pan, out float left, out float right)
    {
        if (pan == 0f)
        {
            left = right = 1f;
            return;
        }
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        left = MathF.Cos(angle) * Sqrt2;
        right = MathF.Sin(angle) * Sqrt2;
    }

    /// <summary>The one-pole coefficient of a cutoff given as a share of the open one, scaled so the open cutoff passes all.</summary>
    public static float Coefficient(float ratio) => ratio >= 1f ? 1f : RawCoefficient(OpenCutoff * MathF.Max(ratio, 0.005f)) / OpenCoefficient;

    /// <summary>The cutoff share reached when an effect that takes the cutoff to <paramref name="cutoff"/> applies by the amount (0 to 1).</summary>
    private static float Ratio(float cutoff, float amount) => amount <= 0f ? 1f : MathF.Pow(cutoff / OpenCutoff, amount);

    private static float RawCoefficient(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / AudioMixer.OutputSampleRate);
}
