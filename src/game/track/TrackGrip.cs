/*
 * Start saves the friction curves of the wheels below this object, and each physics step writes
 * them back scaled by the grip of the collider under each wheel, so friction set elsewhere lasts
 * only until that wheel's next grounded step.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Track;

/// <summary>Scales each wheel's friction curves by the grip of the <see cref="TrackSurface"/> under it.</summary>
public sealed class TrackGrip : Behaviour
{
    private WheelCollider[] wheels = [];
    private WheelFrictionCurve[] forward = [];
    private WheelFrictionCurve[] sideways = [];
    private readonly Dictionary<Collider, float> grips = [];

    protected override void Start()
    {
        wheels = GetComponentsInChildren<WheelCollider>(includeInactive: true);
        forward = [.. wheels.Select(w => w.ForwardFriction)];
        sideways = [.. wheels.Select(w => w.SidewaysFriction)];
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            if (!wheels[i].GetGroundHit(out var hit))
            {
                // A wheel off the ground keeps the curves of its last contact.
                continue;
            }

            var grip = GripOf(hit.Collider);
            // Scaling the saved curve keeps grip from compounding: stiffness 2 on grip 0.5 gives 1
            // at every step, not 1, then 0.5.
            wheels[i].ForwardFriction = forward[i] with { Stiffness = forward[i].Stiffness * grip };
            wheels[i].SidewaysFriction = sideways[i] with { Stiffness = sideways[i].Stiffness * grip };
        }
    }

    private float GripOf(Collider? ground)
    {
        if (ground == null)
        {
            return 1f;
        }

        if (!grips.TryGetValue(ground, out var grip))
        {
            grip = ground.GetComponent<TrackSurface>()?.grip ?? 1f;
            // Kept per collider, so a grip changed after first contact is not picked up.
            grips[ground] = grip;
        }

        return grip;
    }
}
