using System.Numerics;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Rova;

/// <summary>
/// The tyre assist's measurements at a ground hit, as (sideways, forward) pairs along the hit's sideways and forward
/// directions.
/// </summary>
public static class RovaTyreMath
{
    /// <summary>The body's velocity at the contact, less its part along the ground normal, in the hit's directions.</summary>
    public static Vector2 WheelLocalVelocity(Rigidbody body, in WheelHit hit)
    {
        var v = body.GetPointVelocity(hit.Point);
        v -= hit.Normal * Vector3.Dot(v, hit.Normal);
        return new Vector2(Vector3.Dot(v, hit.SidewaysDir), Vector3.Dot(v, hit.ForwardDir));
    }

    /// <summary>
    /// The ground's push along its own plane that holds a slowly sliding tyre against the slope: the tangential part of
    /// an upward force carrying the hit's load, faded in below 1 m/s of contact speed and full below 0.5 m/s. On a
    /// surface as steep as a wall or beyond, no such force exists: the tyre gets none (instead of an upward million
    /// newtons that would throw the car).
    /// </summary>
    public static Vector2 LocalSurfaceForce(in WheelHit hit, Vector2 contactVelocity, Vector3 worldUp)
    {
        var q = contactVelocity.LengthSquared();
        var f = Math.Clamp((q - 1f) / (0.25f - 1f), 0f, 1f);
        if (f <= 0f)
        {
            return Vector2.Zero;
        }

        var d = Vector3.Dot(worldUp, hit.Normal);
        if (d <= 0.000001f)
        {
            return Vector2.Zero;
        }

        var force = worldUp * hit.Force / d;
        force -= hit.Normal * Vector3.Dot(force, hit.Normal);
        return new Vector2(Vector3.Dot(force, hit.SidewaysDir), Vector3.Dot(force, hit.ForwardDir)) * f;
    }

    /// <summary>The spin the assist credits the tyre with: its forward speed, less the side slip while steering or on the pedal.</summary>
    public static float AngularVelocity(Vector2 contactVelocity, float sidewaysSlip, float radius, float pedal, float steering) =>
        (contactVelocity.Y + (sidewaysSlip * (-0.5f * (MathF.Abs(pedal) + MathF.Abs(steering))) * 2f)) / radius;
}
