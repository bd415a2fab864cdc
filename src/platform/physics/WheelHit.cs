using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Where a wheel touches the ground (world space): contact <see cref="Point"/> and surface <see cref="Normal"/>, the
/// tyre's rolling (<see cref="ForwardDir"/>) and right (<see cref="SidewaysDir"/>) directions in the ground plane, the
/// suspension <see cref="Force"/> in newtons, and the slips: <see cref="ForwardSlip"/> is positive while the tyre turns
/// faster than the ground passes (driving) and negative while it turns slower (braking); <see cref="SidewaysSlip"/> is
/// positive while the contact slides to the tyre's right.
/// </summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, Vector3 ForwardDir, Vector3 SidewaysDir, float Force, float ForwardSlip, float SidewaysSlip, Collider Collider);
