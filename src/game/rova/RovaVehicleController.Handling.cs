/*
 * Shapes how the car turns, leans, flies and grips by writing steering angles and by adding forces
 * or changing velocities on the body. Steer sets steerAngle, which the motor torque split also
 * reads. UpdateGripFactor moves currentDownForce, the grip limit that TireSlips uses when
 * StabilizeWheel asks it for a wheel's force. Several steps carry smoothed values or the last yaw
 * from one call to the next, and they scale by the fixed time step, so they belong in the physics
 * step. UpdateWheelMeshes copies the collider poses to the visible wheels and stores the positions
 * the skid marks start from.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Rova;

/// <summary>Steering, the stabilisers, anti-roll, air control, down-force, extra gravity, the tyre assist and the visual wheels.</summary>
public sealed partial class RovaVehicleController
{
    private float steerSmoothed;
    private float volantSmoothed;
    private float steerAngle;
    /// <summary>
    /// Yaw at the last call with the wheels all grounded, in degrees; StabilizeSlippage measures
    /// the turn from it.
    /// </summary>
    private float lastYaw;

    /// <summary>The steering angle of this step, degrees (the outer wheel's; the inner one turns 20 % more).</summary>
    public float SteerAngle => steerAngle;

    private static float StepSeconds => Time.FixedDeltaTime;

    /// <summary>The largest steering angle at <paramref name="kmh"/>, degrees.</summary>
    public float MaximumSteerAngle(float kmh) => _vehicleSettings.angle_x_Velocity.Evaluate(kmh) * 35f;

    private void Steer()
    {
        var dt = StepSeconds;
        // Moves by at most 2 per second, so going from straight to full input takes half a second.
        steerSmoothed = Mathf.MoveTowards(steerSmoothed, horizontalInput, 2f * dt);
        volantSmoothed = Mathf.MoveTowards(volantSmoothed, horizontalInput, 2f * dt);
        // The limit follows speed through the curve: a curve value of 0.4 gives 14 degrees.
        var maximum = MaximumSteerAngle(KMh);
        steerAngle = Math.Clamp(maximum * steerSmoothed, -maximum, maximum);
        for (var i = 0; i < 4; i++)
        {
            var wheel = wheels[i];
            if (!wheel.wheelTurn)
            {
                continue;
            }

            // The inner wheel turns 20 % more: the right ones in a right turn, the left ones in a left turn.
            var inner = (steerSmoothed > 0.2f && !IsLeft(i)) || (steerSmoothed < -0.2f && IsLeft(i));
            wheel.wheelCollider!.SteerAngle = inner ? steerAngle * 1.2f : steerAngle;
        }

        if (_vehicleSettings.volant is { } volant)
        {
            var e = volant.Transform.LocalEulerAngles;
            // Full input turns it 540 degrees, one and a half turns, about its local Z from the
            // stored start angle; X and Y stay as they are.
            volant.Transform.LocalRotation = QuaternionMath.Euler(e.X, e.Y, volantStartAngle + (volantSmoothed * 540f));
        }
    }

    /// <summary>
    /// Turns the velocity by a share of the car's own yaw change, so that travel follows the nose
    /// instead of sliding on. With an adjustment of 0.5, a yaw change of 2 degrees turns the
    /// velocity by 1.
    /// </summary>
    private void StabilizeSlippage()
    {
        if (!AllGrounded)
        {
            return;
        }

        var yaw = Transform.EulerAngles.Y;
        // DeltaAngle takes the short way round, so going from 359 to 1 counts as 2 degrees.
        var change = Mathf.DeltaAngle(lastYaw, yaw);
        var settings = _vehicleSettings.stabilizeSlippage;
        // lastYaw isn't updated in the air, so the first grounded step may see a large turn; from
        // 10 degrees on, the velocity is left alone.
        if (settings.stabilize && MathF.Abs(change) < 10f)
        {
            var turn = QuaternionMath.AngleAxis(change * settings.adjustment, Vector3.UnitY);
            body!.Velocity = Vector3.Transform(body.Velocity, turn);
        }

        // Stored even with the assist switched off, so switching it on doesn't apply an old turn.
        lastYaw = yaw;
    }

    /// <summary>
    /// 1 when level, and also when upside down, because of Abs. horizontalDownForce is the lower
    /// bound and must not exceed 1, or Math.Clamp throws.
    /// </summary>
    private float Uprightness => Math.Clamp(MathF.Abs(Vector3.Dot(Vector3.UnitY, Transform.Up)), _vehicleSettings._aerodynamics.horizontalDownForce, 1f);

    private void AntiRoll()
    {
        Span<float> travel = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var collider = wheels[i].wheelCollider!;
            // A wheel without contact counts as fully extended; with contact the value runs from
            // about 0, compressed, to 1, extended.
            travel[i] = 1f;
            if (collider.GetGroundHit(out var hit))
            {
                var local = collider.Transform.InverseTransformPoint(hit.Point);
                travel[i] = (collider.Center.Y - local.Y - collider.Radius) / collider.SuspensionDistance;
            }
        }

        var scale = Uprightness * _vehicleSettings._aerodynamics.feelingHeavy * _vehicleSettings.vehicleMass;
        var front = scale * (travel[1] - travel[0]);
        var rear = scale * (travel[3] - travel[2]);
        // The more compressed side is pushed up and the other down. With 0.8 on the left and 0.3
        // on the right, the right wheel gets half of scale upwards and the left one the same
        // downwards.
        Span<float> push = [front, -front, rear, -rear];
        for (var i = 0; i < 4; i++)
        {
            if (grounded[i])
            {
                var collider = wheels[i].wheelCollider!;
                body!.AddForceAtPosition(collider.Transform.Up * push[i], collider.Transform.Position);
            }
        }
    }

    private void AirControl()
    {
        if (Touching || AnyGrounded)
        {
            return;
        }

        var mass = _vehicleSettings.vehicleMass;
        // The cross product is the axis that turns the car upright, with a length equal to the
        // sine of the tilt: 0.5 at 30 degrees. Subtracting the angular velocity damps the motion
        // so it doesn't swing over.
        var tilt = Vector3.Cross(Transform.Up, Vector3.UnitY);
        var righting = (tilt * 2.5f) - body!.AngularVelocity;
        body.AddTorque(righting * body.Mass * 0.02f, ForceMode.Impulse);
        if (MathF.Abs(horizontalInput) > 0.1f)
        {
            body.AddTorque(Transform.Forward * (horizontalInput * -3f) * mass * 0.25f);
        }

        if (MathF.Abs(verticalInput) > 0.1f)
        {
            body.AddTorque(Transform.Right * (verticalInput * 2.25f) * mass * 0.25f);
        }
    }

    private void StabilizeAngularRotation()
    {
        var settings = _vehicleSettings.improveRotation;
        if (!settings.stabilize || MathF.Abs(horizontalInput) >= 0.9f)
        {
            return;
        }

        var w = body!.AngularVelocity;
        // Bleeds off the yaw rate while pitch and roll rates stay. A step of 0.02 s with an
        // adjustment of 10 removes 20 % per step; near full steering the method returns earlier,
        // so hard turns aren't damped.
        body.AngularVelocity = Vector3.Lerp(w, w with { Y = 0f }, Math.Clamp(StepSeconds * settings.adjustment, 0f, 1f));
    }

    private void DownForceAndExtraGravity()
    {
        var m = body!.Mass;
        var air = _vehicleSettings._aerodynamics;
        // One complete axle on the ground is enough for down-force, which acts along the car's own
        // down direction and not the world's.
        if ((grounded[0] && grounded[1]) || (grounded[2] && grounded[3]))
        {
            var u = Uprightness;
            body.AddForce(-Transform.Up * ((2f * m * u) + (air.verticalDownForce * u * MathF.Abs(KMh * 3f) * m / 125f)));
        }

        if (air.extraGravity)
        {
            // On the ground the target grows with speed, 2 * m at 175 km/h; with any wheel off it
            // is 12 * m. The Lerp eases between them, so lift-off and landing bring no jolt.
            var target = AllGrounded ? m * 4f * Math.Clamp(KMh / 350f, 0.05f, 1f) : m * 4f * 3f;
            extraGravityForce = Mathf.Lerp(extraGravityForce, target, StepSeconds);
            body.AddForce(new Vector3(0f, -extraGravityForce, 0f));
        }
    }

    private void UpdateGripFactor()
    {
        var control = _vehicleSettings.improveControl;
        var target = baseDownForce * ((KMh / 10f) + 0.3f) / 2.5f / control.slideOnSlopes;
        // The lower bound keeps gripLimit in TireSlips, a divisor there, from reaching zero
        // through this factor. With baseDownForce and slideOnSlopes at 1, 100 km/h aims at 10.3 /
        // 2.5 = 4.12 and is held at 4.
        currentDownForce = Math.Clamp(Mathf.Lerp(currentDownForce, target, 2f * StepSeconds), 0.1f, 4f);
    }

    /// <summary>Adds the assist's own tyre forces to a grounded wheel: forward at the contact, sideways a little higher.</summary>
    private void StabilizeWheel(int index)
    {
        var collider = wheels[index].wheelCollider!;
        if (!collider.GetGroundHit(out var hit))
        {
            return;
        }

        var (slip, force) = TireSlips(collider, hit);
        var spring = collider.SuspensionSpring;
        var centre = Transform.InverseTransformPoint(body!.WorldCenterOfMass).Y;
        var wheelHeight = Transform.InverseTransformPoint(collider.Transform.TransformPoint(collider.Center)).Y;
        // Roughly the height of the centre of mass above the ground: 0.2 above the wheel centre, a
        // radius of 0.35 and 0.1 of suspension give 0.65. Raising the side force towards it
        // reduces the roll it causes.
        var forceHeight = centre - wheelHeight + collider.Radius + ((1f - spring.TargetPosition) * collider.SuspensionDistance);
        var control = _vehicleSettings.improveControl;
        var sidePoint = hit.Point + (collider.Transform.Up * control.helpToStraightenOut * forceHeight);
        // When steering and sideways slip have opposite signs, the side force moves forward along
        // the wheel, which changes its turning moment on the body.
        if (MathF.Abs(horizontalInput) > 0.1f && collider.SteerAngle != 0f && MathF.Sign(collider.SteerAngle) != MathF.Sign(slip.X))
        {
            sidePoint += hit.ForwardDir * control.helpToTurn;
        }

        body.AddForceAtPosition(hit.ForwardDir * force.Y * 3f, hit.Point);
        body.AddForceAtPosition(hit.SidewaysDir * force.X, sidePoint);
    }

    /// <summary>The tyre model of the assist for one grounded wheel: its slip vector and its force, both scaled by the slip factor.</summary>
    public (Vector2 Slip, Vector2 Force) TireSlips(WheelCollider wheel, in WheelHit hit)
    {
        var dt = StepSeconds;
        var rb = body!;
        var contact = RovaTyreMath.WheelLocalVelocity(rb, hit);
        var surface = RovaTyreMath.LocalSurfaceForce(hit, contact, Vector3.UnitY);
        var overspeedDrag = KMh > 350f ? -5f * rb.Velocity.Length() : 0f;
        var spin = RovaTyreMath.AngularVelocity(contact, hit.SidewaysSlip, wheel.Radius, verticalInput, horizontalInput);
        var load = Math.Clamp(hit.Force / -Physics.Gravity.Y, 0f, wheel.SprungMass) * 0.5f;
        // The force that would cancel the contact velocity within one step: a load of 200 with 0.1
        // sideways over 0.02 s gives -1000, before the surface part is added.
        var desired = (-load * contact / dt) + surface;
        var slip = new Vector2(contact.X, contact.Y - (spin * wheel.Radius));
        var gripLimit = currentDownForce * _vehicleSettings.vehicleMass;
        var braked = wheel.BrakeTorque > 10f;
        var sideDrag = MathF.Abs(overspeedDrag * slip.X) / gripLimit;
        float floor;
        if (braked)
        {
            floor = Math.Clamp(sideDrag, 0f, MathF.Max(MathF.Abs(contact.Y * 0.2f), 0.3f));
        }
        else
        {
            // Below 350 km/h overspeedDrag is 0, so floor is at most 0 and slip.Y stays unchanged
            // below.
            floor = MathF.Min(sideDrag, Math.Clamp(verticalInput * 2.5f, -2.5f, 1f));
            if (floor < 0.1f && overspeedDrag != 0f)
            {
                floor = 0.1f;
            }
        }

        if (floor > MathF.Abs(slip.Y))
        {
            slip.Y = slip.Y < 0f ? -floor : floor;
        }

        // Normalising a zero vector would give NaN and spread into the body's forces.
        var direction = slip.LengthSquared() > 0f ? Vector2.Normalize(slip) : Vector2.Zero;
        // Shares the grip between the axes by slip direction: a slip of (3, 4) with a limit of
        // 1000 leaves 600 sideways and 800 forwards.
        var limit = Vector2.Abs(-gripLimit * direction);
        var force = new Vector2(Math.Clamp(desired.X, -limit.X, limit.X), 0f);
        if (braked)
        {
            // overspeedDrag is never positive, so g isn't either and -g is the larger bound;
            // Math.Clamp would throw there. Up to 350 km/h both bounds are 0 and so is the forward
            // force.
            var g = MathF.Min(limit.Y, overspeedDrag);
            force.Y = ClampLowerFirst(desired.Y, -g, g);
        }
        else
        {
            force.Y = Math.Clamp(overspeedDrag, -limit.Y, limit.Y);
        }

        var factor = _vehicleSettings.improveControl.tireSlipsFactor;
        return (slip * factor, force * factor);
    }

    /// <summary>Raises to <paramref name="low"/>, else lowers to <paramref name="high"/>: with low above high the result is one of the bounds.</summary>
    private static float ClampLowerFirst(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private void UpdateWheelMeshes()
    {
        foreach (var wheel in wheels)
        {
            wheel.wheelCollider!.GetWorldPose(out var position, out var rotation);
            wheel.wheelMesh!.SetPositionAndRotation(position, rotation);
            wheel.wheelWorldPosition = position;
        }
    }
}
