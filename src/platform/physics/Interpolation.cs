using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>Poses interpolated and extrapolated bodies' transforms between steps, for smooth drawing.</summary>
internal static class Interpolation
{
    public static void Apply(IReadOnlyList<BodyLink> bodies)
    {
        var step = Time.FixedDeltaTime;
        var alpha = (float)Math.Clamp((Time.ElapsedDouble - Time.FixedElapsedDouble) / step, 0.0, 1.0);
        foreach (var l in bodies)
        {
            // Skipped when game code moved the object since the last step; this pass's own pose of the last frame is no such move.
            if (l.Rigidbody is not { } rb || rb.Interpolation == RigidbodyInterpolation.None || l.IsKinematic
                || (l.AnchorVersion != l.Anchor.Version && rb.interpolatedVersion != l.Anchor.Version))
            {
                continue;
            }

            var position = l.AnchorPositionOfBody();
            var rotation = l.Body.Orientation.ToNumerics();
            if (rb.Interpolation == RigidbodyInterpolation.Interpolate)
            {
                position = Vector3.Lerp(rb.previousPosition, position, alpha);
                rotation = Quaternion.Slerp(rb.previousRotation, rotation, alpha);
            }
            else
            {
                position += l.Body.Velocity.ToNumerics() * (alpha * step);
            }

            l.Anchor.SetPositionAndRotation(position, rotation);
            rb.interpolatedVersion = l.Anchor.Version;
        }
    }
}
