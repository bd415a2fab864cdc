using System.Numerics;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Driving;

/// <summary>What a vehicle's driving side takes from its prefab; every part is optional.</summary>
public sealed record DriverSetup
{
    /// <summary>The seated driver model (hidden until the player drives).</summary>
    public GameObject? Driver { get; init; }

    /// <summary>Anchor of the first-person camera angle.</summary>
    public Transform? FirstPersonView { get; init; }

    /// <summary>Vehicles that jump (bikes and the like): the wheel that must touch the ground.</summary>
    public Wheel? BackWheel { get; init; }

    /// <summary>Chair-type vehicles: the animator whose "Lean" follows the boost button.</summary>
    public Animator? Chair { get; init; }

    public float FlipFactor { get; init; } = 1f;

    /// <summary>The door zone in the vehicle's frame: centre and size (metres); none for no zone.</summary>
    public (Vector3 Centre, Vector3 Size)? DoorZone { get; init; }

    /// <summary>Create the visibility-culling proxy at start (parked cars; off for vehicles that are always shown).</summary>
    public bool UseCuller { get; init; } = true;
}

/// <summary>
/// The one entry point that makes a built vehicle (a root with its <see cref="VehicleParent"/>, rigid body and wheels)
/// drivable and part of the world: <see cref="MobileInputGet"/> (disabled until the player drives),
/// <see cref="VehicleWorldReactions"/>, a trigger ball tagged "Wheel" round each tyre, which shots hit, and from the
/// setup the driver, the camera anchor, the jumping back wheel and the "CDoor" zone.
/// </summary>
public static class DrivableVehicle
{
    public const string DoorZoneName = "Door Zone";
    public const string TyreTargetName = "Tyre Target";

    /// <summary>Layer of trigger volumes, which ordinary casts (shots, the grab ray) pass through.</summary>
    public const int TriggerLayer = 2;

    public static MobileInputGet Attach(GameObject root, DriverSetup? setup = null)
    {
        setup ??= new DriverSetup();
        var input = root.GetComponent<MobileInputGet>() ?? root.AddComponent<MobileInputGet>();
        input.Enabled = false;
        input.man = setup.Driver;
        input.firstPresonViewTarget = setup.FirstPersonView;
        input.backWheel = setup.BackWheel;
        input.pewChair = setup.Chair;
        input.flipFactor = setup.FlipFactor;
        setup.Driver?.SetActive(false);
        var reactions = root.GetComponent<VehicleWorldReactions>() ?? root.AddComponent<VehicleWorldReactions>();
        reactions.useCuller = setup.UseCuller;
        if (setup.DoorZone is { } zone)
        {
            AddDoorZone(root, zone.Centre, zone.Size);
        }

        if (root.GetComponent<VehicleParent>() is { } body)
        {
            foreach (var wheel in body.wheels)
            {
                AddTyreTarget(wheel);
            }
        }

        return input;
    }

    private static void AddDoorZone(GameObject root, Vector3 centre, Vector3 size)
    {
        var door = new GameObject(DoorZoneName, root.Transform) { Tag = GameTags.CarDoor, Layer = TriggerLayer };
        door.Transform.LocalPosition = centre;
        var box = door.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>A ball round the tyre where it stands at build time (its visual wheel, else the wheel's own object), moving with the body.</summary>
    private static void AddTyreTarget(Wheel wheel)
    {
        var target = new GameObject(TyreTargetName, wheel.Transform) { Tag = GameTags.Wheel };
        target.Transform.Position = wheel.rim?.Position ?? wheel.Transform.Position;
        var ball = target.AddComponent<SphereCollider>();
        ball.Radius = wheel.tireRadius;
        ball.IsTrigger = true;
    }
}
