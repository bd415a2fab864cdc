using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>A vehicle component on the vehicle's root: its transform, rigid body and vehicle body, found when it first runs.</summary>
public abstract class VehicleBehaviour : Behaviour
{
    [NonSerialized] public Transform? tr;
    [NonSerialized] public Rigidbody? rb;
    [NonSerialized] public VehicleParent? vp;

    [NonSerialized] private bool bound;

    /// <summary>Finds the vehicle's parts the first time; false while it has no rigid body or vehicle body.</summary>
    protected bool Bind()
    {
        if (!bound)
        {
            tr = Transform;
            rb = GetComponent<Rigidbody>();
            vp = GetComponent<VehicleParent>();
            bound = true;
            OnBound();
        }

        return rb != null && vp != null;
    }

    /// <summary>Runs once, right after the parts are found.</summary>
    protected virtual void OnBound()
    {
    }
}
