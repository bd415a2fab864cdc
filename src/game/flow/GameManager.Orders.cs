using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The hub's deliveries: the phone's vehicle orders (chosen before the video, delivered after it), the vehicles bought
/// with money, the vehicles addressed by type id, and where a new vehicle is put down beside the player.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A new vehicle appears this far ahead of the player and this far above his position (metres) and drops.</summary>
    public const float DeliveryAhead = 7f;
    public const float DeliveryHeight = 8f;

    /// <summary>Seconds between the order's video callback and the vehicle's arrival.</summary>
    public const float OrderDeliveryDelay = 0.1f;

    /// <summary>Seconds a delivered vehicle stays switched on, seen or not, so it lands even when it drops in out of view.</summary>
    public const float DeliveryLandingSeconds = 4f;

    /// <summary>The room a delivered vehicle needs: spheres of this radius at its middle and this far ahead and behind.</summary>
    public const float DeliveryClearanceRadius = 1.2f;
    public const float DeliveryClearanceReach = 1.4f;

    /// <summary>Where a blocked delivery point may move: down to this height above the player, up to this one.</summary>
    public const float LowestDeliveryHeight = 1.5f;
    public const float HighestDeliveryHeight = 40f;

    /// <summary>The vehicle <see cref="SpawnOrderedCar"/> creates; set by the order operations, cleared on delivery.</summary>
    private GameObject? orderedTemplate;

    /// <summary>The template the pending delivery will create, or null.</summary>
    public GameObject? OrderedTemplate => orderedTemplate;

    public void OrderDrifty() => orderedTemplate = O_driftCar;

    public void OrderLambo() => orderedTemplate = O_Lambo;

    public void OrderRampy() => orderedTemplate = O_Rampy;

    public void OrderBuggati() => orderedTemplate = O_Buggati;

    public void OrderKart() => orderedTemplate = O_Kart;

    public void OrderQuad() => orderedTemplate = O_Quad;

    public void OrderSkate() => orderedTemplate = O_Skate;

    public void OrderMuscleCar() => orderedTemplate = O_MuscleCar;

    public void OrderDelorean() => orderedTemplate = O_Delorean;

    public void OrderSanchez() => orderedTemplate = O_Sanchez;

    public void OrderCycle() => orderedTemplate = O_Cycle;

    /// <summary>
    /// The order's video has been watched: runs the pending <see cref="currentOrder"/> once (it chooses the vehicle) and
    /// delivers it <see cref="OrderDeliveryDelay"/> later. The order is used up, so a second callback delivers nothing
    /// until the phone orders again. False when no order was pending.
    /// </summary>
    public bool DeliverPendingOrder()
    {
        if (currentOrder is not { } order)
        {
            Log.Warning("A vehicle video was watched with no order pending: nothing to deliver");
            return false;
        }

        currentOrder = null;
        order();
        Invoke(SpawnOrderedCar, OrderDeliveryDelay);
        return true;
    }

    /// <summary>Creates the ordered vehicle beside the player; does nothing when no order has chosen one.</summary>
    public void SpawnOrderedCar()
    {
        var template = orderedTemplate;
        orderedTemplate = null;
        if (template == null)
        {
            Log.Warning("No vehicle has been ordered, so none is delivered");
            return;
        }

        Deliver(template);
    }

    public GameObject? SpawnFormula() => Deliver(O_Formula);

    public GameObject? SpawnChair() => Deliver(O_Chair);

    /// <summary>Creates the vehicle of type id <paramref name="index"/>; null (with a warning) when the list has none there.</summary>
    public GameObject? SpawnCar(int index)
    {
        if (index < 0 || index >= garageCars.Count || garageCars[index] == null)
        {
            Log.Warning($"No vehicle has type id {index} (the list holds {garageCars.Count})");
            return null;
        }

        return Deliver(garageCars[index]);
    }

    /// <summary>
    /// Creates <paramref name="template"/> with its own rotation 7 m ahead of the player and 8 m above him, to drop onto
    /// the road, with the order chime. When that point lies inside something (a roof, a wall), the vehicle is moved
    /// down towards the player or up until it has room.
    /// </summary>
    private GameObject? Deliver(GameObject? template)
    {
        if (template == null || !Scene.Exists(playerObject))
        {
            Log.Warning(template == null ? "That vehicle is not in this city" : "No player to deliver a vehicle to");
            return null;
        }

        var player = playerObject!.Transform;
        var at = ClearDeliveryPoint(player.Position, player.Forward, template.Transform.LocalRotation);
        var vehicle = Scene.Instantiate(template, at, template.Transform.LocalRotation);
        Log.Info($"Delivered {vehicle.Name} at {Place(at)}");
        if (vehicle.GetComponent<VehicleWorldReactions>() is { } reactions)
        {
            reactions.keepOnSeconds = DeliveryLandingSeconds;
        }
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.orderSound);
        }

        return vehicle;
    }

    /// <summary>The delivery point of the rule when the vehicle has room there, else the nearest roomy height above the same spot.</summary>
    private Vector3 ClearDeliveryPoint(Vector3 playerPosition, Vector3 forward, Quaternion rotation)
    {
        var ground = playerPosition + (forward * DeliveryAhead);
        var rule = ground + (Vector3.UnitY * DeliveryHeight);
        if (HasRoom(rule, rotation))
        {
            return rule;
        }

        for (var h = DeliveryHeight - 0.5f; h >= LowestDeliveryHeight; h -= 0.5f)
        {
            if (HasRoom(ground + (Vector3.UnitY * h), rotation))
            {
                return ground + (Vector3.UnitY * h);
            }
        }

        for (var h = DeliveryHeight + 1f; h <= HighestDeliveryHeight; h += 1f)
        {
            if (HasRoom(ground + (Vector3.UnitY * h), rotation))
            {
                return ground + (Vector3.UnitY * h);
            }
        }

        Log.Warning("No room for the delivered vehicle: it starts where the rule puts it");
        return rule;
    }

    /// <summary>Whether no solid collider but the player's own lies where a vehicle at <paramref name="at"/> would be.</summary>
    private bool HasRoom(Vector3 at, Quaternion rotation)
    {
        var along = Vector3.Transform(Vector3.UnitZ, rotation) * DeliveryClearanceReach;
        foreach (var centre in (ReadOnlySpan<Vector3>)[at, at + along, at - along])
        {
            foreach (var collider in Physics.OverlapSphere(centre, DeliveryClearanceRadius))
            {
                if (!collider.IsTrigger && !collider.Transform.IsChildOf(playerObject!.Transform))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
