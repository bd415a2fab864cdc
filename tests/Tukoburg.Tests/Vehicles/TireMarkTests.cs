/*
 * Drives a car on flat ground, locks its rear wheels with the handbrake and inspects the marks
 * they leave. One test compares rolling and locked wheels and checks the mesh of a rear strip; the
 * other shrinks the pool of segments and checks that a long skid stays within it. Each segment is
 * a quad of 4 vertices and 6 triangle indices, which the mesh checks rely on.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class TireMarkTests(ITestOutputHelper output)
{
    [Fact]
    public void LockedRearWheels_MarkTheRoad_RollingWheelsDoNot()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        DriveAt(world, car, 15f, 0f);
        // The order follows the car's wheels: front left, front right, rear left, rear right.
        var marks = car.wheels.Select(w => w.GetComponent<TireMarks>()!).ToArray();
        output.WriteLine($"after the launch: rear segments {marks[2].segmentCount} {marks[3].segmentCount}");
        // The launch itself may leave marks, so they are cleared before the rolling check, which
        // expects none.
        Assert.All(marks, m => m.Clear());
        DriveAt(world, car, 15f, 0f, seconds: 2f);
        Assert.All(marks, m => Assert.Equal(0, m.segmentCount));

        car.SetAccel(0f);
        car.SetEbrake(1f);
        world.Seconds(1f);
        output.WriteLine($"segments FL {marks[0].segmentCount} FR {marks[1].segmentCount} RL {marks[2].segmentCount} RR {marks[3].segmentCount}");
        Assert.Equal(0, marks[0].segmentCount + marks[1].segmentCount);
        Assert.All(marks[2..], m => Assert.True(m.segmentCount > 10, "the locked rear wheels lay a strip"));

        var mesh = marks[2].MarkMesh!;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var q = 0; q < marks[2].segmentCount; q++)
        {
            // The cross product of a triangle's first two edges gives its normal, so the winding
            // must make Y positive or the mark would face the ground.
            var face = Vector3.Cross(v[t[(q * 6) + 1]] - v[t[q * 6]], v[t[(q * 6) + 2]] - v[t[q * 6]]);
            Assert.True(face.Y > 0f, "a mark faces up");
            Assert.InRange(v[q * 4].Y, 0f, 0.05f);
            // The rear left wheel runs on the side of negative X, so its strip must lie there.
            Assert.InRange(v[q * 4].X, -1.2f, -0.4f);
        }

        Assert.NotNull(Scene.FindAll<MeshRenderer>().FirstOrDefault(r => r.Mesh == mesh));
    }

    [Fact]
    public void LongSkid_ReusesTheOldestQuads_WhenThePoolIsFull()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var marks = car.wheels[3].GetComponent<TireMarks>()!;
        marks.maxSegments = 8;
        DriveAt(world, car, 20f, 0f);
        car.SetAccel(0f);
        car.SetEbrake(1f);
        world.Seconds(1.5f);
        var mesh = marks.MarkMesh!;
        Assert.Equal(8, marks.segmentCount);
        // A full pool of 8 quads holds 8 × 4 = 32 vertices and 8 × 6 = 48 indices.
        Assert.Equal(32, mesh.VertexCount);
        Assert.Equal(48, mesh.Triangles.Length);

        // The pool holds the last 8 quads, 2.4 m at most: every corner lies within that of the wheel.
        var wheelZ = car.wheels[3].contactPoint.Z;
        Assert.All(mesh.Vertices, p => Assert.InRange(p.Z, wheelZ - 3.5f, wheelZ + 0.1f));
        marks.Clear();
        Assert.Equal(0, marks.segmentCount);
    }
}
