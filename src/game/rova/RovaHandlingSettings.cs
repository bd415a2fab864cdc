using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Rova;

/// <summary>Body and handling: centre of mass, steering wheel, steering over speed, brakes, mass and the assists.</summary>
public sealed class VehicleAdjustmentClass
{
    /// <summary>Centre of mass (the vehicle's origin when absent).</summary>
    public Transform? centerOfMass;

    /// <summary>The steering wheel, turned about its local z with the steering.</summary>
    public GameObject? volant;

    /// <summary>Steering-angle factor over km/h.</summary>
    public AnimationCurve angle_x_Velocity = new(new Keyframe(0f, 1f), new Keyframe(100f, 0.6f), new Keyframe(500f, 0.3f));

    /// <summary>Engine running when the scene starts with the player inside.</summary>
    public bool startOn = true;

    /// <summary>Scale of the brake-assist force.</summary>
    public float brakeForce = 0.125f;

    /// <summary>Rigid-body mass, kilograms, and the base of every force and torque scale.</summary>
    public int vehicleMass = 2000;

    public AerodynamicAdjustmentClass _aerodynamics = new();

    public StabilizeSlippageClass stabilizeSlippage = new();

    public StabilizeTheAngularRotationClass improveRotation = new();

    public StabilizeTurnsClass improveControl = new();
}

/// <summary>Extra gravity, anti-roll scale and the bounds of the down-force.</summary>
public sealed class AerodynamicAdjustmentClass
{
    public bool extraGravity = true;

    /// <summary>Anti-roll scale.</summary>
    public float feelingHeavy = 1f;

    /// <summary>Lower bound of the uprightness factor.</summary>
    public float horizontalDownForce = 0.3f;

    /// <summary>Speed-dependent down-force scale.</summary>
    public float verticalDownForce = 0.8f;
}

/// <summary>Turns the velocity with the heading, so the motion follows the car.</summary>
public sealed class StabilizeSlippageClass
{
    public bool stabilize;

    public float adjustment = 0.6f;
}

/// <summary>Damps the yaw while the steering is not at full lock.</summary>
public sealed class StabilizeTheAngularRotationClass
{
    public bool stabilize = true;

    public float adjustment = 2f;
}

/// <summary>The tyre assist and the grip factor.</summary>
public sealed class StabilizeTurnsClass
{
    public bool stabilize = true;

    public float tireSlipsFactor = 0.85f;

    public float helpToTurn = 0.35f;

    public float helpToStraightenOut = 0.1f;

    public float downForce = 3f;

    public float slideOnSlopes = 3f;
}
