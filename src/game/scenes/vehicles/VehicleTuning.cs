using System.Numerics;
using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// How a drivable vehicle behaves: its body, springs, brakes, steering and engine. Springs are given as a ride
/// frequency and a damping ratio, so every corner sags by the same amount whatever weight it carries.
/// </summary>
public sealed record VehicleTuning
{
    /// <summary>Centre of mass in the vehicle's space (the origin on the ground under the middle of the body).</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Air drag: force = this × speed², newtons.</summary>
    public required float Drag { get; init; }

    /// <summary>Ride frequency (Hz) and damping ratio of each corner's spring.</summary>
    public required float RideFrequency { get; init; }
    public required float DampingRatio { get; init; }

    /// <summary>Length of the suspension travel and how much of it lies above the wheel at rest, metres.</summary>
    public required float Travel { get; init; }
    public required float BumpRoom { get; init; }

    /// <summary>Height of the tyre forces above the contact, metres: higher rolls and pitches the body less.</summary>
    public required float ForceHeight { get; init; }

    /// <summary>Mass of one wheel, kilograms.</summary>
    public required float WheelMass { get; init; }

    /// <summary>Grip of the tyres (1 is the package's ordinary road tyre).</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Full-pedal brake torque of each front and rear wheel, and the rear hand brake's, newton-metres.</summary>
    public required float FrontBrake { get; init; }
    public required float RearBrake { get; init; }
    public required float HandBrake { get; init; }

    /// <summary>Steering lock at a standstill (degrees), its share by speed (m/s) and how fast it moves (degrees per second).</summary>
    public required float MaxSteer { get; init; }
    public required AnimationCurve SteerBySpeed { get; init; }
    public required float SteerRate { get; init; }

    /// <summary>Engine torque (newton-metres) by rpm, idle and rev limit.</summary>
    public required AnimationCurve Torque { get; init; }
    public required float IdleRpm { get; init; }
    public required float MaxRpm { get; init; }

    /// <summary>Overall gear ratios: reverse (negative), neutral (0), then the forward gears.</summary>
    public required float[] Gears { get; init; }
    public required float UpshiftRpm { get; init; }
    public required float DownshiftRpm { get; init; }
    public required float ShiftDelay { get; init; }
}
