using System.Numerics;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Content.Vehicles.Fleet;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The drivable vehicles of every kind (<see cref="VehicleKind"/>): each kind's art on the package's vehicle with its
/// own tuning and type id, made drivable like the city car. Two-wheelers get the balance and a side stand, the ones
/// that jump their back wheel, closed cars glass that shatters, and the wedge a sloped deck other cars run up.
/// </summary>
public static class FleetPrefabs
{
    public const string RampName = "Ramp";

    /// <summary>Each kind's art, tuning and paint; the city car and the motorbike have prefabs of their own.</summary>
    private static (FleetDesign Design, VehicleTuning Tuning, int Paint) Recipe(VehicleKind kind) => kind switch
    {
        VehicleKind.DriftCar => (CarBodyDesigns.Design(FleetCars.DriftCar), FleetTunings.DriftCar, 6),
        VehicleKind.SportsCar => (CarBodyDesigns.Design(FleetCars.SportsCar), FleetTunings.SportsCar, 1),
        VehicleKind.RampCar => (CarBodyDesigns.Design(FleetCars.RampCar), FleetTunings.RampCar, 3),
        VehicleKind.Hypercar => (CarBodyDesigns.Design(FleetCars.Hypercar), FleetTunings.Hypercar, 5),
        VehicleKind.FreeCar => (CarBodyDesigns.Design(FleetCars.Hypercar), FleetTunings.Hypercar, 3),
        VehicleKind.MuscleCar => (CarBodyDesigns.Design(FleetCars.MuscleCar), FleetTunings.MuscleCar, 0),
        VehicleKind.GullWing => (CarBodyDesigns.Design(FleetCars.GullWing), FleetTunings.GullWing, 2),
        VehicleKind.Kart => (OpenDesigns.Kart, FleetTunings.Kart, 4),
        VehicleKind.Formula => (OpenDesigns.Formula, FleetTunings.Formula, 0),
        VehicleKind.Cart => (OpenDesigns.Cart, FleetTunings.Cart, 7),
        VehicleKind.Chair => (OpenDesigns.Chair, FleetTunings.Chair, 6),
        VehicleKind.Quad => (RiderDesigns.Quad, FleetTunings.Quad, 0),
        VehicleKind.DirtBike => (RiderDesigns.DirtBike, FleetTunings.DirtBike, 3),
        VehicleKind.Bicycle => (RiderDesigns.Bicycle, FleetTunings.Bicycle, 1),
        VehicleKind.Skateboard => (RiderDesigns.Skateboard, FleetTunings.Skateboard, 5),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the city car and the motorbike have prefabs of their own"),
    };

    /// <summary>A template of <paramref name="kind"/> in its own paint (or <paramref name="paint"/>), ready to be instantiated.</summary>
    public static GameObject Template(VehicleKind kind, int? paint = null)
    {
        switch (kind)
        {
            case VehicleKind.CityCar:
                return CityCarPrefab.Template(paint ?? 0);
            case VehicleKind.Motorbike:
                return MotorbikePrefab.Template(paint ?? 1);
        }

        var (design, tuning, ownPaint) = Recipe(kind);
        var template = FleetArt.Create(design, paint ?? ownPaint);
        var rig = VehiclePrefab.Assemble(template, design.Model, tuning);
        rig.Body.vehicleType = (int)kind;
        if (template.Transform.Find(VehicleParts.Glass) is { } glass)
        {
            glass.GameObject.AddComponent<ShatterPart>();
        }

        if (kind == VehicleKind.RampCar)
        {
            AddRamp(template.Transform);
        }

        if (design.Stand is { } stand)
        {
            MotorbikePrefab.AddBalanceAndStand(rig, stand.Foot);
        }

        var jumps = kind is VehicleKind.DirtBike or VehicleKind.Bicycle or VehicleKind.Skateboard;
        var chair = kind == VehicleKind.Chair ? ChairLean.AddTo(template) : null;
        VehiclePrefab.Drivable(rig, design.Model, backWheel: jumps ? rig.Wheels[^1] : null, tiltScale: jumps ? MotorbikePrefab.TiltScale : CityCarPrefab.TiltScale, chair: chair);
        if (design.Steering is { } steering && template.Transform.Find(steering.Part) is { } part)
        {
            var turn = template.AddComponent<SteeringTurn>();
            turn.corner = rig.Wheels[0].GetComponent<Suspension>();
            turn.part = part;
            turn.axis = steering.Axis;
            turn.ratio = steering.Ratio;
        }

        return template;
    }

    /// <summary>How far a parked <paramref name="kind"/> leans over onto its stand (0 for those that stand on their own).</summary>
    public static float ParkedLean(VehicleKind kind) => kind switch
    {
        VehicleKind.Motorbike => BikeArt.StandLean,
        VehicleKind.CityCar => 0f,
        _ => Recipe(kind).Design.Stand?.Lean ?? 0f,
    };

    /// <summary>A vehicle of <paramref name="kind"/> standing on <paramref name="ground"/> (the point under its middle), turned <paramref name="yaw"/> degrees from +Z.</summary>
    public static GameObject Build(VehicleKind kind, Vector3 ground, float yaw, Transform? parent = null) =>
        Scene.Instantiate(Template(kind), ground, QuaternionMath.Euler(0f, yaw, ParkedLean(kind)), parent);

    /// <summary>The wedge's deck: a box under the sloped top from the nose up to the crest, tagged "Car" like the shell.</summary>
    private static void AddRamp(Transform root)
    {
        var (nose, crest) = FleetCars.RampSlope;
        const float Thickness = 0.08f;
        var along = new Vector2(crest.X - nose.X, crest.Y - nose.Y);
        var angle = MathF.Atan2(along.Y, -along.X);
        var up = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
        var middle = new Vector3(0f, (nose.Y + crest.Y) * 0.5f, (nose.X + crest.X) * 0.5f) - (up * (Thickness * 0.5f));
        var ramp = new GameObject(RampName, root.Find(VehiclePrefab.ShellName)) { Tag = GameTags.Car };
        ramp.Transform.LocalPosition = middle;
        ramp.Transform.LocalRotation = QuaternionMath.Euler(angle * Mathf.Rad2Deg, 0f, 0f);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(FleetCars.RampCar.Width, Thickness, along.Length());
    }
}
