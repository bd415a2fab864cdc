using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// One wheel's substep: an implicit spring-damper with a bump stop, the wheel's spin against drive, brake and ground,
/// the tyre's slip forces (implicit below the grip peak, capped by the friction curves and a friction ellipse), and an
/// anchor that holds a standing tyre in place. Implicit terms use the wheel's share of the body's mass (or the body's
/// answer at the contact, if that is softer), so the wheels of one body together cancel exactly the motion they resist.
/// </summary>
internal static class TyreSolver
{
    /// <summary>Contact speed below which a tyre holds its place instead of sliding, m/s.</summary>
    private const float AnchorSpeed = 0.25f;

    /// <summary>Natural frequency of the anchor's spring on the wheel's share of mass, rad/s (4 Hz).</summary>
    private const float AnchorFrequency = 2f * MathF.PI * 4f;

    /// <summary>Rolling speed under which slips are measured against this floor instead, m/s.</summary>
    private const float SlipSpeedFloor = 1f;

    /// <summary>Share of an over-compression the bump stop removes per substep.</summary>
    private const float BumpStopBias = 0.3f;

    /// <summary>
    /// Fastest the bump stop pushes an over-compression out, m/s: a wheel that meets the ground deep inside its travel (a
    /// car tipping back onto its wheels from its side) is set on the ground instead of being fired off it.
    /// </summary>
    private const float BumpStopMaxSpeed = 3f;

    public readonly record struct Impulses(Vector3 Suspension, Vector3 Tyre, Vector3 TyrePoint);

    public static Impulses Solve(WheelCollider w, in BodySnapshot pose, float h, Vector3 gravity, float speed, Vector3 top, Vector3 up, Vector3 forward, float travel)
    {
        var s = w.state;
        var n = s.PlaneNormal;
        var r = w.Radius;
        var contact = top - (up * travel) - (n * r);
        var groundVelocity = s.GroundBody is { } g ? PointVelocity(g, contact) : Vector3.Zero;
        var cornerInverseMass = 1f / (s.Share * pose.Mass);

        // Suspension: implicit spring-damper on the predicted end-of-substep speed, gravity included.
        var spring = w.SuspensionSpring;
        var k = MathF.Max(0f, spring.Spring);
        var c = MathF.Max(0f, spring.Damper);
        var rest = (1f - Math.Clamp(spring.TargetPosition, 0f, 1f)) * w.SuspensionDistance;
        var rise = Vector3.Dot(pose.PointVelocity(top) - groundVelocity, up);
        var gUp = Vector3.Dot(gravity, up);
        var kc = (k * h) + c;
        var load = MathF.Max(0f, ((k * (rest - travel)) - (kc * (rise + (gUp * h)))) / (1f + (kc * cornerInverseMass * h)));
        if (travel < 0f)
        {
            // Bump stop: no closing speed past the top of the travel, and part of the overshoot removed.
            var wUp = pose.InverseMassAt(top, up);
            var predicted = rise + (gUp * h) + (cornerInverseMass * load * h);
            load += MathF.Max(0f, (MathF.Min(BumpStopBias * -travel / h, BumpStopMaxSpeed) - predicted) / wUp) / h;
        }

        s.Travel = Math.Clamp(travel, 0f, w.SuspensionDistance);
        s.Grounded = true;

        // Tyre frame in the ground plane.
        var rolling = forward - (n * Vector3.Dot(forward, n));
        rolling = rolling.LengthSquared() > 1e-8f ? Vector3.Normalize(rolling) : Vector3.Normalize(Vector3.Cross(Vector3.Cross(n, forward), n));
        var side = Vector3.Cross(n, rolling);
        var point = contact + (up * w.ForceAppPointDistance);
        var contactVelocity = pose.PointVelocity(contact) - groundVelocity;
        var vx = Vector3.Dot(contactVelocity, rolling);
        var vy = Vector3.Dot(contactVelocity, side);
        var wSide = MathF.Max(pose.InverseMassAt(point, side), cornerInverseMass);
        var wRoll = MathF.Max(pose.InverseMassAt(point, rolling), cornerInverseMass);
        var slipFloor = MathF.Max(MathF.Abs(vx), SlipSpeedFloor);

        // Sideways: implicit linear grip, capped by the curve at the actual slip.
        var sideCurve = w.SidewaysFriction;
        var cLat = load * sideCurve.InitialSlope / slipFloor;
        var fy = -cLat * vy / (1f + (cLat * wSide * h));
        var sideLimit = load * sideCurve.Evaluate(vy / slipFloor);
        fy = Math.Clamp(fy, -sideLimit, sideLimit);

        // Along: the spin and the tyre force solved together, in the configured number of parts.
        var fx = SolveRolling(w, load, vx, wRoll, h, speed);
        var ellipse = Sq(fx / MathF.Max(load * w.ForwardFriction.Peak, 1e-6f)) + Sq(fy / MathF.Max(load * sideCurve.Peak, 1e-6f));
        if (ellipse > 1f)
        {
            var scale = 1f / MathF.Sqrt(ellipse);
            fx *= scale;
            fy *= scale;
        }

        Hold(w, load, contact, rolling, side, vx, vy, gravity, h, cornerInverseMass, ref fx, ref fy);
        var forwardSlip = ((s.Spin * r) - vx) / slipFloor;
        s.Hit = new WheelHit(contact, n, rolling, side, load, forwardSlip, vy / slipFloor, s.Hit.Collider);
        return new Impulses(up * (load * h), ((rolling * fx) + (side * fy)) * h, point);
    }

