using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Track;

namespace Tukoburg.Game.Scenes.Track;

/// <summary>How one test-track car is built and set up: its look, mass, engine, gears, driven axles and springs.</summary>
public sealed record TrackCarTuning(
    string Name,
    TrackCarLook Look,
    int Mass,
    float EngineTorque,
    int Gears,
    float SpeedOfGear,
    bool FrontDrive,
    bool RearDrive,
    float RideHertz,
    float DampingRatio,
    float SuspensionDistance,
    bool SlipStabiliser)
{
    /// <summary>A light rear-driven coupe on firm springs: six gears, quick to turn.</summary>
    public static readonly TrackCarTuning Roadster = new(
        "Roadster", new TrackCarLook(4.2f, 1.8f, 2.55f, 1.56f, 0.33f, 0.28f, Palette.Red, Pickup: false),
        Mass: 1500, EngineTorque: 2.4f, Gears: 6, SpeedOfGear: 1.5f, FrontDrive: false, RearDrive: true,
        RideHertz: 1.9f, DampingRatio: 0.45f, SuspensionDistance: 0.3f, SlipStabiliser: false);

    /// <summary>A heavy four-wheel-drive pickup on soft, long springs: five shorter gears, the slip stabiliser on.</summary>
    public static readonly TrackCarTuning Pickup = new(
        "Pickup", new TrackCarLook(4.9f, 1.95f, 3f, 1.7f, 0.4f, 0.42f, Palette.Blue, Pickup: true),
        Mass: 2300, EngineTorque: 3.4f, Gears: 5, SpeedOfGear: 1.3f, FrontDrive: true, RearDrive: true,
        RideHertz: 1.4f, DampingRatio: 0.4f, SuspensionDistance: 0.35f, SlipStabiliser: true);
}
