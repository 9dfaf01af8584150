namespace Endurra.Platform.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one fixed step, scaled by the body's mass.</summary>
    Force,

    /// <summary>A continuous acceleration over one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse, scaled by the body's mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
