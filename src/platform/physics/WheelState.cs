using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>What a wheel keeps between substeps: its contact, spin, travel and the anchor that holds a standing tyre.</summary>
internal sealed class WheelState
{
    public bool Grounded;
    public WheelHit Hit;

    /// <summary>Distance of the wheel's centre below the top of its travel, metres (0 fully compressed).</summary>
    public float Travel;

    /// <summary>Spin, radians per second, and the angle turned so far (for the visual wheel).</summary>
    public float Spin;
    public float SpinAngle;
    public float SprungMass;

    /// <summary>The share of the body's mass on this wheel (the shares of a body's wheels add up to 1).</summary>
    public float Share = 1f;

    /// <summary>The ground plane found by this step's cast: later substeps slide the wheel along it.</summary>
    public Vector3 PlanePoint;
    public Vector3 PlaneNormal;
    public Jitter2.Dynamics.RigidBody? GroundBody;

    /// <summary>Contact point held while the tyre stands (world space); null while it rolls or slides.</summary>
    public Vector3? Anchor;

    /// <summary>Mount and axes in the body's frame, from its centre of mass, taken at the start of each step.</summary>
    public Vector3 LocalMount;
    public Quaternion LocalRotation = Quaternion.Identity;

    public float SubstepThreshold = float.PositiveInfinity;
    public int StepsBelow = 1;
    public int StepsAbove = 1;
}
