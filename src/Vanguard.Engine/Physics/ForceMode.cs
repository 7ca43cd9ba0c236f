namespace Vanguard.Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one fixed step, scaled by mass.</summary>
    Force,

    /// <summary>An acceleration over one fixed step, ignoring mass.</summary>
    Acceleration,

    /// <summary>An instant impulse, scaled by mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
