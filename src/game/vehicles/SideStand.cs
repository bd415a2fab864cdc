using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// A two-wheeler's side stand: its collider is out while nobody rides (the balance component is off), so a bike left
/// alone tips over onto it, and folded away while the balance holds the bike up, so it never touches the road in a turn.
/// </summary>
public sealed class SideStand : Component
{
    public VehicleBalance? balance;
    public Collider? stand;

    protected override void FixedUpdate()
    {
        var down = balance == null || !balance.Enabled;
        if (stand != null && stand.Enabled != down)
        {
            stand.Enabled = down;
        }
    }
}
