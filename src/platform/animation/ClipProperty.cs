namespace Tukoburg.Platform.Animation;

/// <summary>What a clip curve drives.</summary>
public enum ClipProperty
{
    /// <summary>A transform's local position in metres (three curves: x, y, z).</summary>
    LocalPosition,

    /// <summary>A transform's local rotation as Euler angles in degrees (three curves: x, y, z).</summary>
    LocalEulerAngles,

    /// <summary>A transform's local rotation as a quaternion (four curves: x, y, z, w).</summary>
    LocalRotation,

    /// <summary>A transform's local scale (three curves: x, y, z).</summary>
    LocalScale,

    /// <summary>Any float reached through an <see cref="AnimatedFloat"/> (one curve).</summary>
    Float,
}
