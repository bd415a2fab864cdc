/*
 * Compares the closed-form sphere-against-box sweep with the physics engine's general SphereCast
 * over 300 generated cases. Each case builds a fresh world, places a box, and sweeps one sphere
 * downwards through both methods. The general result serves as the reference for hit or miss,
 * distance and contact point. The closed form may also leave a case undecided, and such cases are
 * not compared.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class BoxSweepTests
{
    /// <summary>
    /// Spheres swept at boxes of every size, tilt and placement (plain, and offset and turned on a parent): wherever the
    /// closed form decides, it agrees with the general sweep of the physics engine.
    /// </summary>
    [Fact]
    public void ClosedForm_AgreesWithTheGeneralSweep()
    {
        // A fixed seed repeats the same cases on each run, so the case number in a failure message
        // can be reproduced.
        var random = new RandomStream(5);
        float Range(float a, float b) => random.Range(a, b);
        var (hits, misses) = (0, 0);
        for (var i = 0; i < 300; i++)
        {
            using var world = new TestWorld();
            var root = new GameObject("Root");
            root.Transform.SetPositionAndRotation(new Vector3(Range(-5f, 5f), Range(-1f, 1f), Range(-5f, 5f)), QuaternionMath.Euler(Range(-25f, 25f), Range(0f, 360f), Range(-25f, 25f)));
            var holder = root;
            // Odd cases hang the box on a turned and shifted child, so its world pose combines two
            // transforms. The root gets a tiny collider of its own, 30 units below it and away
            // from the swept box.
            if (i % 2 == 1)
            {
                holder = new GameObject("Offset", root.Transform);
                holder.Transform.LocalPosition = new Vector3(Range(-2f, 2f), Range(-0.5f, 0.5f), Range(-2f, 2f));
                holder.Transform.LocalRotation = QuaternionMath.Euler(Range(-20f, 20f), Range(0f, 90f), 0f);
                root.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
                root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -30f, 0f);
            }

            var box = holder.AddComponent<BoxCollider>();
            box.Size = new Vector3(Range(0.5f, 20f), Range(0.2f, 3f), Range(0.5f, 20f));
            var radius = Range(0.2f, 0.5f);
            // Offsets reach 0.65 of the size while the box ends at 0.5, so some spheres start
            // beyond the edge and give near and clear misses.
            var across = new Vector3(Range(-0.65f, 0.65f) * box.Size.X, 0f, Range(-0.65f, 0.65f) * box.Size.Z);
            var start = holder.Transform.Position + holder.Transform.TransformDirection(across) + new Vector3(0f, Range(2f, 4f), 0f);
            var direction = Vector3.Normalize(new Vector3(Range(-0.4f, 0.4f), -1f, Range(-0.4f, 0.4f)));
            const float Length = 5f;
            var general = Platform.Physics.Physics.SphereCast(start, radius, direction, out var hit, Length);
            // A cast that first meets another collider counts as not hitting this box.
            general &= hit.Collider == box;
            switch (BoxSweep.SphereAgainst(box, start, direction * Length, radius, out var lambda, out var point))
            {
                case BoxSweep.Outcome.Hit:
                    hits++;
                    Assert.True(general, $"case {i}: the closed form hit, the general sweep did not");
                    // Lambda is a fraction of the whole displacement, so it is multiplied by the
                    // length before it is compared with a distance.
                    Assert.Equal(hit.Distance, lambda * Length, 0.002f);
                    Assert.True(Vector3.Distance(hit.Point, point) < 0.01f, $"case {i}: contact {point} against {hit.Point}");
                    break;
                case BoxSweep.Outcome.Miss:
                    misses++;
                    Assert.False(general, $"case {i}: the closed form missed, the general sweep hit at {hit.Distance}");
                    break;
            }
        }

        // Guards against an empty pass: if the closed form declined most cases, the comparisons
        // above would hardly run.
        Assert.True(hits > 100 && misses > 30, $"{hits} hits and {misses} misses decided");
    }
}
