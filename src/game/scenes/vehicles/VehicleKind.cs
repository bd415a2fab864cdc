namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// Every vehicle kind of the game by its type id (the vehicle body's <c>vehicleType</c>), which is also its place in the
/// hub's <c>garageCars</c>. 0 is no vehicle: an empty garage stores it.
/// </summary>
public enum VehicleKind
{
    CityCar = 1,
    Motorbike = 2,
    DriftCar = 3,
    SportsCar = 4,
    RampCar = 5,
    Hypercar = 6,
    Kart = 7,
    Quad = 8,
    Skateboard = 9,
    MuscleCar = 10,
    GullWing = 11,
    DirtBike = 12,
    Bicycle = 13,
    Formula = 14,
    Chair = 15,

    /// <summary>The free-car cheat's vehicle: the hypercar in gold.</summary>
    FreeCar = 18,

    /// <summary>The small cart the culler keeps on while the player is close.</summary>
    Cart = 36,
}
