/*
 * Checks that vehicle parts can be broken and then restored: a DetachablePart that comes off loose
 * or on a hinge, and a ShatterPart that swaps its material or disappears. Each test builds the
 * part by hand, breaks it, checks the result, then undoes it and compares with the starting state.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class VehiclePartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DetachablePart_ComesOffLooseOrOnAHinge_AndGoesBackWhereItWas(bool hinged)
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var bumper = new GameObject("Bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(0f, 0.6f, 2.3f);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.25f, 0.2f);
        var part = bumper.AddComponent<DetachablePart>();
        world.Seconds(1f);

        part.Detach(hinged);
        world.Seconds(1.5f);
        Assert.True(part.detached);
        Assert.NotNull(bumper.GetComponent<Rigidbody>());
        Assert.Equal(hinged, part.hinge != null);
        // A hinged part must be tied to the car's own body; a loose one has no hinge, so both
        // sides are null.
        Assert.Equal(hinged ? car.rb : null, part.hinge?.ConnectedBody);
        // Measures from the mounting point as carried by the car now, so movement of the car
        // itself does not count.
        var drop = Vector3.Distance(bumper.Transform.Position, car.Transform.TransformPoint(part.initialPos));
        // A hinged part must stay within 2.5 m of its mount; a loose one, mounted 0.6 m above the
        // car's origin, must end below 0.3 m.
        Assert.True(hinged ? drop < 2.5f : bumper.Transform.Position.Y < 0.3f, $"the part hangs or lies on the road ({drop:F2} m off)");

        part.Reattach();
        world.Frames(1);
        Assert.False(part.detached);
        Assert.Same(car.Transform, bumper.Transform.Parent);
        Assert.Equal(part.initialPos, bumper.Transform.LocalPosition);
        Assert.False(Scene.Exists(bumper.GetComponent<Rigidbody>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShatterPart_ShowsItsBrokenLook_AndUnshattersToItsOwn(bool brokenMaterial)
    {
        using var world = new TestWorld();
        var glass = new GameObject("Glass");
        glass.AddComponent<MeshFilter>().Mesh = Primitives.MeshOf(PrimitiveShape.Box);
        var renderer = glass.AddComponent<MeshRenderer>();
        var whole = new Material("Glass");
        renderer.SharedMaterial = whole;
        var part = glass.AddComponent<ShatterPart>();
        var broken = new Material("Cracked");
        part.brokenMaterial = brokenMaterial ? broken : null;
        world.Frames(1);

        part.Shatter();
        Assert.True(part.shattered);
        // Without a broken material the renderer is switched off and keeps its own material; with
        // one it stays on and shows that instead.
        Assert.Equal(!brokenMaterial, !renderer.Enabled);
        Assert.Same(brokenMaterial ? broken : whole, renderer.SharedMaterial);

        part.Unshatter();
        Assert.False(part.shattered);
        Assert.True(renderer.Enabled);
        Assert.Same(whole, renderer.SharedMaterial);
    }
}
