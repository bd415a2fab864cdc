namespace Tukoburg.Platform.Physics;

/// <summary>How a force or torque value is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>Newtons (newton-metres): scaled by the step and divided by the mass (inertia).</summary>
    Force,

    /// <summary>Metres per second squared (radians): scaled by the step, independent of mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds: divided by the mass (inertia), applied at once.</summary>
    Impulse,

    /// <summary>Metres per second (radians per second) added at once, independent of mass.</summary>
    VelocityChange,
}
