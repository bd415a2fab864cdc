/*
 * Checks the car and motorbike art against the model data that describes it: wheels, colliders,
 * lamps, door zone, exhaust and seated driver. Most tests are theories over Kinds, where Build
 * turns a kind's name into the built object and ModelOf into its model, so one test body covers
 * both vehicles. OwnParts and PointsOf then pull out the renderers or vertices to measure. Every
 * test opens a TestWorld before it builds anything and disposes it on leaving.
 */
using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Content;

[Collection(EngineCollection.Name)]
public sealed class VehicleArtTests
{
    /// <summary>Vertices of a vehicle's own parts (wheels included, the driver not), kept low because the window's frame is vertex-bound.</summary>
    private const int CarVertexBudget = 2800;
    private const int BikeVertexBudget = 1500;

    /// <summary>
    /// These names select the vehicle in Build and ModelOf and are also the expected name of the
    /// built object.
    /// </summary>
    public static TheoryData<string> Kinds => [CityCarArt.Name, BikeArt.Name];

    /// <summary>
    /// Any name but the car's gives the motorbike, so a new entry in Kinds needs its own branch
    /// here and in ModelOf.
    /// </summary>
    private static GameObject Build(string kind, int paint = 0) => kind == CityCarArt.Name ? CityCarArt.Create(paint) : BikeArt.Create(paint);

    private static VehicleArtModel ModelOf(string kind) => kind == CityCarArt.Name ? CityCarArt.Model : BikeArt.Model;

