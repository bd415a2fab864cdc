using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>The surface force on a wall-steep contact, and the orbit camera whose line to the car starts inside a solid.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaFaultTests
{
    [Fact]
    public void SurfaceForce_HoldsASlowTyreOnASlope_AndIsNothingOnAWall()
    {
        var slope = Vector3.Normalize(new Vector3(0f, 1f, -0.2f));
        var forward = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, slope));
        var onSlope = new WheelHit(Vector3.Zero, slope, forward, Vector3.UnitX, 4000f, 0f, 0f, null!);
        var held = RovaTyreMath.LocalSurfaceForce(onSlope, new Vector2(0f, 0.2f), Vector3.UnitY);
        Assert.True(held.Y > 700f, $"along-slope force {held.Y}");

        var wall = new WheelHit(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 4000f, 0f, 0f, null!);
        Assert.Equal(Vector2.Zero, RovaTyreMath.LocalSurfaceForce(wall, Vector2.Zero, Vector3.UnitY));
        var overhang = wall with { Normal = Vector3.Normalize(new Vector3(1f, -0.1f, 0f)) };
        Assert.Equal(Vector2.Zero, RovaTyreMath.LocalSurfaceForce(overhang, Vector2.Zero, Vector3.UnitY));
    }

    [Fact]
    public void OrbitCamera_WhoseLineStartsInsideASolid_StaysFinite()
    {
        // C once: from the chase camera to the orbit camera. A box round the car's origin meets the line at distance 0.
        using var rig = new RovaRig("10 key press C\n12 mouse delta 40 0");
        var box = new GameObject("Around");
        box.Transform.Position = rig.Car.Transform.Position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        rig.World.Seconds(1f);
        Assert.Equal(1, rig.Car.CurrentCamera);
        var camera = rig.Car._cameras.cameras[1]._camera!.Transform;
        Assert.True(float.IsFinite(camera.Position.X) && float.IsFinite(camera.Rotation.W), $"orbit camera at {camera.Position}");
        Assert.InRange(rig.Car.OrbitDistance, 2.5f, 5f);
    }
}
