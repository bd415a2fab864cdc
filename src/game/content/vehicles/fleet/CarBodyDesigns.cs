/*
 * Derives a closed car's layout from one set of proportions. Design takes the seat and belt first,
 * because the steering hub, door zone and hand targets are offsets from them, while Wheel and
 * Colliders fill the model's lists. No mesh is built here: the design carries closures over
 * CarBodyMeshes, which FleetArt runs when it first needs a part.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>Turns a <see cref="CarBodyShape"/> into a design: its wheels, collider boxes, door zone, seat and driver's pose.</summary>
public static class CarBodyDesigns
{
    /// <summary>
    /// Tilts the wheel about X only; the hand targets lie along X from the hub, so changing this
    /// leaves them where they are.
    /// </summary>
    public const float SteeringTilt = 25f;

    /// <summary>How far the steering wheel's hub stands ahead of the driver's hips, and above the belt.</summary>
    private static readonly Vector3 HubFromSeat = new(0f, 0f, 0.46f);

    public static FleetDesign Design(CarBodyShape s)
    {
        var seat = s.Seat;
        var belt = CarBodyMeshes.Belt(s);
        // The hub takes the higher of belt + 0.06 and hips + 0.36, so it clears the body under a
        // low seat. DriftCar: belt 0.87 and hips 0.4 give max(0.93, 0.76) = 0.93.
        var hub = new Vector3(seat.X, MathF.Max(belt + 0.06f, seat.Y + 0.36f), seat.Z) + HubFromSeat;
        var model = new VehicleArtModel(
            s.Name,
            new Vector3(s.Width, s.RoofHeight + 0.04f, s.Length),
            [
                Wheel(s, VehicleParts.FrontLeftWheel, -1f, front: true),
                Wheel(s, VehicleParts.FrontRightWheel, 1f, front: true),
                Wheel(s, VehicleParts.RearLeftWheel, -1f, front: false),
                Wheel(s, VehicleParts.RearRightWheel, 1f, front: false),
            ],
            s.Colliders ?? Colliders(s),
            new VehicleBox(new Vector3(-((s.Width * 0.5f) + 0.45f), 0.9f, seat.Z), new Vector3(0.9f, 1.8f, 1.5f)),
            seat,
            seat + new Vector3(0f, 0.73f, -0.03f),
            hub,
            new Vector3(-0.45f, s.Sill + 0.09f, s.Rear - 0.04f),
            [new Vector3(-(s.HalfWidthAt(s.Front) - 0.2f), CarBodyMeshes.ArchTop(s), s.Front), new Vector3(s.HalfWidthAt(s.Front) - 0.2f, CarBodyMeshes.ArchTop(s), s.Front)],
            [new Vector3(-(s.HalfWidthAt(s.Rear) - 0.2f), s.TopAt(s.Rear) - 0.07f, s.Rear), new Vector3(s.HalfWidthAt(s.Rear) - 0.2f, s.TopAt(s.Rear) - 0.07f, s.Rear)],
            s.Mass);
        var radius = CityCarArt.SteeringWheelRadius;
        var pose = new SeatedPose(
            seat,
            -12f,
            hub + new Vector3(-radius, 0.02f, 0f),
            hub + new Vector3(radius, 0.02f, 0f),
            new Vector3(seat.X - 0.1f, seat.Y - 0.18f, seat.Z + 0.78f),
            new Vector3(seat.X + 0.12f, seat.Y - 0.18f, seat.Z + 0.78f),
            new Vector3(1f, -1.2f, 0f),
            new Vector3(0.15f, 1f, 0.3f));
        // The writers capture the shape and run later. FleetArt caches their meshes by model name
        // and part, so two shapes with the same Name would share the first one's meshes.
        return new FleetDesign(
            model,
            pose,
            s.RimColour,
            w => CarBodyMeshes.WriteBody(s, w),
            w => CarBodyMeshes.WriteTrim(s, w),
            w => CarBodyMeshes.WriteLamps(s, w),
            w => CarBodyMeshes.WriteGlass(s, w),
            SteeringWheel);
    }

    /// <summary>The city car's steering wheel, tilted back towards the driver.</summary>
    public static FleetSteering SteeringWheel { get; } = new(
        VehicleParts.SteeringWheel,
        QuaternionMath.Euler(SteeringTilt, 0f, 0f),
        Vector3.UnitZ,
        -8f,
        w => w.Append(CityCarMeshes.SteeringWheel, Matrix4x4.Identity, Color.White));

    private static WheelPlacement Wheel(CarBodyShape s, string name, float side, bool front)
    {
        var radius = front ? s.FrontWheelRadius : s.RearWheelRadius;
        // Outside All, a wheel is driven when its end matches the layout: with Rear, a front wheel
        // gives false == true, undriven, and a rear one false == false, driven.
        var driven = s.Drive == DriveLayout.All || (s.Drive == DriveLayout.Front) == front;
        return new WheelPlacement(name, new Vector3(side * s.TrackHalf, radius, front ? s.FrontAxle : s.RearAxle), radius, s.WheelWidth, Steers: front, Driven: driven);
    }

    /// <summary>The body as one box up to its lowest top, the cabin as another from there to the roof; the bottom kept clear of a kerb.</summary>
    private static VehicleBox[] Colliders(CarBodyShape s)
    {
        var bottom = MathF.Max(s.Sill + 0.04f, 0.22f);
        var top = s.TopLine.Min(p => p.Top);
        var belt = CarBodyMeshes.Belt(s);
        VehicleBox[] boxes =
        [
            VehicleBox.FromMinMax(new Vector3(-s.Width * 0.5f, bottom, s.Rear), new Vector3(s.Width * 0.5f, top, s.Front)),
            VehicleBox.FromMinMax(new Vector3(-s.Width * 0.45f, top, s.Rear + 0.1f), new Vector3(s.Width * 0.45f, belt, s.CabinFront + 0.5f)),
            VehicleBox.FromMinMax(new Vector3(-s.RoofHalf, belt, s.RoofRear), new Vector3(s.RoofHalf, s.RoofHeight + 0.04f, s.RoofFront)),
        ];
        // Drops slabs too thin to matter. A level top line puts the belt 0.01 below the lowest
        // top, which leaves the middle box no height; DriftCar keeps its middle box, 0.72 to 0.87.
        return [.. boxes.Where(b => b.Size.Y > 0.05f)];
    }
}
