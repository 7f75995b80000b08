namespace Engine.Physics;

public enum ForceMode
{
    /// <summary>Continuous force over the step, scaled by mass.</summary>
    Force,
    /// <summary>Continuous acceleration over the step, ignoring mass.</summary>
    Acceleration,
    /// <summary>Instant kick, scaled by mass.</summary>
    Impulse,
    /// <summary>Instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