    /// <summary>
    /// Inactive parts are included, then everything below the Driver part is dropped, so the figure
    /// is neither mesh-checked here nor counted against the budget. The vehicle must have a Driver
    /// part.
    /// </summary>
    private static IEnumerable<MeshRenderer> OwnParts(GameObject vehicle) =>
        vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => !r.Transform.IsChildOf(vehicle.Transform.Find(VehicleParts.Driver)!));

    /// <summary>
    /// Vertices pass through each part's TransformPoint and so come out in world space, which
    /// matches the model's coordinates only while the vehicle stands unturned at the origin. A part
    /// name that isn't found adds no points, so one list of names can serve both kinds.
    /// </summary>
    private static Vector3[] PointsOf(GameObject vehicle, params string[] parts) =>
        [.. parts.SelectMany(name => vehicle.Transform.Find(name) is { } part ? part.GetComponent<MeshFilter>()!.Mesh!.Vertices.Select(part.TransformPoint) : [])];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPart_IsWellFormed_Closed_AndHasAMaterial(string kind)
    {
        using var world = new TestWorld();
        var vehicle = Build(kind);
        Assert.Equal(kind, vehicle.Name);
        foreach (var renderer in OwnParts(vehicle))
        {
            Assert.NotNull(renderer.SharedMaterial);
            MeshChecks.AssertWellFormed(renderer.Mesh!);
            MeshChecks.AssertClosed(renderer.Mesh!);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Wheels_SitAtTheirPlacements_WithTheModelsRadiusAndWidth(string kind)
    {
        using var world = new TestWorld();
        // Placed unturned at the origin so that the world bounds below can be compared directly
        // with the model's placements.
        var vehicle = Scene.Instantiate(Build(kind), Vector3.Zero, Quaternion.Identity);
        var model = ModelOf(kind);
        foreach (var placement in model.Wheels)
        {
            var wheel = vehicle.Transform.Find(placement.Name)!;
            Assert.Equal(placement.Position, wheel.LocalPosition);
            Assert.Equal(Quaternion.Identity, wheel.LocalRotation);
            var bounds = wheel.GetComponent<MeshRenderer>()!.Bounds;
            // The height may fall short of the radius by 0.01 and the length along Z by 0.03, but
            // neither may exceed it by more than 0.001. A radius of 0.3 allows 0.29 to 0.301 for Y
            // and 0.27 to 0.301 for Z.
            Assert.InRange(bounds.Extents.Y, placement.Radius - 0.01f, placement.Radius + 0.001f);
            Assert.InRange(bounds.Extents.Z, placement.Radius - 0.03f, placement.Radius + 0.001f);
            // Multiplying by (0, 1, 1) drops X from both points, so only height and fore-and-aft
            // position count here. X is left to the next two checks, since a wheel need not be
            // symmetrical across its width.
            Assert.InRange(Vector3.Distance(bounds.Center * new Vector3(0f, 1f, 1f), placement.Position * new Vector3(0f, 1f, 1f)), 0f, 0.01f);
            // Each side may stand out up to 0.04 beyond half the width but fall short by only
            // 0.001. With X = 0.8 and a width of 0.2, Min.X must lie in 0.66 to 0.701 and Max.X in
            // 0.899 to 0.94.
            Assert.InRange(bounds.Min.X, placement.Position.X - (placement.Width * 0.5f) - 0.04f, placement.Position.X - (placement.Width * 0.5f) + 0.001f);
            Assert.InRange(bounds.Max.X, placement.Position.X + (placement.Width * 0.5f) - 0.001f, placement.Position.X + (placement.Width * 0.5f) + 0.04f);
            // The tyre's lowest point has to touch the ground plane at Y = 0.
            Assert.InRange(bounds.Min.Y, -0.001f, 0.001f);
        }
    }

    [Fact]
    public void CarWheels_ShowTheirRimsOutwards()
    {
        using var world = new TestWorld();
        var car = CityCarArt.Create(0);
        foreach (var placement in CityCarArt.Model.Wheels)
        {
            var bounds = car.Transform.Find(placement.Name)!.GetComponent<MeshFilter>()!.Mesh!.Bounds;
            // Mesh bounds are in the wheel's own space, so their centre leaves X = 0 only when the
            // mesh is deeper on one side. The product is positive when that side is the one the
            // wheel is mounted on: a wheel at negative X needs a negative centre.
            Assert.True(bounds.Center.X * placement.Position.X > 0f, $"{placement.Name}'s rim faces the inside");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Colliders_EncloseTheShell_AndDoNotReachFarBeyondIt(string kind)
    {
        using var world = new TestWorld();
        var vehicle = Build(kind);
        var boxes = ModelOf(kind).Colliders;
        const float Tolerance = 0.03f;
        // Trim and handlebar are not in this list, so they may stick out of the colliders.
        foreach (var point in PointsOf(vehicle, VehicleParts.Body, VehicleParts.Glass, VehicleParts.Lamps).Where(p => !BelowTheBodyCollider(kind, p)))
        {
            // Clamping gives the point of the box nearest to the vertex, or the vertex itself when
            // it is inside, so the distance is the gap to the box. A vertex 0.02 outside one box
            // passes, while one 0.04 away from all of them fails.
            Assert.True(boxes.Any(b => Vector3.Clamp(point, b.Min, b.Max) is var c && Vector3.Distance(c, point) <= Tolerance), $"{point} lies outside every collider");
        }

        // The opposite direction: no box may reach far past the shell. Trim and handlebar count as
        // shell here, so a collider may extend as far as they do.
        var shell = PointsOf(vehicle, VehicleParts.Body, VehicleParts.Trim, VehicleParts.Glass, VehicleParts.Handlebar);
        var shellMin = shell.Aggregate(Vector3.Min);
        var shellMax = shell.Aggregate(Vector3.Max);
        foreach (var box in boxes)
        {
            // The difference of the minimums is negative only on axes where the box sticks out,
            // and Min with zero discards the rest; Max does the same for the upper corner. A box
            // smaller than the shell passes, and an overhang of 0.01 on one axis does too, but
            // 0.03 fails.
            Assert.True(Vector3.Min(box.Min - shellMin, Vector3.Zero).Length() < 0.02f && Vector3.Max(box.Max - shellMax, Vector3.Zero).Length() < 0.02f, $"{box} reaches beyond the shell {shellMin}..{shellMax}");
        }
    }

    /// <summary>The car's sills and bumper lips below its body collider, left out of it so the car climbs kerbs.</summary>
    private static bool BelowTheBodyCollider(string kind, Vector3 point) => kind == CityCarArt.Name && point.Y < CityCarArt.BodyClearance;

    /// <summary>
    /// The literal for the car must equal CityCarArt.Name, because Build gives the motorbike for
    /// any other text.
    /// </summary>
    [Theory]
    [InlineData("CityCar", CarVertexBudget)]
    [InlineData("Motorbike", BikeVertexBudget)]
    public void Vehicle_StaysUnderItsVertexBudget(string kind, int budget)
    {
        using var world = new TestWorld();
        // Kept as a list because the parts are walked twice, for the sum and for the failure
        // message.
        var parts = OwnParts(Build(kind)).ToList();
        var vertices = parts.Sum(r => r.Mesh!.VertexCount);
        Assert.True(vertices <= budget, $"{kind}: {vertices} vertices ({string.Join(", ", parts.Select(r => $"{r.GameObject.Name} {r.Mesh!.VertexCount}"))}), budget {budget}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Driver_IsHidden_SitsOnTheSeat_GripsTheControls_AndLooksFromTheCameraAnchor(string kind)
    {
        using var world = new TestWorld();
        // Moved and turned away from the origin so that a position left in world space by mistake
        // can't match the model's values.
        var vehicle = Scene.Instantiate(Build(kind), new Vector3(3f, 0f, -2f), QuaternionMath.Euler(0f, 40f, 0f));
        var model = ModelOf(kind);
        var pose = kind == CityCarArt.Name ? CityCarArt.DriverPose : BikeArt.RiderPose;
        var driver = vehicle.Transform.Find(VehicleParts.Driver)!.GameObject;
        Assert.False(driver.ActiveSelf);
        Assert.NotEqual(GameTags.People, driver.Tag);
        // Brings a figure part's world position into the vehicle's space, where the seat, grips
        // and camera anchor are given.
        Vector3 Local(string part) => vehicle.Transform.InverseTransformPoint(FigureBuilder.Find(driver, part)!.Position);
        Assert.True(Vector3.Distance(Local(FigureParts.Hips), model.Seat) < 0.001f);
        foreach (var (hand, grip) in new[] { (FigureParts.LeftHand, pose.LeftGrip), (FigureParts.RightHand, pose.RightGrip) })
        {
            var lowerArm = Local(hand == FigureParts.LeftHand ? FigureParts.LeftLowerArm : FigureParts.RightLowerArm);
            var wrist = Local(hand);
            // The grip lies 0.05 past the wrist, on the line from the lower arm's origin through
            // it. A lower arm at (0, 1, 0) and a wrist at (0, 1, 0.25) give a grip at (0, 1, 0.3).
            var gripPoint = wrist + (Vector3.Normalize(wrist - lowerArm) * 0.05f);
            Assert.True(Vector3.Distance(gripPoint, grip) < 0.02f, $"{hand} grips at {gripPoint}, not at {grip}");
        }

        var eye = SeatedDriver.EyePoint(driver, vehicle.Transform);
        Assert.True(Vector3.Distance(eye, model.FirstPersonAnchor) < 0.05f, $"the eyes are at {eye}, the camera anchor at {model.FirstPersonAnchor}");
        Assert.True(Vector3.Distance(vehicle.Transform.Find(VehicleParts.FirstPersonView)!.LocalPosition, model.FirstPersonAnchor) < 1e-5f);
    }

    [Fact]
    public void CarDriver_KeepsHisHeadUnderTheRoof_AndHisFeetOverTheFloor()
    {
        using var world = new TestWorld();
        var car = Scene.Instantiate(CityCarArt.Create(1), Vector3.Zero, Quaternion.Identity);
        var driver = car.Transform.Find(VehicleParts.Driver)!.GameObject;
        // The driver starts out hidden, so he is switched on before being measured.
        driver.SetActive(true);
        var figure = MeshChecks.WorldBounds(driver);
        // The upper limit keeps the head below the roof; the lower one catches a figure that has
        // sunk or collapsed.
        Assert.InRange(figure.Max.Y, 1.2f, 1.385f);
        Assert.InRange(figure.Min.Y, 0.2f, 0.45f);
    }

    [Fact]
    public void SteeringParts_TurnAboutTheirOwnAxis()
    {
        using var world = new TestWorld();
        var car = Scene.Instantiate(CityCarArt.Create(0), Vector3.Zero, Quaternion.Identity);
        var wheel = car.Transform.Find(VehicleParts.SteeringWheel)!;
        var before = wheel.GetComponent<MeshRenderer>()!.Bounds.Center;
        // Multiplying on the right turns the wheel about its own tilted Z axis instead of its
        // parent's. Its centre stays put only if the pivot lies on the column.
        wheel.LocalRotation *= QuaternionMath.Euler(0f, 0f, 90f);
        Assert.True(Vector3.Distance(before, wheel.GetComponent<MeshRenderer>()!.Bounds.Center) < 0.03f, "the steering wheel swings off its column");

        var fork = BikeArt.Create(0).Transform.Find(VehicleParts.Handlebar)!;
        // Seen from the fork, the steering axis is local Y. An axle with X and Z near zero and
        // negative Y lies on that axis below the fork's origin, so steering doesn't shift it.
        // Wheels[0] has to be the front wheel.
        var axle = fork.InverseTransformPoint(BikeArt.Model.Wheels[0].Position);
        Assert.True(MathF.Abs(axle.X) < 1e-4f && MathF.Abs(axle.Z) < 1e-4f && axle.Y < 0f, $"the front axle sits off the steering axis at {axle}");
    }

    [Fact]
    public void Paints_ShareTheMeshes_AndOneMaterialPerColour()
    {
        using var world = new TestWorld();
        var red = CityCarArt.Create(0).Transform.Find(VehicleParts.Body)!.GetComponent<MeshRenderer>()!;
        var blue = CityCarArt.Create(1).Transform.Find(VehicleParts.Body)!.GetComponent<MeshRenderer>()!;
        // One past the last colour wraps round to colour 0, so this car must get the very material
        // of the first.
        var red2 = CityCarArt.Create(VehiclePaint.Colours.Length).Transform.Find(VehicleParts.Body)!.GetComponent<MeshRenderer>()!;
        Assert.Same(red.Mesh, blue.Mesh);
        Assert.NotSame(red.SharedMaterial, blue.SharedMaterial);
        Assert.Same(red.SharedMaterial, red2.SharedMaterial);
        Assert.NotEqual(red.SharedMaterial!.Color, blue.SharedMaterial!.Color);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Model_PlacesTheGameParts_WhereTheArtIs(string kind)
    {
        using var world = new TestWorld();
        var vehicle = Build(kind);
        var model = ModelOf(kind);
        // The second path reaches a headlamp nested under the handlebar, so that it would turn
        // with the steering.
        var lamps = PointsOf(vehicle, VehicleParts.Lamps, VehicleParts.Handlebar + "/" + VehicleParts.HeadLamp);
        foreach (var light in model.Headlights.Concat(model.TailLights))
        {
            var near = lamps.Where(p => Vector3.Distance(p, light) < 0.25f).ToList();
            // The average of the lamp vertices within 0.25 of the light must lie within 0.04 of
            // it. The count is tested first because Aggregate throws on an empty list.
            Assert.True(near.Count > 0 && Vector3.Distance(near.Aggregate(Vector3.Add) / near.Count, light) < 0.04f, $"no lamp centred on {light}");
        }

        Assert.True(Vector3.Distance(vehicle.Transform.Find(VehicleParts.Exhaust)!.LocalPosition, model.Exhaust) < 1e-5f);
        Assert.True(PointsOf(vehicle, VehicleParts.Trim).Min(p => Vector3.Distance(p, model.Exhaust)) < 0.07f, "the exhaust point is off the pipe");
        // The left side is at minus half the width. For a width of 1.8 the zone must end left of X
        // = -0.6, so it may reach at most 0.3 into the body.
        Assert.True(model.DoorZone.Max.X < -model.Size.X * 0.5f + 0.3f && model.DoorZone.Centre.X < 0f, "the door zone is beside the left side");
        Assert.InRange(model.DoorZone.Min.Y, 0f, 0.5f);
        Assert.True(model.Wheels.All(w => MathF.Abs(w.Position.Y - w.Radius) < 1e-5f), "the wheels stand on the ground");
    }
}
