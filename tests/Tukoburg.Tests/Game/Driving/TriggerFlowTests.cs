/*
 * Tells a real departure from a contact that ended because an object was switched off. The tests
 * put zones around the car or its door, let physics run so that the contacts exist, then hide,
 * move or drive the car and let physics run again before checking. ZoneProbe counts the platform's
 * exit events next to those that ZoneExit.MovedOut accepts, while the interior test looks at the
 * population's distances and the log.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>Switching objects off inside trigger zones: the platform ends the contacts, the game does not take that for leaving.</summary>
[Collection(EngineCollection.Name)]
public sealed class TriggerFlowTests
{
    [Fact]
    public void EnteringTheCar_HidingThePlayerInTheDoorZone_KeepsTheCarToDrive()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.World.Seconds(0.5f);
        Assert.True(rig.Hub.InTheCar);
        Assert.Same(rig.Car, rig.Hub.carToDrive);
        Assert.True(rig.Ui.driveButton.ActiveSelf);
    }

    [Fact]
    public void CarSwitchedOffByItsCuller_InsideAZone_HasNotLeftIt()
    {
        using var rig = new DrivingRig();
        var zone = DrivingRig.Zone("Propt", Vector3.Zero, new Vector3(8f, 4f, 8f)).GameObject.AddComponent<ZoneProbe>();
        // The car must be registered inside the zone first; without this wait there would be no
        // contact for the culler to end.
        rig.World.Seconds(0.2f);
        CarCuller.CreateFor(rig.Body.Transform, false);
        rig.World.Seconds(0.3f);
        Assert.False(rig.Body.GameObject.ActiveSelf);
        Assert.True(zone.exits > 0, "the platform reports the ended contacts");
        Assert.Equal(0, zone.left);

        rig.Body.GameObject.SetActive(true);
        rig.World.Seconds(0.2f);
        // The zone reaches just 4 m from the centre, so z = 30 is far outside while the car stays
        // switched on.
        rig.Body.Transform.Position = new Vector3(0f, 0.1f, 30f);
        rig.World.Seconds(0.2f);
        Assert.True(zone.left > 0, "driving out is leaving");
    }

    [Fact]
    public void ParkedCarInAnInterior_SwitchedOffOrPushedOut_KeepsTheInteriorsDistances_DrivenOutRestoresThem()
    {
        using var rig = new DrivingRig();
        var population = DrivingRig.Population();
        // Covers x from -9 to 3 and z from -5 to 5, so the parked car stands inside it.
        DrivingRig.Zone("Inter", new Vector3(-3f, 1f, 0f), new Vector3(12f, 6f, 10f));
        rig.World.Frames(2);
        rig.WalkTo(DrivingRig.DoorPoint);
        Assert.Equal(30, population.drivablesDist);

        rig.Body.GameObject.SetActive(false);
        rig.World.Seconds(0.2f);
        rig.Body.GameObject.SetActive(true);
        rig.World.Seconds(0.2f);
        // The car really leaves the zone here, but nobody is driving, so the interior's distance
        // of 30 has to stay.
        rig.Body.Transform.Position = new Vector3(0f, 0.1f, 30f);
        rig.World.Seconds(0.2f);
        Assert.Equal(30, population.drivablesDist);
        Assert.DoesNotContain(rig.World.LogSink.Lines, l => l.Message == "exit car");

        rig.Body.Transform.Position = new Vector3(0f, 0.1f, 0f);
        rig.World.Seconds(0.2f);
        rig.GetIn();
        rig.World.Seconds(0.2f);
        Assert.Equal(30, population.drivablesDist);
        // The same move as before with the player at the wheel: now the distance goes back to 100
        // and the exit is logged.
        rig.Body.Transform.Position = new Vector3(0f, 0.1f, 30f);
        rig.World.Seconds(0.2f);
        Assert.Equal(100, population.drivablesDist);
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "exit car");
    }

    /// <summary>A zone that keeps track of what is inside it, as a garage does.</summary>
    private sealed class ZoneProbe : Behaviour
    {
        public int exits;
        public int left;

        protected override void OnTriggerExit(Collider other)
        {
            exits++;
            // Raises left for accepted departures alone, so exits above zero with left at 0 means
            // a contact ended without the car moving out.
            if (ZoneExit.MovedOut(other))
            {
                left++;
            }
        }
    }
}
