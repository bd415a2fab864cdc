using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Where a wheel touches the ground (world space): contact <see cref="point"/> and surface <see cref="normal"/>, the
/// tyre's rolling (<see cref="forwardDir"/>) and right (<see cref="sidewaysDir"/>) directions in the ground plane, the
/// suspension <see cref="force"/> in newtons, and the slips: <see cref="forwardSlip"/> is positive while the tyre turns
/// faster than the ground passes (driving) and negative while it turns slower (braking); <see cref="sidewaysSlip"/> is
/// positive while the contact slides to the tyre's right.
/// </summary>
public readonly record struct WheelHit(Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir, float force, float forwardSlip, float sidewaysSlip, Collider collider);
