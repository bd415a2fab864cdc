using Tukoburg.Game.Rova;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Track;

/// <summary>A trigger across the course: tells the lap timer when the driven vehicle passes.</summary>
public sealed class TrackCheckpoint : Component
{
    public int index;

    public TrackLapTimer? timer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.GetComponent<RovaVehicleController>() is { isInsideTheCar: true } vehicle)
        {
            timer?.Passed(index, vehicle);
        }
    }
}
