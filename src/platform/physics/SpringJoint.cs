using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Pulls the anchors together with a spring once their distance leaves [<see cref="MinDistance"/>, <see cref="MaxDistance"/>]
/// metres: <see cref="Spring"/> in newtons per metre, <see cref="Damper"/> in newton-seconds per metre.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float springValue = 10f;
    private float damperValue = 0.2f;
    private float min;
    private float max;

    public float Spring
    {
        get => springValue;
        set
        {
            springValue = MathF.Max(0f, value);
            Changed();
        }
    }

    public float Damper
    {
        get => damperValue;
        set
        {
            damperValue = MathF.Max(0f, value);
            Changed();
        }
    }

    public float MinDistance
    {
        get => min;
        set
        {
            min = MathF.Max(0f, value);
            Changed();
        }
    }

    public float MaxDistance
    {
        get => max;
        set
        {
            max = MathF.Max(0f, value);
            Changed();
        }
    }

    private DistanceLimit? Limit => made.Count > 0 ? (DistanceLimit)made[0] : null;

    internal override IEnumerable<Constraint> Create(PhysicsWorld world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor)
    {
        var limit = world.World.CreateConstraint<DistanceLimit>(own, other);
        limit.Initialize(worldAnchor.ToJ(), worldConnectedAnchor.ToJ(), new LinearLimit(MathF.Min(min, max), MathF.Max(min, max)));
        limit.TargetDistance = 0f;
        yield return limit;
    }

    /// <summary>Turns the spring and damper into the solver's softness and bias for this step.</summary>
    internal override void BeforeStep(float step)
    {
        if (Limit is not { } limit)
        {
            return;
        }

        var subStep = step / 2f;
        var stiffness = (subStep * springValue) + damperValue;
        if (stiffness <= 1e-6f)
        {
            limit.IsEnabled = false;
            return;
        }

        limit.IsEnabled = true;
        limit.Softness = 1f / stiffness;
        limit.Bias = subStep * springValue * limit.Softness;
    }
}
