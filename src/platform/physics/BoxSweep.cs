using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A sphere swept against a box shape in closed form, for the common case of a wheel over a face of a box (a road
/// slab): the sweep is a ray against the box grown by the radius, and when the ray enters through the middle of a face
/// the contact lies straight across on that face. Near an edge or corner, or starting inside the grown box, the answer
/// is left to the general sweep.
/// </summary>
internal static class BoxSweep
{
    public enum Outcome
    {
        Miss,
        Hit,
        Undecided,
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="start"/> along <paramref name="sweep"/>;
    /// <paramref name="lambda"/> is the share of the sweep travelled at contact and <paramref name="point"/> the contact
    /// on the box (world space).
    /// </summary>
    public static Outcome Sphere(RigidBodyShape shape, Vector3 start, Vector3 sweep, float radius, out float lambda, out Vector3 point)
    {
        lambda = 0f;
        point = default;
        if (!BoxOf(shape, out var half, out var centre, out var rotation))
        {
            return Outcome.Undecided;
        }

        var inverse = Quaternion.Conjugate(rotation);
        var p = Vector3.Transform(start - centre, inverse);
        var d = Vector3.Transform(sweep, inverse);
        var grown = half + new Vector3(radius);
        if (MathF.Abs(p.X) < grown.X && MathF.Abs(p.Y) < grown.Y && MathF.Abs(p.Z) < grown.Z)
        {
            return Outcome.Undecided;
        }

        var enter = 0f;
        var exit = 1f;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var pi = p[i];
            var di = d[i];
            var gi = grown[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(pi) > gi)
                {
                    return Outcome.Miss;
                }

                continue;
            }

            var t0 = (-gi - pi) / di;
            var t1 = (gi - pi) / di;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > enter)
            {
                enter = t0;
                axis = i;
            }

            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return Outcome.Miss;
            }
        }

        if (axis < 0)
        {
            return Outcome.Undecided;
        }

        var q = p + (d * enter);
        for (var i = 0; i < 3; i++)
        {
            if (i != axis && MathF.Abs(q[i]) > half[i])
            {
                return Outcome.Undecided;
            }
        }

        q[axis] = MathF.CopySign(half[axis], q[axis]);
        lambda = enter;
        point = centre + Vector3.Transform(q, rotation);
        return Outcome.Hit;
    }

    /// <summary>The same against a box collider's shape (none yet, or not a box: undecided).</summary>
    internal static Outcome SphereAgainst(BoxCollider box, Vector3 start, Vector3 sweep, float radius, out float lambda, out Vector3 point)
    {
        lambda = 0f;
        point = default;
        return box.shapes is [var shape] ? Sphere(shape, start, sweep, radius, out lambda, out point) : Outcome.Undecided;
    }

    /// <summary>Half extents and world pose of a box shape, plain or placed on its body; false for any other shape.</summary>
    private static bool BoxOf(RigidBodyShape shape, out Vector3 half, out Vector3 centre, out Quaternion rotation)
    {
        var body = shape.RigidBody;
        var bodyRotation = body.Orientation.ToNumerics();
        centre = body.Position.ToNumerics();
        rotation = bodyRotation;
        switch (shape)
        {
            case BoxShape box:
                half = box.Size.ToNumerics() * 0.5f;
                return true;
            case TransformedShape { OriginalShape: BoxShape box } placed:
                half = box.Size.ToNumerics() * 0.5f;
                centre += Vector3.Transform(placed.Translation.ToNumerics(), bodyRotation);
                rotation = bodyRotation * JQuaternion.CreateFromMatrix(placed.Transformation).ToNumerics();
                return true;
            default:
                half = default;
                return false;
        }
    }
}
