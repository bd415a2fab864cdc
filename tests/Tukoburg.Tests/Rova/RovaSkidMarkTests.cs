using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>The skid strips: marks on a hard turn, a cap on their size, and no segment laid where the tyre has not moved on.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaSkidMarkTests
{
    [Fact]
    public void AHardTurnAtSpeed_LaysMarks_AndEachStripStaysWithinItsCap()
    {
        using var rig = new RovaRig(configure: car => car._skidMarks.maxSegmentsPerWheel = 40);
        rig.StartEngine();
        rig.Drive(1f);
        rig.Until(() => rig.Car.KMh > 75f, 20f);
        var before = rig.Car.SkidStrips.Select(s => s.SegmentsLaid).ToArray();
        rig.Drive(1f, 1f);
        rig.World.Seconds(6f);
        var laid = rig.Car.SkidStrips.Select((s, i) => s.SegmentsLaid - before[i]).Max();
        Assert.True(laid > 40, $"at most {laid} segments laid in the turn");
        foreach (var strip in rig.Car.SkidStrips)
        {
            Assert.True(strip.SegmentCount <= 40);
            Assert.Equal(80, strip.Mesh.VertexCount);
            Assert.True(strip.TriangleCount <= 2 * 39);
        }
    }

    [Fact]
    public void AStripReusesItsOldestSegments_WithoutJoiningAcrossTheSeam()
    {
        var strip = new RovaSkidStrip("Strip", 4);
        for (var i = 0; i < 6; i++)
        {
            strip.Add(new Vector3(-0.15f, 0f, i), new Vector3(0.15f, 0f, i), Vector3.UnitY, Color.Black, continuing: true, advance: 0.01f);
        }

        Assert.Equal(6, strip.SegmentsLaid);
        Assert.Equal(4, strip.SegmentCount);
        Assert.Equal(8, strip.Mesh.VertexCount);

        // Segments 2..5 remain: three joins of two triangles each, none reaching back over the overwritten pair.
        Assert.Equal(6, strip.TriangleCount);
        strip.Add(new Vector3(-0.15f, 0f, 10f), new Vector3(0.15f, 0f, 10f), Vector3.UnitY, Color.Black, continuing: false, advance: 0f);
        Assert.Equal(4, strip.TriangleCount);
        Assert.Equal(new Vector2(0f, 1f), strip.Mesh.UV[2 * (6 % 4)]);
    }

    [Fact]
    public void ALockedTyreCreepingForward_LaysASegmentOnlyEachThirteenCentimetres()
    {
        // Any locked wheel marks at this sensibility; the car is pushed at 0.14 m/s with the hand brake on.
        using var rig = new RovaRig("5 key press Space", configure: car => car._skidMarks.sensibility = 1000f);
        rig.World.Seconds(1f);
        Assert.True(rig.Car.handBrakeTrue);
        for (var i = 0; i < 120; i++)
        {
            rig.Body.Velocity = rig.Car.Transform.Forward * 0.14f;
            rig.World.Frames(1);
        }

        var rear = rig.Car.SkidStrips[2];
        Assert.InRange(rear.SegmentsLaid, 1, 4);
    }
}
