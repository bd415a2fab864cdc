using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The desktop's orbit of the chase view: the look axis (mouse and right stick) turns a target yaw round the vehicle,
/// which the view's yaw follows smoothly; after <see cref="idleSeconds"/> without input the target eases back behind
/// the vehicle.
/// </summary>
public sealed class ChaseOrbit
{
    /// <summary>Degrees of orbit per unit of the look axis (a tenth of a mouse pixel, or a frame of full right stick).</summary>
    public float sensitivity = 2.5f;

    /// <summary>How far round the vehicle the view may go either way, degrees.</summary>
    public float maxYaw = 170f;

    /// <summary>How quickly the view's yaw follows the target (per second).</summary>
    public float smoothing = 10f;

    /// <summary>Seconds without look input before the view returns behind the vehicle, and how fast it returns (degrees per second).</summary>
    public float idleSeconds = 1.5f;
    public float returnSpeed = 180f;

    /// <summary>The yaw the view aims at and the smoothed yaw it has, degrees (positive to the right).</summary>
    public float targetYaw;
    public float yaw;

    private float idle;

    /// <summary>One frame of <paramref name="axis"/> over <paramref name="dt"/> seconds.</summary>
    public void Step(float axis, float dt)
    {
        if (axis != 0f)
        {
            targetYaw = Mathf.Clamp(targetYaw + (axis * sensitivity), -maxYaw, maxYaw);
            idle = 0f;
        }
        else
        {
            idle += dt;
            if (idle >= idleSeconds)
            {
                targetYaw = Mathf.MoveTowards(targetYaw, 0f, returnSpeed * dt);
            }
        }

        yaw = Mathf.Lerp(yaw, targetYaw, 1f - MathF.Exp(-smoothing * dt));
    }

    /// <summary>Straight behind at once (a new vehicle).</summary>
    public void Reset()
    {
        targetYaw = 0f;
        yaw = 0f;
        idle = 0f;
    }
}
