/*
 * Holds the proportions of each closed car as plain data; CarBodyDesigns and CarBodyMeshes work
 * out everything else from them. A top line must run from tail to nose with rising z, because
 * TopAt takes the first point at or beyond the z asked for. Names must differ, since FleetArt
 * caches meshes by them. Static fields are set in the order written, so RampSlope has to stay
 * above RampCar, which reads it.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>
/// The closed cars of the fleet, each with a silhouette of its own: a boxy winged coupé for sliding, a sleek sports car,
/// a wedge that other cars run up and off, a low wide hypercar, a long-bonneted striped muscle car and a rounded coupé
/// whose doors hinge on the roof.
/// </summary>
public static class FleetCars
{
    /// <summary>
    /// The roof, not the belt, sets this seat's height: min(0.87 - 0.32, 1.3 - 0.9) = 0.4. A lower
    /// RoofHeight therefore lowers the driver as well.
    /// </summary>
    public static readonly CarBodyShape DriftCar = new()
    {
        Name = "DriftCar", Length = 4.3f, Width = 1.82f, FrontAxle = 1.32f, RearAxle = -1.28f,
        FrontWheelRadius = 0.31f, RearWheelRadius = 0.31f, WheelWidth = 0.24f, TrackHalf = 0.76f, Sill = 0.16f,
        TopLine = [(-2.15f, 0.86f), (-1.8f, 0.9f), (-1.1f, 0.9f), (0.5f, 0.88f), (1.7f, 0.8f), (2.15f, 0.72f)],
        CabinRear = -1.15f, CabinFront = 0.5f, RoofRear = -0.92f, RoofFront = 0.02f, RoofHeight = 1.3f, RoofHalf = 0.66f,
        Extras = CarExtras.Wing | CarExtras.TwinExhaust | CarExtras.Intakes, Drive = DriveLayout.Rear, Mass = 1200f,
        RimColour = Color.FromHex("#E8E1D0"),
    };

    /// <summary>
    /// The larger rear wheel sets the arch top for the whole car, 2 x 0.34 x 0.88 = 0.5984. The
    /// nose is only 0.58 high, so the upper body's underside dips ahead of about z = 1.6.
    /// </summary>
    public static readonly CarBodyShape SportsCar = new()
    {
        Name = "SportsCar", Length = 4.5f, Width = 1.9f, FrontAxle = 1.42f, RearAxle = -1.36f,
        FrontWheelRadius = 0.33f, RearWheelRadius = 0.34f, WheelWidth = 0.26f, TrackHalf = 0.8f, Sill = 0.14f,
        TopLine = [(-2.25f, 0.82f), (-1.6f, 0.88f), (-0.9f, 0.86f), (0.5f, 0.8f), (1.6f, 0.7f), (2.25f, 0.58f)],
        CabinRear = -1.15f, CabinFront = 0.55f, RoofRear = -0.85f, RoofFront = -0.12f, RoofHeight = 1.18f, RoofHalf = 0.62f,
        Extras = CarExtras.Intakes, Drive = DriveLayout.Rear, Mass = 1400f, TrimColour = Color.FromHex("#23252B"),
    };

    /// <summary>The wedge's ramp: its top surface rises from the nose (z, height) to its crest; the low cab behind the crest stays under a launched car's path.</summary>
    public static readonly (Vector2 Nose, Vector2 Crest) RampSlope = (new Vector2(2.4f, 0.14f), new Vector2(-0.4f, 1.15f));

    /// <summary>
    /// Brings its own boxes because the computed body box would end at the lowest top, 0.14, below
    /// its own bottom at 0.22, and be dropped. These cover only the part behind the crest at z =
    /// -0.4, leaving the slope without a box. They are plain numbers, so a change to RampSlope,
    /// Width or the roof must be repeated in them.
    /// </summary>
    public static readonly CarBodyShape RampCar = new()
    {
        Name = "RampCar", Length = 4.8f, Width = 2.0f, FrontAxle = 1.0f, RearAxle = -1.5f,
        FrontWheelRadius = 0.27f, RearWheelRadius = 0.3f, WheelWidth = 0.26f, TrackHalf = 0.82f, Sill = 0.06f,
        TopLine = [(-2.4f, 1.12f), (RampSlope.Crest.X, RampSlope.Crest.Y), (RampSlope.Nose.X, RampSlope.Nose.Y)],
        CabinRear = -2.3f, CabinFront = -1.5f, RoofRear = -2.2f, RoofFront = -1.9f, RoofHeight = 1.34f, RoofHalf = 0.6f,
        Extras = CarExtras.Stripes, Drive = DriveLayout.All, Mass = 1900f, TrimColour = Color.FromHex("#30333A"),
        Colliders =
        [
            VehicleBox.FromMinMax(new Vector3(-1f, 0.24f, -2.4f), new Vector3(1f, 1.12f, -0.4f)),
            VehicleBox.FromMinMax(new Vector3(-0.6f, 1.12f, -2.2f), new Vector3(0.6f, 1.38f, -1.9f)),
        ],
    };

    /// <summary>
    /// Its low nose makes the computed colliders step up: body 0.22 to 0.44, middle 0.44 to about
    /// 0.70, cabin to 1.16.
    /// </summary>
    public static readonly CarBodyShape Hypercar = new()
    {
        Name = "Hypercar", Length = 4.6f, Width = 2.02f, FrontAxle = 1.45f, RearAxle = -1.42f,
        FrontWheelRadius = 0.34f, RearWheelRadius = 0.36f, WheelWidth = 0.3f, TrackHalf = 0.84f, Sill = 0.11f,
        TopLine = [(-2.3f, 0.86f), (-1.5f, 0.94f), (-0.6f, 0.9f), (0.6f, 0.72f), (1.6f, 0.6f), (2.3f, 0.44f)],
        CabinRear = -1.05f, CabinFront = 0.72f, RoofRear = -0.72f, RoofFront = -0.08f, RoofHeight = 1.12f, RoofHalf = 0.58f,
        Extras = CarExtras.Wing | CarExtras.Intakes, Drive = DriveLayout.All, Mass = 1450f,
        RimColour = Color.FromHex("#3A3E46"),
    };

    /// <summary>
    /// The middle collider is only 0.07 high, from the nose's 0.9 to the belt at 0.97. Raising the
    /// nose to 0.93 would take it under the 0.05 limit and remove it.
    /// </summary>
    public static readonly CarBodyShape MuscleCar = new()
    {
        Name = "MuscleCar", Length = 4.9f, Width = 1.96f, FrontAxle = 1.55f, RearAxle = -1.45f,
        FrontWheelRadius = 0.34f, RearWheelRadius = 0.37f, WheelWidth = 0.28f, TrackHalf = 0.8f, Sill = 0.2f,
        TopLine = [(-2.45f, 0.98f), (-1.6f, 1.0f), (-0.4f, 0.98f), (0.6f, 0.98f), (2.0f, 0.95f), (2.45f, 0.9f)],
        CabinRear = -1.25f, CabinFront = 0.35f, RoofRear = -1.05f, RoofFront = -0.25f, RoofHeight = 1.38f, RoofHalf = 0.7f,
        Extras = CarExtras.Stripes | CarExtras.Scoop | CarExtras.TwinExhaust, Drive = DriveLayout.Rear, Mass = 1650f,
    };

    /// <summary>
    /// The top line stops at 2.12 while half the length is 2.125; TopAt holds the end heights over
    /// the difference. The roof seams need RoofFront well ahead of RoofRear, as they run from -0.88
    /// to -0.2.
    /// </summary>
    public static readonly CarBodyShape GullWing = new()
    {
        Name = "GullWing", Length = 4.25f, Width = 1.86f, FrontAxle = 1.28f, RearAxle = -1.25f,
        FrontWheelRadius = 0.32f, RearWheelRadius = 0.32f, WheelWidth = 0.24f, TrackHalf = 0.78f, Sill = 0.17f,
        TopLine = [(-2.12f, 0.9f), (-1.5f, 0.95f), (-0.8f, 0.93f), (0.4f, 0.88f), (1.5f, 0.78f), (2.12f, 0.62f)],
        CabinRear = -1.25f, CabinFront = 0.5f, RoofRear = -1.0f, RoofFront = -0.15f, RoofHeight = 1.22f, RoofHalf = 0.64f,
        Extras = CarExtras.RoofDoors, Drive = DriveLayout.Rear, Mass = 1300f, RimColour = Color.FromHex("#9AA3AE"),
    };
}
