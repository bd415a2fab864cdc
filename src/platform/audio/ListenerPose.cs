using System.Numerics;

namespace Tukoburg.Platform.Audio;

/// <summary>Where the ears are this frame: world position, orientation and velocity (m/s).</summary>
internal readonly record struct ListenerPose(Vector3 Position, Quaternion Rotation, Vector3 Velocity)
{
    public static readonly ListenerPose Origin = new(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
}
