namespace Tukoburg.Platform.Physics;

/// <summary>How a rigid body's transform is posed between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform shows the pose of the last step.</summary>
    None,

    /// <summary>The transform blends the last two steps' poses by the time left over (one step behind, smooth).</summary>
    Interpolate,

    /// <summary>The transform runs ahead of the last step along the body's velocity.</summary>
    Extrapolate,
}
