using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> (or to a fixed point of the world when null).
/// <see cref="Anchor"/> is in this object's local frame; <see cref="ConnectedAnchor"/> in the connected body's local
/// frame, or in world space without one. The pose when the joint is made is its rest pose.
/// </summary>
public abstract class Joint : Component
{
    [NonSerialized] internal bool queued;
    [NonSerialized] internal List<Constraint> made = [];

    private Rigidbody? connected;
    private Vector3 anchorValue;
    private Vector3 connectedAnchorValue;
    private bool autoConfigure = true;

    public Rigidbody? ConnectedBody
    {
        get => connected;
        set
        {
            connected = value;
            Changed();
        }
    }

    public Vector3 Anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            Changed();
        }
    }

    public Vector3 ConnectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            Changed();
        }
    }

    /// <summary>When set, the connected anchor is placed where the anchor lies as the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            autoConfigure = value;
            Changed();
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.Queue(this);

    protected override void OnDisable() => PhysicsWorld.Existing?.Queue(this);

    /// <summary>Remakes the joint before the next step (a setting changed).</summary>
    protected void Changed()
    {
        if (IsActiveAndEnabled)
        {
            PhysicsWorld.Current.Queue(this);
        }
    }

    internal bool Involves(Rigidbody rb) => connected == rb || GameObject.GetComponent<Rigidbody>() == rb;

    internal void Rebuild(PhysicsWorld world)
    {
        foreach (var c in made)
        {
            if (c.IsValid)
            {
                world.World.Remove(c);
            }
        }

        made.Clear();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var own = GameObject.GetComponent<Rigidbody>();
        if (own?.link == null)
        {
            Log.Warning($"{GetType().Name} on {Name} needs an active rigid body on its object; it does nothing until one is there.");
            return;
        }

        if (connected != null && (connected.link == null || !Scene.Exists(connected)))
        {
            return;
        }

        var worldAnchor = Transform.TransformPoint(anchorValue);
        if (autoConfigure)
        {
            connectedAnchorValue = connected != null ? connected.Transform.InverseTransformPoint(worldAnchor) : worldAnchor;
        }

        var worldConnected = connected != null ? connected.Transform.TransformPoint(connectedAnchorValue) : connectedAnchorValue;
        var other = connected?.link!.Body ?? world.World.NullBody;
        if (other == own.link.Body)
        {
            Log.Warning($"{GetType().Name} on {Name} is connected to its own body; it does nothing.");
            return;
        }

        made.AddRange(Create(world, own.link.Body, other, worldAnchor, worldConnected));
        BeforeStep(world.StepSeconds);
    }

    /// <summary>Makes the solver's constraints between the two bodies for world anchor points.</summary>
    internal abstract IEnumerable<Constraint> Create(PhysicsWorld world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor);

    /// <summary>Called before each step with its length, for settings that depend on it.</summary>
    internal virtual void BeforeStep(float step)
    {
    }
}