    /// <summary>A wheel in the air spins down under its brake and up under its drive.</summary>
    public static void SpinInAir(WheelCollider w, float h)
    {
        var s = w.state;
        s.Grounded = false;
        s.Travel = w.SuspensionDistance;
        s.Anchor = null;
        s.Spin = Spin(s.Spin, Inertia(w), h, w.MotorTorque, w.BrakeTorque, 0f, 0f);
        Turn(s, h);
    }

    private static float SolveRolling(WheelCollider w, float load, float vx, float wRoll, float h, float speed)
    {
        var s = w.state;
        var curve = w.ForwardFriction;
        var r = w.Radius;
        var inertia = Inertia(w);
        var parts = speed < s.SubstepThreshold ? s.StepsBelow : s.StepsAbove;
        var hi = h / parts;
        var impulse = 0f;
        var spin = s.Spin;
        for (var i = 0; i < parts; i++)
        {
            var floor = MathF.Max(MathF.Abs(vx), SlipSpeedFloor);
            var cx = load * curve.InitialSlope / floor;
            var d = cx / (1f + (cx * wRoll * hi));
            var next = Spin(spin, inertia, hi, w.MotorTorque, w.BrakeTorque, r * d * vx, r * r * d);
            var f = d * ((r * next) - vx);
            var limit = load * curve.Evaluate(((r * next) - vx) / floor);
            if (MathF.Abs(f) > limit)
            {
                f = MathF.CopySign(limit, f);
                next = Spin(spin, inertia, hi, w.MotorTorque - (r * f), w.BrakeTorque, 0f, 0f);
            }

            spin = next;
            impulse += f * hi;
            vx += wRoll * f * hi;
            Turn(s, hi, spin);
        }

        s.Spin = spin;
        return impulse / h;
    }

    /// <summary>
    /// The spin after <paramref name="h"/> seconds, implicit in a ground coupling torque <c>couple − gain·ω</c>; the brake
    /// acts against the spin and holds the wheel at 0 rather than turning it the other way.
    /// </summary>
    private static float Spin(float omega, float inertia, float h, float drive, float brake, float couple, float gain)
    {
        var free = ((inertia * omega) + (h * (drive + couple))) / (inertia + (h * gain));
        if (brake <= 0f || free == 0f)
        {
            return free;
        }

        var braked = ((inertia * omega) + (h * (drive + couple - MathF.CopySign(brake, free)))) / (inertia + (h * gain));
        return MathF.Sign(braked) == MathF.Sign(free) ? braked : 0f;
    }

    /// <summary>
    /// A tyre that barely moves on the ground holds a point: sideways always, along too while its brake holds the wheel.
    /// The hold is a stiff implicit spring toward that point, up to the tyre's grip (and, along, what the brake holds);
    /// past it the tyre lets go and slides.
    /// </summary>
    private static void Hold(WheelCollider w, float load, Vector3 contact, Vector3 rolling, Vector3 side, float vx, float vy, Vector3 gravity, float h, float inverseMass, ref float fx, ref float fy)
    {
        var s = w.state;
        var locked = w.BrakeTorque > 0f && s.Spin == 0f;
        if (load <= 0f || (vx * vx) + (vy * vy) > AnchorSpeed * AnchorSpeed || (!locked && MathF.Abs(w.MotorTorque) > 0f && MathF.Abs(vx) > 0.05f))
        {
            s.Anchor = null;
            return;
        }

        var anchor = s.Anchor ?? contact;
        if (!locked)
        {
            anchor += rolling * Vector3.Dot(contact - anchor, rolling);
        }

        var mass = 1f / inverseMass;
        var k = mass * AnchorFrequency * AnchorFrequency;
        var c = 2f * mass * AnchorFrequency;
        var kc = (k * h) + c;
        var offset = contact - anchor;
        var holdY = -((k * Vector3.Dot(offset, side)) + (kc * (vy + (Vector3.Dot(gravity, side) * h)))) / (1f + (kc * inverseMass * h));
        var holdX = locked ? -((k * Vector3.Dot(offset, rolling)) + (kc * (vx + (Vector3.Dot(gravity, rolling) * h)))) / (1f + (kc * inverseMass * h)) : fx;
        var grip = load * MathF.Min(w.ForwardFriction.Peak, w.SidewaysFriction.Peak);
        var brakeSlips = locked && MathF.Abs(holdX) * w.Radius > w.BrakeTorque;
        if (brakeSlips || (holdX * holdX) + (holdY * holdY) > grip * grip)
        {
            s.Anchor = null;
            return;
        }

        s.Anchor = anchor;
        fx = holdX;
        fy = holdY;
    }

    private static float Inertia(WheelCollider w) => MathF.Max(0.5f * MathF.Max(w.Mass, 0.1f) * w.Radius * w.Radius, 0.01f);

    private static void Turn(WheelState s, float h) => Turn(s, h, s.Spin);

    private static void Turn(WheelState s, float h, float spin) => s.SpinAngle = (s.SpinAngle + (spin * h)) % (2f * MathF.PI);

    private static float Sq(float x) => x * x;

    private static Vector3 PointVelocity(Jitter2.Dynamics.RigidBody b, Vector3 point) =>
        b.Velocity.ToNumerics() + Vector3.Cross(b.AngularVelocity.ToNumerics(), point - b.Position.ToNumerics());
}
