
namespace Tukoburg.Platform.Physics;

/// <summary>
/// Runs every enabled <see cref="WheelCollider"/> inside the physics step: at the start of each Jitter2 substep, before
/// gravity and contacts act, each wheeled body's wheels push it with impulses computed from one snapshot of its pose.
/// Wheels are grouped by the body they push; the groups are rebuilt when wheels come or go or a body is remade.
/// </summary>
internal sealed class WheelSolver
{
    private readonly PhysicsWorld world;
    private readonly List<WheelCollider> wheels = [];
    private readonly List<WheelGroup> groups = [];
    private bool dirty;
    private int substep;

    public WheelSolver(PhysicsWorld world)
    {
        this.world = world;
        world.World.PreSubStep += ts => OnPreSubStep(ts.SubstepDt);
    }

    public void Add(WheelCollider wheel)
    {
        if (!wheel.registered)
        {
            wheel.registered = true;
            wheels.Add(wheel);
            dirty = true;
        }
    }

    public void Remove(WheelCollider wheel)
    {
        if (wheel.registered)
        {
            wheel.registered = false;
            wheels.Remove(wheel);
            dirty = true;
        }
    }

    /// <summary>Before the world steps: regroup if needed and take each wheel's mount in its body's frame.</summary>
    public void BeginStep()
    {
        substep = 0;
        foreach (var g in groups)
        {
            dirty |= !g.IsCurrent;
        }

        if (dirty)
        {
            Regroup();
        }

        foreach (var g in groups)
        {
            g.BeginStep();
        }
    }

    private void OnPreSubStep(float substepSeconds)
    {
        var cast = substep == 0;
        substep++;
        var gravity = world.World.Gravity.ToNumerics();
        foreach (var g in groups)
        {
            g.Substep(substepSeconds, cast, gravity);
        }
    }

    private void Regroup()
    {
        dirty = false;
        groups.Clear();
        foreach (var wheel in wheels)
        {
            if (wheel.FindBody() is not { } rb || rb.Link is not { Kind: BodyKind.Rigid } link)
            {
                wheel.state.Grounded = false;
                continue;
            }

            var group = groups.Find(g => g.Link == link);
            if (group == null)
            {
                group = new WheelGroup(rb, link);
                groups.Add(group);
            }

            group.Wheels.Add(wheel);
        }
    }
}
