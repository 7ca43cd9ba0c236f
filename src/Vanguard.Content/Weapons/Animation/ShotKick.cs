using System.Numerics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// How a gun answers a shot: how far it is pushed back and climbs, which way it rolls, and the piece of its
/// action (slide, bolt carrier) thrown back and returned by the recoil.
/// </summary>
internal sealed record ShotKick(float back, float climb, float roll, WeaponPart? action = null, float travel = 0f)
{
    /// <summary>The shot clip under a trigger's name; the second of a pair rolls and swings the other way.</summary>
    public PoseClip Clip(string trigger, float length, bool mirrored = false)
    {
        var side = mirrored ? -1f : 1f;
        var peak = MathF.Min(0.03f, length * 0.25f);
        var clip = new PoseClipBuilder(trigger, length, blendIn: 0f)
            .Pose(WeaponPart.Pose, peak, new Vector3(0.002f * side, back * 0.12f, -back), new Vector3(-climb, 0.6f * side, roll * side))
            .Pose(WeaponPart.Pose, length * 0.55f, new Vector3(0f, back * 0.03f, -back * 0.2f), new Vector3(-climb * 0.25f, 0.1f * side, roll * 0.2f * side))
            .Turn(WeaponPart.Trigger, 0.012f, new Vector3(18f, 0f, 0f))
            .Turn(WeaponPart.Trigger, length * 0.8f, Vector3.Zero);
        if (action is { } piece)
        {
            clip.Move(piece, peak * 0.8f, new Vector3(0f, 0f, -travel));
            clip.Move(piece, MathF.Min(length, peak * 0.8f + 0.05f), Vector3.Zero);
        }
        return clip.Build();
    }
}
