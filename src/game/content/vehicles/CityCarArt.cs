using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The city car: a compact three-door hatchback about 4.3 m long over its bumpers, 1.8 m wide and 1.45 m tall,
/// front-wheel drive, the driver on the left. <see cref="Create"/> makes a template of its parts named in
/// <see cref="VehicleParts"/>; <see cref="Model"/> says where the physics and the game's parts go.
/// </summary>
public static class CityCarArt
{
    public const string Name = "CityCar";
    public const float FrontAxleZ = 1.3f;
    public const float RearAxleZ = -1.25f;
    public const float WheelRadius = 0.32f;
    public const float WheelWidth = 0.2f;
    public const float TrackHalf = 0.76f;
    public const float SteeringWheelRadius = 0.17f;

    /// <summary>
    /// Height of the body collider's bottom: the sills and the bumpers' lower lips hang below it. It lies above a 0.3 m
    /// kerb, so at speed, while the springs soak up the kerb before the body rises, the kerb passes under the body and
    /// the tyres climb it; with the springs fully compressed the collider just reaches the road.
    /// </summary>
    public const float BodyClearance = 0.33f;

    /// <summary>The driver's hip point on the left front seat.</summary>
    public static readonly Vector3 SeatPoint = new(-0.36f, 0.52f, -0.22f);

    /// <summary>The steering wheel's hub; the wheel leans back <see cref="SteeringTilt"/> degrees from upright, facing the driver.</summary>
    public static readonly Vector3 SteeringHub = new(-0.36f, 0.87f, 0.22f);

    public const float SteeringTilt = 25f;

    public static readonly Color Rim = Color.FromHex("#C3CAD2");

    public static VehicleArtModel Model { get; } = new(
        Name,
        new Vector3(1.8f, 1.45f, 4.32f),
        [
            new WheelPlacement(VehicleParts.FrontLeftWheel, new Vector3(-TrackHalf, WheelRadius, FrontAxleZ), WheelRadius, WheelWidth, Steers: true, Driven: true),
            new WheelPlacement(VehicleParts.FrontRightWheel, new Vector3(TrackHalf, WheelRadius, FrontAxleZ), WheelRadius, WheelWidth, Steers: true, Driven: true),
            new WheelPlacement(VehicleParts.RearLeftWheel, new Vector3(-TrackHalf, WheelRadius, RearAxleZ), WheelRadius, WheelWidth, Steers: false, Driven: false),
            new WheelPlacement(VehicleParts.RearRightWheel, new Vector3(TrackHalf, WheelRadius, RearAxleZ), WheelRadius, WheelWidth, Steers: false, Driven: false),
        ],
        [
            VehicleBox.FromMinMax(new Vector3(-0.9f, BodyClearance, -2.16f), new Vector3(0.9f, 0.99f, 2.16f)),
            VehicleBox.FromMinMax(new Vector3(-0.8f, 0.99f, -1.64f), new Vector3(0.8f, 1.45f, 0.3f)),
            VehicleBox.FromMinMax(new Vector3(-0.8f, 0.99f, 0.3f), new Vector3(0.8f, 1.2f, 0.88f)),
        ],
        new VehicleBox(new Vector3(-1.4f, 0.9f, 0.05f), new Vector3(0.9f, 1.8f, 1.5f)),
        SeatPoint,
        new Vector3(-0.36f, 1.25f, -0.25f),
        SteeringHub,
        new Vector3(-0.45f, 0.215f, -2.17f),
        [new Vector3(-0.62f, 0.675f, 2.1f), new Vector3(0.62f, 0.675f, 2.1f)],
        [new Vector3(-0.65f, 0.845f, -2.1f), new Vector3(0.65f, 0.845f, -2.1f)],
        1150f);

    /// <summary>How the driver sits: hands at a quarter to three on the steering wheel, feet on the pedals.</summary>
    public static SeatedPose DriverPose { get; } = new(
        SeatPoint,
        -15f,
        SteeringHub + new Vector3(-SteeringWheelRadius, 0.02f, 0f),
        SteeringHub + new Vector3(SteeringWheelRadius, 0.02f, 0f),
        new Vector3(SeatPoint.X - 0.1f, 0.3f, 0.48f),
        new Vector3(SeatPoint.X + 0.12f, 0.3f, 0.48f),
        new Vector3(1f, -1.2f, 0f),
        new Vector3(0.15f, 1f, 0.3f));

    /// <summary>A car template in paint <paramref name="paint"/> (an index into <see cref="VehiclePaint.Colours"/>), its driver dressed in <paramref name="driverLook"/>.</summary>
    public static GameObject Create(int paint, FigureLook? driverLook = null)
    {
        var car = GameObject.CreateTemplate(Name);
        var root = car.Transform;
        ArtObject.Child(root, VehicleParts.Body, Vector3.Zero, CityCarMeshes.Body, VehiclePaint.For(paint));
        ArtObject.Child(root, VehicleParts.Trim, Vector3.Zero, CityCarMeshes.Trim);
        ArtObject.Child(root, VehicleParts.Lamps, Vector3.Zero, CityCarMeshes.Lamps, ContentMaterials.For(Surface.Glow)).WithoutShadows();
        ArtObject.Child(root, VehicleParts.Interior, Vector3.Zero, CityCarMeshes.Interior).WithoutShadows();
        ArtObject.Child(root, VehicleParts.Glass, Vector3.Zero, CityCarMeshes.Glass, VehiclePaint.Glass).WithoutShadows();
        ArtObject.Child(root, VehicleParts.SteeringWheel, SteeringHub, CityCarMeshes.SteeringWheel, localRotation: QuaternionMath.Euler(SteeringTilt, 0f, 0f));
        VehicleTemplate.Finish(root, Model, wheel => WheelMeshes.For(wheel.Radius, wheel.Width, MathF.Sign(wheel.Position.X), Rim), DriverPose, driverLook);
        return car;
    }
}
