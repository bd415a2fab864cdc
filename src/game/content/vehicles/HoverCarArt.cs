using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The hover car: a low two-seat wedge 4.5 m long and 1.9 m wide under a bubble canopy, floating on four glowing pods
/// instead of wheels. Floating at rest, the pods' pads hover <see cref="PodBottom"/> m over the ground (the origin). The
/// driver sits on the left as in the city car, so the seated pose and camera points are the city car's.
/// </summary>
public static class HoverCarArt
{
    public const string Name = "HoverCar";
    public const float PodX = 0.72f;
    public const float PodZ = 1.45f;

    /// <summary>Height of the pods' pads above the ground while floating at rest.</summary>
    public const float PodBottom = 0.35f;

    /// <summary>Height of the body collider's bottom.</summary>
    public const float BodyClearance = 0.42f;

    public static VehicleArtModel Model { get; } = new(
        Name,
        new Vector3(1.9f, 1.4f, 4.5f),
        [],
        [
            VehicleBox.FromMinMax(new Vector3(-0.95f, BodyClearance, -2.2f), new Vector3(0.95f, 0.96f, 2.2f)),
            VehicleBox.FromMinMax(new Vector3(-0.75f, 0.96f, -1.5f), new Vector3(0.75f, 1.36f, 0.7f)),
        ],
        new VehicleBox(new Vector3(-1.45f, 0.9f, 0f), new Vector3(0.9f, 1.8f, 1.6f)),
        CityCarArt.SeatPoint,
        new Vector3(-0.36f, 1.22f, -0.25f),
        CityCarArt.SteeringHub,
        new Vector3(0f, 0.7f, -2.2f),
        [new Vector3(-0.45f, 0.63f, 2.08f), new Vector3(0.45f, 0.63f, 2.08f)],
        [new Vector3(-0.55f, 0.86f, -2.17f), new Vector3(0.55f, 0.86f, -2.17f)],
        900f);

    /// <summary>The four pods' pad centres, front first, left before right.</summary>
    public static IReadOnlyList<Vector3> Pods { get; } =
    [
        new(-PodX, PodBottom, PodZ), new(PodX, PodBottom, PodZ), new(-PodX, PodBottom, -PodZ), new(PodX, PodBottom, -PodZ),
    ];

    /// <summary>A hover car template in paint <paramref name="paint"/>, its driver dressed in <paramref name="driverLook"/>.</summary>
    public static GameObject Create(int paint, FigureLook? driverLook = null)
    {
        var car = GameObject.CreateTemplate(Name);
        var root = car.Transform;
        ArtObject.Child(root, VehicleParts.Body, Vector3.Zero, HoverCarMeshes.Body, VehiclePaint.For(paint));
        ArtObject.Child(root, VehicleParts.Trim, Vector3.Zero, HoverCarMeshes.Trim);
        ArtObject.Child(root, VehicleParts.Lamps, Vector3.Zero, HoverCarMeshes.Lamps, ContentMaterials.For(Surface.Glow)).WithoutShadows();
        ArtObject.Child(root, VehicleParts.Glass, HoverCarMeshes.GlassOrigin, HoverCarMeshes.Glass, VehiclePaint.Glass).WithoutShadows();
        ArtObject.Child(root, VehicleParts.SteeringWheel, CityCarArt.SteeringHub, CityCarMeshes.SteeringWheel, localRotation: QuaternionMath.Euler(CityCarArt.SteeringTilt, 0f, 0f));
        VehicleTemplate.Finish(root, Model, _ => CityCarMeshes.SteeringWheel, CityCarArt.DriverPose, driverLook);
        return car;
    }
}
