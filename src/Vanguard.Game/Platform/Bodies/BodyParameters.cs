namespace Vanguard.Game.Platform.Bodies;

/// <summary>The names of the parameters the animators of a posed body offer.</summary>
public static class BodyParameters
{
    /// <summary>Float, legs: metres per second the figure really moves over the ground.</summary>
    public const string Speed = "Speed";

    /// <summary>Float, legs: strides per second, the speed divided by the stride, so the feet keep pace with the ground.</summary>
    public const string StrideRate = "StrideRate";

    /// <summary>Floats, legs: the way the figure moves in its own space (x right, z forward), of length 1 or 0.</summary>
    public const string MoveX = "MoveX";
    public const string MoveZ = "MoveZ";

    /// <summary>Bool, legs: down on one knee, or moving bent low.</summary>
    public const string Crouch = "Crouch";

    /// <summary>Bool, torso: the weapon up at the shoulder, the head down to the sights.</summary>
    public const string Aim = "Aim";

    /// <summary>Float, torso: degrees the aim looks up (negative: down).</summary>
    public const string AimPitch = "AimPitch";

    /// <summary>Trigger, torso: one round leaves the weapon.</summary>
    public const string Fire = "Fire";

    /// <summary>Trigger, torso: swap the magazine.</summary>
    public const string Reload = "Reload";

    /// <summary>Trigger, torso: a hit lands; <see cref="HitX"/> and <see cref="HitZ"/> give the way it travelled, in the figure's space.</summary>
    public const string Flinch = "Flinch";
    public const string HitX = "HitX";
    public const string HitZ = "HitZ";

    /// <summary>Trigger, both: fall dead; <see cref="FallForward"/> says whether face down (hit from behind) or on the back.</summary>
    public const string Die = "Die";
    public const string FallForward = "FallForward";

    /// <summary>Stride lengths (one step, metres) a figure takes walking and running, for the stride rate at a speed.</summary>
    public const float WalkStep = 0.7f;
    public const float RunStep = 1.15f;
    public const float WalkSpeed = 1.8f;
    public const float RunSpeed = 4f;

    /// <summary>Strides (two steps, one per foot) per second at a speed over the ground: longer steps the faster it goes.</summary>
    public static float StridesPerSecond(float speed)
    {
        if (speed <= 0f) return 0f;
        var t = Math.Clamp((speed - WalkSpeed) / (RunSpeed - WalkSpeed), 0f, 1f);
        var step = WalkStep + (RunStep - WalkStep) * t;
        // Slow shuffles still take short steps rather than sliding.
        step *= Math.Clamp(0.55f + 0.45f * speed / WalkSpeed, 0.55f, 1f);
        return speed / (2f * step);
    }
}
