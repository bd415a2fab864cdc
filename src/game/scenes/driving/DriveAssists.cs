using System.Numerics;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Scenes.Driving;

/// <summary>How forgiving a vehicle is to drive: its ground assists and its control in the air.</summary>
public sealed record AssistTuning
{
    /// <summary>An ordinary road vehicle: gentle drift help, downforce, righting from the roof or side, levelling in the air.</summary>
    public static AssistTuning Road { get; } = new();

    public float DriftSpinAssist { get; init; } = 0.5f;
    public float DriftSpinSpeed { get; init; } = 2f;
    public float DriftPush { get; init; } = 0.1f;
    public float Downforce { get; init; } = 2f;

    /// <summary>Righting: below this speed (m/s), probes this long (metres) from the vehicle's origin, this roll acceleration (rad/s²).</summary>
    public float RollSpeedThreshold { get; init; } = 1.5f;
    public float RollCheckDistance { get; init; } = 2.5f;
    public float RollOverForce { get; init; } = 32f;

    /// <summary>Air control per unit of pitch, yaw and roll input, levelling per axis and the nose-down tip at speed.</summary>
    public Vector3 FlipPower { get; init; } = new(4f, 3f, 4f);
    public Vector3 RotationCorrection { get; init; } = new(8f, 2f, 8f);
    public float DiveFactor { get; init; } = 0.5f;
}

/// <summary>
/// Gives a drivable vehicle its <see cref="VehicleAssist"/> and <see cref="FlipControl"/> (switched on by the hub while
/// the player drives it) and its <see cref="StuntDetect"/> (switched on in stunt mode), all starting disabled.
/// </summary>
public static class DriveAssists
{
    public static void Attach(GameObject root, AssistTuning? tuning = null)
    {
        tuning ??= AssistTuning.Road;
        var assist = root.GetComponent<VehicleAssist>() ?? root.AddComponent<VehicleAssist>();
        assist.Enabled = false;
        assist.basedOnWheelsGrounded = true;
        assist.driftSpinAssist = tuning.DriftSpinAssist;
        assist.driftSpinSpeed = tuning.DriftSpinSpeed;
        assist.driftPush = tuning.DriftPush;
        assist.downforce = tuning.Downforce;
        assist.autoRollOver = true;
        assist.steerRollOver = true;
        assist.rollSpeedThreshold = tuning.RollSpeedThreshold;
        assist.rollCheckDistance = tuning.RollCheckDistance;
        assist.rollOverForce = tuning.RollOverForce;
        assist.angularDragOnJump = true;

        var flip = root.GetComponent<FlipControl>() ?? root.AddComponent<FlipControl>();
        flip.Enabled = false;
        flip.flipPower = tuning.FlipPower;
        flip.stopFlip = true;
        flip.SetRotationCorrection(tuning.RotationCorrection);
        flip.diveFactor = tuning.DiveFactor;

        var stunts = root.GetComponent<StuntDetect>() ?? root.AddComponent<StuntDetect>();
        stunts.Enabled = false;
        stunts.engine = root.GetComponentInChildren<Motor>();
    }
}
