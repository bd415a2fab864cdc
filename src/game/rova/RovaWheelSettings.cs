using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Rova;

/// <summary>One wheel of a vehicle: its visual mesh, its physics wheel, whether it is driven or steered.</summary>
public sealed class WheelClass
{
    /// <summary>The visual wheel, moved to the collider's pose each frame.</summary>
    public Transform? wheelMesh;

    public WheelCollider? wheelCollider;

    /// <summary>Receives motor torque (and the speed limiter's braking).</summary>
    public bool wheelDrive = true;

    public bool wheelTurn;

    /// <summary>Sideways offset of this wheel's skid mark, metres.</summary>
    public float skidMarkShift;

    /// <summary>The wheel's world position, written each frame.</summary>
    public Vector3 wheelWorldPosition;
}

/// <summary>The four main wheels. Every per-wheel pass runs right front, left front, right rear, left rear.</summary>
public sealed class VehicleWheelsClass
{
    public WheelClass rightFrontWheel = new();
    public WheelClass leftFrontWheel = new();
    public WheelClass rightRearWheel = new();
    public WheelClass leftRearWheel = new();

    /// <summary>The four wheels in pass order: right front, left front, right rear, left rear.</summary>
    public WheelClass[] InOrder => [rightFrontWheel, leftFrontWheel, rightRearWheel, leftRearWheel];
}
