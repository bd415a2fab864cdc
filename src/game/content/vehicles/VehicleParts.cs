namespace Tukoburg.Game.Content.Vehicles;

/// <summary>The names of a vehicle template's children, so prefab builders find the parts they move, hide or break.</summary>
public static class VehicleParts
{
    /// <summary>The painted shell; its material carries the paint.</summary>
    public const string Body = "Body";

    /// <summary>Bumpers, grille, plates, mirrors, liners, exhaust: vertex colours on the shared material.</summary>
    public const string Trim = "Trim";

    /// <summary>Head and tail lamps, drawn without lighting so they read as lamps.</summary>
    public const string Lamps = "Lamps";

    /// <summary>Every window as one see-through mesh, so it can be shattered as one.</summary>
    public const string Glass = "Glass";

    /// <summary>Dashboard, seats, door cards and headliner.</summary>
    public const string Interior = "Interior";

    /// <summary>The car's steering wheel; it turns about its local Z (the column).</summary>
    public const string SteeringWheel = "SteeringWheel";

    /// <summary>The bike's fork with handlebar and headlamp; it turns about its local Y (the steering head).</summary>
    public const string Handlebar = "Handlebar";

    /// <summary>The bike's headlamp lens, a child of <see cref="Handlebar"/>.</summary>
    public const string HeadLamp = "HeadLamp";

    /// <summary>The seated driver, inactive until someone drives.</summary>
    public const string Driver = "Driver";

    /// <summary>An empty point at the driver's eyes for the first-person camera.</summary>
    public const string FirstPersonView = "FirstPersonView";

    /// <summary>An empty point at the exhaust's open end.</summary>
    public const string Exhaust = "Exhaust";

    public const string FrontLeftWheel = "WheelFL";
    public const string FrontRightWheel = "WheelFR";
    public const string RearLeftWheel = "WheelRL";
    public const string RearRightWheel = "WheelRR";
    public const string FrontWheel = "WheelFront";
    public const string RearWheel = "WheelRear";
}
