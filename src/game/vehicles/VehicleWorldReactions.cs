using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// What every vehicle does to the world, driven or not, on its root beside the vehicle body: it breaks the fences it
/// drives into, reaches the map marker for the player driving it, restores the population distances when the player
/// drives it out of an interior, and creates its visibility-culling proxy when it starts.
/// </summary>
public sealed class VehicleWorldReactions : Behaviour
{
    /// <summary>The vehicle type id of the small carts, which stay on while the player is close.</summary>
    public const int CartType = 36;

    /// <summary>Create the culling proxy at start.</summary>
    public bool useCuller = true;

    [NonSerialized] public CarCuller? culler;

    /// <summary>Seconds from its start that the culler leaves this vehicle on, seen or not (set on a delivered vehicle).</summary>
    [NonSerialized] public float keepOnSeconds;

    protected override void Start()
    {
        if (useCuller)
        {
            culler = CarCuller.CreateFor(Transform, GetComponent<VehicleParent>()?.vehicleType == CartType, keepOnSeconds);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Several colliders of the vehicle may touch the same zone in one step: a fence already broken is gone.
        if (!other.GameObject.ActiveInHierarchy)
        {
            return;
        }

        switch (other.Tag)
        {
            case GameTags.Fence:
                PlayCrash();
                GameManager.Instance?.BreakFence(other.Transform);
                break;
            case GameTags.Finish:
                if (GameManager.Instance is { } hub && hub.IsDriving(GameObject))
                {
                    hub.ActivateMarker(false);
                }

                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Parked and AI cars leaving an interior, or switched off inside one, leave the player's distances alone.
        if (other.Tag == GameTags.Interior && ZoneExit.MovedOut(other) && GameManager.Instance is { } hub && hub.IsDriving(GameObject))
        {
            AIManager.Instance?.ResetDist();
            Log.Info("exit car");
        }
    }

    private void PlayCrash()
    {
        if (GetComponent<VehicleParent>()?.crashSnd is { } source && AudioManager.Instance is { collisionHits.Length: > 0 } bank)
        {
            source.PlayOneShot(bank.GetRandomFromArray(bank.collisionHits));
        }
    }
}
