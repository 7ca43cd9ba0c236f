using System.Numerics;

namespace Vanguard.Engine.Audio;

/// <summary>Turns a source's volume, pan and position against the listener into left and right gains.</summary>
internal static class AudioSpatializer
{
    private const float Sqrt2 = 1.41421356f;

    public static void Gains(AudioSource source, float volumeScale, float master, in Vector3 listenerPosition,
        in Quaternion listenerInverseRotation, out float left, out float right)
    {
        if (source.mute || master <= 0f)
        {
            left = right = 0f;
            return;
        }
        var volume = source.volume * volumeScale * master;
        Pan(source.panStereo, out var left2D, out var right2D);
        var blend = source.spatialBlend;
        if (blend <= 0f)
        {
            left = volume * left2D;
            right = volume * right2D;
            return;
        }
        var offset = source.transform.Position - listenerPosition;
        var distance = offset.Length();
        var attenuation = Attenuation(distance, source.minDistance, source.maxDistance);
        var side = distance > 1e-4f ? Vector3.Transform(offset, listenerInverseRotation).X / distance : 0f;
        Pan(side, out var left3D, out var right3D);
        left = volume * ((1f - blend) * left2D + blend * attenuation * left3D);
        right = volume * ((1f - blend) * right2D + blend * attenuation * right3D);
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
}
