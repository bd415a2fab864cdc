using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// Turns a visible steering part (a steering wheel, a bike's fork) with a steered corner: each frame the part's local
/// rotation is its built rotation turned about <see cref="axis"/> (its own frame) by the corner's steering angle times
/// <see cref="ratio"/>.
/// </summary>
public sealed class SteeringTurn : Component
{
    public Suspension? corner;
    public Transform? part;
    public Vector3 axis = Vector3.UnitY;
    public float ratio = 1f;

    [NonSerialized] private Quaternion rest = Quaternion.Identity;

    protected override void Awake() => rest = part?.LocalRotation ?? Quaternion.Identity;

    protected override void Update()
    {
        if (part != null && corner != null)
        {
            part.LocalRotation = rest * Quaternion.CreateFromAxisAngle(axis, corner.steerAngle * ratio * Mathf.Deg2Rad);
        }
    }
}
