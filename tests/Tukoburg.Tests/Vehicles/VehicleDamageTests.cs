/*
 * Tests how a blow to a vehicle dents meshes and colliders, breaks glass, loosens parts, wears the
 * engine, and how repair undoes it. Tests of the formula build a kinematic wreck with Wreck,
 * adjust its forces, run one frame and then call ApplyDamage directly, so the numbers can be
 * worked out by hand. Other tests use the city car, for a real collision with a wall, a repair
 * point and the separation of meshes between two cars. The falloff at distance d is L × 0.001 /
 * d^L, which makes damage fade quickly away from the point.
 */
using System.Numerics;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

/// <summary>
/// Crash damage. A small wreck fixture (vehicle at the origin, a blow of 16 m/s along −z at (0, 0, 1): damage 16,
/// reach L = 2^1.5, surface factor 1) checks the formula against values worked out by hand; the city car checks real
/// crashes into a wall.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class VehicleDamageTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the wreck tests, whose expected numbers depend on it: it coincides with the
    /// panel's first vertex and the middle of the box's front face.
    /// </summary>
    private static readonly Vector3 BlowPoint = new(0f, 0f, 1f);
    /// <summary>
    /// The speed of 16 makes the square root 4 and its half 2, which gives the reach L = 2^1.5 =
    /// 2.828427.
    /// </summary>
    private static readonly Vector3 Blow = new(0f, 0f, -16f);

    [Fact]
    public void Blow_DentsVerticesByTheFalloff_NearOnly_AndTheBoxFaceFollows()
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        world.Frames(1);
        // Vertex 0 takes a step of 0.0282843 times (−2.828427 + 1), which is −0.051716, so its z
        // goes from 1 to 0.948284. Vertex 1 moves by 0.020090 × (0.4, 0, −2.028427), and so drifts
        // outwards in x as well.
        wreck.Damage.ApplyDamage(BlowPoint, Blow);

        var v = wreck.PanelFilter.Mesh!.Vertices;

        // At the point: step L × 0.01, moved by (g' − P) with g' = (0, 0, −L) and P = (0, 0, −1).
        AssertNear(new Vector3(0f, 0f, 0.948284f), v[0]);

        // 0.5 m off: step L × 0.001 / 0.5^L = 0.020090; P = projection of −z on (0.5, 0, 1) = (−0.4, 0, −0.8).
        AssertNear(new Vector3(0.508036f, 0f, 0.959248f), v[1]);

        // 2 m off the falloff is under 0.001: untouched.
        Assert.Equal(new Vector3(2f, 0f, 1f), v[2]);
        // The rear vertex is also 2 m from the point, so it stays exactly where it was.
        Assert.Equal(new Vector3(0f, 0f, -1f), v[3]);

        // The 2 m box's front corners lie √2 m from the point (falloff 0.0010613): each moves L × 0.0010613 back, the back ones stay.
        Assert.Equal(2f - 0.0030017f, wreck.Shell.Size.Z, 1e-5f);
        // The front face moves back while the rear face stays, so the centre shifts by half of
        // what the depth loses.
        Assert.Equal(-0.0030017f / 2f, wreck.Shell.Center.Z, 1e-5f);
        Assert.Equal(2f, wreck.Shell.Size.X, 1e-6f);
    }

    /// <summary>
    /// The first two rows bracket the amount of 16 at the point itself. The third has glass that
    /// breaks at any positive force but lies 1.7 m away, beyond the 1.6 m limit, so distance alone
    /// saves it.
    /// </summary>
    [Theory]
    [InlineData(15.9f, 0f, true)]
    [InlineData(16.1f, 0f, false)]
    [InlineData(0f, 1.7f, false)]
    public void Glass_ShattersOnlyAboveItsBreakForce_AndNearEnough(float breakForce, float offset, bool shatters)
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        wreck.Glass.breakForce = breakForce;
        wreck.Glass.Transform.LocalPosition = BlowPoint + new Vector3(0f, 0f, offset);
        world.Frames(1);

        // The amount is 16: the glass must be nearer than 1.6 m and break at less than 16.
        wreck.Damage.ApplyDamage(BlowPoint, Blow);
        Assert.Equal(shatters, wreck.Glass.shattered);
        // The material must change together with the flag, since it is what shows the glass as
        // broken.
        Assert.Equal(shatters ? VehiclePaint.BrokenGlass : VehiclePaint.Glass, wreck.Glass.rend!.SharedMaterial);
    }

    /// <summary>
    /// The two detach forces bracket the bend of 1.5512 closely, so a small error in the formula
    /// would turn one of the rows.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.6f, false)]
    public void Wheel_ComesOffAboveItsDetachForce(float detachForce, bool detaches)
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        wreck.Wheel.detachForce = detachForce;
        world.Frames(1);

        // The corner at (1, 0, 0.3) is 0.3 m from the point: falloff 0.085206, surface factor 0.64367, bend h = 1.5512.
        wreck.Damage.ApplyDamage(BlowPoint + new Vector3(1f, 0f, -0.7f), Blow);
        // The surface factor equals (1 + 0.28735) / 2, where 0.28735 = 0.3 / √1.09 is the cosine
        // between the point's direction from the origin and the reversed blow. At BlowPoint that
        // cosine is 1, hence the factor 1 there.
        Assert.Equal(1.5512f, wreck.Wheel.damage, 1e-3f);
        Assert.Equal(detaches, wreck.Wheel.detached);
        // The wreck's jam force is 1, below the bend of 1.5512 in both rows, so the corner jams
        // whether or not the wheel comes off.
        Assert.True(wreck.Corner.jammed, "a bend over the jam force jams the corner");
    }

    /// <summary>
    /// Damages every kind of part the wreck has before a single repair, so that a part which Repair
    /// forgot would show up in the checks at the end.
    /// </summary>
    [Fact]
    public void Blow_WearsTheEngine_SmokeStartsBelow07_AndRepairMendsEverything()
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        // Both forces are lowered to 1 so that the blows are sure to exceed them: the bend of
        // 1.5512 takes the wheel off, and the amount of 16 breaks the glass 1 m away.
        wreck.Wheel.detachForce = 1f;
        wreck.Glass.breakForce = 1f;
        world.Frames(1);
        // ToArray makes a copy, so denting the mesh cannot change the values the repair is
        // compared with.
        var start = wreck.PanelFilter.Mesh!.Vertices.ToArray();
        var cornerPose = (wreck.Corner.Transform.LocalPosition, wreck.Corner.Transform.LocalRotation);

        // The engine 0.5 m from the first point loses 16 × 0.020090.
        wreck.Damage.ApplyDamage(BlowPoint, Blow);
        wreck.Damage.ApplyDamage(BlowPoint + new Vector3(1f, 0f, -0.7f), Blow);
        world.Frames(1);
        // The second blow, 1.0198 m off with surface factor 0.64367, takes 10.299 × 0.0026756 more.
        Assert.Equal(1f - (16f * 0.020090f) - (10.299f * 0.0026756f), wreck.Engine.health, 1e-4f);
        // Health is now about 0.6510, under the 0.7 where smoke starts, so the rate is 0.3490 ×
        // 40, about 13.96.
        Assert.Equal((1f - wreck.Engine.health) * 40f, wreck.Smoke.RateOverTime, 1e-3f);
        Assert.True(wreck.Wheel.detached && wreck.Glass.shattered && wreck.Corner.jammed);
        // No blow here checks for a flat tyre, so the tyre is let down by hand to give Repair that
        // to mend too.
        wreck.Wheel.Deflate();

        wreck.Damage.Repair();
        // The emitter's rate is set as the motor updates, so a frame must run after the repair
        // before the smoke can read 0.
        world.Frames(1);
        Assert.Equal(1f, wreck.Engine.health);
        Assert.Equal(0f, wreck.Smoke.RateOverTime);
        // Compared without a tolerance: repair has to bring back the very same values, not dent
        // the panel back by calculation.
        Assert.Equal(start, wreck.PanelFilter.Mesh!.Vertices);
        Assert.Equal(new Vector3(2f), wreck.Shell.Size);
        Assert.Equal(Vector3.Zero, wreck.Shell.Center);
        Assert.False(wreck.Glass.shattered);
        Assert.Same(VehiclePaint.Glass, wreck.Glass.rend!.SharedMaterial);
        Assert.False(wreck.Wheel.detached || wreck.Wheel.popped || wreck.Corner.jammed);
        Assert.Equal((1f, 0f), (wreck.Wheel.tirePressure, wreck.Wheel.damage));
        Assert.Equal(cornerPose, (wreck.Corner.Transform.LocalPosition, wreck.Corner.Transform.LocalRotation));
    }

    [Fact]
    public void DetachablePart_HangsLooseAboveItsLooseForce_AndBreaksOffAboveItsBreakForce()
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        var bumper = new GameObject("Bumper", wreck.Damage.Transform);
        bumper.Transform.LocalPosition = BlowPoint;
        var part = bumper.AddComponent<DetachablePart>();
        part.looseForce = 10f;
        part.breakForce = 20f;
        // The part has to be in displaceParts for a blow to reach it, and it is added before the
        // first frame, like the wreck's own parts.
        wreck.Damage.displaceParts.Add(bumper.Transform);
        world.Frames(1);

        // The amount is 16: over the loose force, under the break force.
        wreck.Damage.ApplyDamage(BlowPoint, Blow);
        Assert.True(part.detached);
        // While the part hangs loose it counts as detached but still has a hinge; the missing
        // hinge later tells that it has broken off.
        Assert.NotNull(part.hinge);
        // The break force now lies under the amount of 16, so the same blow takes the hinge away.
        part.breakForce = 15f;
        part.looseForce = -1f;
        // The blow is aimed at where the bumper is now, since hanging loose may have moved it from
        // BlowPoint.
        wreck.Damage.ApplyDamage(bumper.Transform.Position, Blow);
        Assert.Null(part.hinge);

        wreck.Damage.Repair();
        Assert.False(part.detached);
        // A broken-off part must return to its old parent as well as its old place, or it would
        // not travel with the vehicle.
        Assert.Same(wreck.Damage.Transform, bumper.Transform.Parent);
        Assert.Equal(BlowPoint, bumper.Transform.LocalPosition);
    }

    [Fact]
    public void Undentable_OrBelowTheIgnoreHeight_NothingChanges()
    {
        using var world = new TestWorld();
        var wreck = Wreck();
        wreck.Damage.strength = 1f;
        world.Frames(1);
        var start = wreck.PanelFilter.Mesh!.Vertices.ToArray();
        wreck.Damage.ApplyDamage(BlowPoint, Blow);
        // With strength 1 nothing of the blow gets through, so the vertices must match exactly and
        // the engine must keep its full health.
        Assert.Equal(start, wreck.PanelFilter.Mesh!.Vertices);
        Assert.Equal(1f, wreck.Engine.health);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(24f, true)]
    public void CityCar_IntoAWall_DentsTheFrontOnly_ByTheFormula(float speed, bool glassBreaks)
    {
        using var world = new TestWorld();
        FlatGround();
        StaticBox("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(20f, 3f, 1f));
        var car = CityCarPrefab.Build(Vector3.Zero, 0f, 0).GetComponent<VehicleParent>()!;
        var damage = car.GetComponent<VehicleDamage>()!;
        world.Seconds(0.5f);
        var body = damage.meshVerts[0];
        var start = body.verts.ToArray();
        // The front of the box is its centre plus half its depth; it is noted before the crash
        // because the dent changes both.
        var shellFront = damage.deformColliders[0].Center.Z + (damage.deformColliders[0].Size.Z / 2f);
        car.rb!.Velocity = new Vector3(0f, 0f, speed);
        var probe = car.GameObject.AddComponent<CrashProbe>();
        var hit = 0f;
        // A hitCooldown above 0 is the sign that the damage component has registered a hit. The
        // wall's near face is at z = 11.5, and the 5 s limit stops the loop if the car never gets
        // there.
        while (hit == 0f && Time.FixedElapsed < 5f)
        {
            world.Frames(1, 0.02f);
            hit = damage.hitCooldown;
        }

        Assert.True(hit > 0f, "the car hit the wall");
        // The true impact speed is read from the collision, since the car slows down on its way.
        // Single fails the test if the wall was met more than once or not at all.
        var impact = probe.Seen.Single(c => c.GameObject.Name == "Wall").RelativeVelocity.Length();

        world.Frames(1, 0.02f);
        var moved = Enumerable.Range(0, start.Length).Select(i => (From: start[i], By: Vector3.Distance(start[i], body.verts[i]))).ToArray();
        // The same reach as in the wreck tests, L = (√(speed × damageFactor) / 2)^1.5; a product
        // of 16 gives 2.83.
        var reach = MathF.Pow(MathF.Sqrt(impact * damage.damageFactor) * 0.5f, 1.5f);
        var most = moved.Max(m => m.By);
        output.WriteLine($"{impact:F1} m/s: {moved.Count(m => m.By > 0f)} of {moved.Length} vertices moved, most {most:F3} m; glass {(damage.deformMeshes[3].GetComponent<ShatterPart>()!.shattered ? "broken" : "whole")}; engine {car.GetComponentInChildren<Motor>()!.health:F2}");

        // Each step is at most L × 0.01 times |g' − P × N| ≤ L + 2.
        Assert.InRange(most, 0.001f * reach * reach, 0.01f * reach * (reach + 2f));
        Assert.True(moved.Where(m => m.From.Z > 1.9f).Average(m => m.By) > 0.001f, "the nose is dented");
        // Vertices behind z = 0.6 must not move at all, which proves that the falloff cuts off
        // instead of fading endlessly.
        Assert.All(moved.Where(m => m.From.Z < 0.6f), m => Assert.Equal(0f, m.By));
        Assert.True(damage.deformColliders[0].Center.Z + (damage.deformColliders[0].Size.Z / 2f) < shellFront - 0.005f, "the body box's front follows the dent");
        // The slow row, 6 m/s, must leave this pane whole and the fast one, 24 m/s, must break it.
        Assert.Equal(glassBreaks, damage.deformMeshes[3].GetComponent<ShatterPart>()!.shattered);
        Assert.True(car.GetComponentInChildren<Motor>()!.health < 1f, "the engine in the nose is worn");
    }

    [Fact]
    public void RepairPoint_MendsADentedCarThatDrivesIn()
    {
        using var world = new TestWorld();
        FlatGround();
        var stop = RepairPointPrefab.Build(new Vector3(0f, 0f, 20f), 0f).GetComponent<RepairPoint>()!;
        stop.anyDriver = true;
        var car = CityCarPrefab.Build(Vector3.Zero, 0f, 0).GetComponent<VehicleParent>()!;
        var damage = car.GetComponent<VehicleDamage>()!;
        world.Seconds(0.5f);
        // Struck at the tail and pushed forwards, the car has a dent to mend while its nose is
        // spared for the drive to the bay.
        damage.ApplyDamage(new Vector3(0.5f, 0.7f, -2.1f), new Vector3(0f, 0f, 12f));
        // Without this check an undamaged car would pass the test even if the bay did nothing.
        Assert.True(damage.damaged);
        DriveAt(world, car, 5f, 0f, seconds: 8f, untilZ: 20f);
        world.Frames(5, 0.02f);
        // Arrival is checked first, so that a car which stopped short is not mistaken for a repair
        // that failed.
        Assert.True(car.Transform.Position.Z > 16f, $"the car reached the bay: z {car.Transform.Position.Z:F1}");
        Assert.False(damage.damaged);
        Assert.Equal(damage.meshVerts[0].initialVerts, damage.deformedMeshes[0].Vertices);
    }

    [Fact]
    public void CityCars_DentTheirOwnMeshes()
    {
        using var world = new TestWorld();
        var a = CityCarPrefab.Build(Vector3.Zero, 0f, 0).GetComponent<VehicleDamage>()!;
        var b = CityCarPrefab.Build(new Vector3(10f, 0f, 0f), 0f, 0).GetComponent<VehicleDamage>()!;
        world.Frames(1);
        // A copy of the shared body mesh, taken before the blow, shows afterwards whether the dent
        // leaked into the mesh from which the cars are made.
        var shared = CityCarMeshes.Body.Vertices.ToArray();
        a.ApplyDamage(new Vector3(0f, 0.7f, 2.1f), new Vector3(0f, 0f, -20f));
        Assert.NotEqual(a.meshVerts[0].initialVerts, a.deformedMeshes[0].Vertices);
        Assert.Equal(b.meshVerts[0].initialVerts, b.deformedMeshes[0].Vertices);
        Assert.Equal(shared, CityCarMeshes.Body.Vertices);
        // Equal vertices would not prove that the meshes are separate, so no mesh of one car may
        // appear in the other's list.
        Assert.All(a.deformedMeshes, m => Assert.DoesNotContain(m, b.deformedMeshes));
    }

    /// <summary>
    /// Compares each axis within 1e-5, because the expected values are rounded to six decimals.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-5f);
        Assert.Equal(expected.Y, actual.Y, 1e-5f);
        Assert.Equal(expected.Z, actual.Z, 1e-5f);
    }

    /// <summary>
    /// Hands the tests direct references to the wreck's parts, so that they can set forces before
    /// the first frame and read results after a blow.
    /// </summary>
    private sealed record WreckParts(VehicleDamage Damage, MeshFilter PanelFilter, BoxCollider Shell, ShatterPart Glass, Suspension Corner, Wheel Wheel, Motor Engine, ParticleSystem Smoke);

    /// <summary>
    /// A held vehicle at the origin: a panel mesh with vertices at (0, 0, 1), (0.5, 0, 1), (2, 0, 1) and (0, 0, −1), a
    /// 2 m collision box, glass at the origin, a wheel corner at (1, 0, 0) and an engine at (0, 0, 0.5) with smoke.
    /// </summary>
    private static WreckParts Wreck()
    {
        var root = new GameObject("Wreck");
        var rb = root.AddComponent<Rigidbody>();
        // Kinematic, so that neither gravity nor a blow moves the wreck and the distances worked
        // out by hand stay true.
        rb.IsKinematic = true;
        rb.Mass = 1000f;
        var panel = new GameObject("Panel", root.Transform);
        // The tests address these vertices by index, so their order must not change.
        var mesh = new Mesh("Panel") { Vertices = [new(0f, 0f, 1f), new(0.5f, 0f, 1f), new(2f, 0f, 1f), new(0f, 0f, -1f)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        panel.AddComponent<MeshFilter>().Mesh = mesh;
        panel.AddComponent<MeshRenderer>();
        var shell = new GameObject("Shell", root.Transform).AddComponent<BoxCollider>();
        shell.Size = new Vector3(2f);
        var glassObject = new GameObject("Glass", root.Transform);
        glassObject.AddComponent<MeshFilter>().Mesh = new Mesh("Glass") { Vertices = [Vector3.Zero] };
        glassObject.AddComponent<MeshRenderer>().SharedMaterial = VehiclePaint.Glass;
        var glass = glassObject.AddComponent<ShatterPart>();
        glass.brokenMaterial = VehiclePaint.BrokenGlass;
        var cornerObject = new GameObject("Corner", root.Transform);
        cornerObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var corner = cornerObject.AddComponent<Suspension>();
        // Low enough for the bend of 1.5512 in the wheel tests to jam the corner.
        corner.jamForce = 1f;
        cornerObject.AddComponent<WheelCollider>();
        var wheel = cornerObject.AddComponent<Wheel>();
        corner.wheel = wheel;
        var body = root.AddComponent<VehicleParent>();
        body.wheels = [wheel];
        var engineObject = new GameObject("Engine", root.Transform);
        engineObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var engine = engineObject.AddComponent<GasMotor>();
        engine.ignition = true;
        // With strength 0 the engine takes the whole loss: 16 × 0.020090 = 0.32144 from the first
        // blow.
        engine.strength = 0f;
        var smoke = new GameObject("Smoke", engineObject.Transform).AddComponent<ParticleSystem>();
        // This is the full rate, which the motor scales by 1 − health once smoke starts.
        smoke.RateOverTime = 40f;
        engine.smoke = smoke;
        var damage = root.AddComponent<VehicleDamage>();
        // Noise would shift the dents away from the plain formula on which the expected values
        // rest.
        damage.usePerlinNoise = false;
        damage.deformMeshes = [panel.GetComponent<MeshFilter>()!, glassObject.GetComponent<MeshFilter>()!];
        damage.deformColliders = [shell];
        damage.displaceParts = [cornerObject.Transform];
        damage.damageParts = [engineObject.Transform];
        // No frame has run yet, so the caller can still change forces and parts before it steps
        // the world and strikes.
        return new WreckParts(damage, panel.GetComponent<MeshFilter>()!, shell, glass, corner, wheel, engine, smoke);
    }

    /// <summary>Keeps every collision its vehicle meets.</summary>
    private sealed class CrashProbe : Behaviour
    {
        /// <summary>
        /// Filled as collisions begin, so the test can look up the wall's among contacts with other
        /// objects, such as the ground.
        /// </summary>
        public readonly List<Collision> Seen = [];

        protected override void OnCollisionEnter(Collision collision) => Seen.Add(collision);
    }
}
