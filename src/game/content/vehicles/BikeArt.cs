using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The motorbike: a light road bike about 2 m long, chain-driven rear wheel, the fork raked back 25°. <see cref="Create"/>
/// makes a template of its parts named in <see cref="VehicleParts"/>; <see cref="Model"/> says where things go. The
/// front wheel is not under the fork: steering turns "Handlebar" about its local Y and the front wheel about its
/// own, by the same angle.
/// </summary>
public static class BikeArt
{
    public const string Name = "Motorbike";
    public const float WheelRadius = 0.3f;
    public const float WheelWidth = 0.12f;
    public const float FrontAxleZ = 0.68f;
    public const float RearAxleZ = -0.66f;
    public const float ForkRake = 25f;
    public const float ForkLength = 0.77f;

    public static readonly Quaternion ForkRotation = QuaternionMath.Euler(-ForkRake, 0f, 0f);

    /// <summary>The top of the fork at the steering head: up the raked fork from the front axle.</summary>
    public static readonly Vector3 ForkPivot = new Vector3(0f, WheelRadius, FrontAxleZ) + (Vector3.Transform(Vector3.UnitY, ForkRotation) * ForkLength);

    /// <summary>The fork object's pose in bike space.</summary>
    public static readonly Matrix4x4 ForkPlacement = Matrix4x4.CreateFromQuaternion(ForkRotation) * Matrix4x4.CreateTranslation(ForkPivot);

    /// <summary>How far a parked bike leans over onto its side stand, degrees (where it comes to rest on <see cref="StandFoot"/>).</summary>
    public const float StandLean = 11f;

    /// <summary>The side stand's pivot under the frame's left side, and its foot: high enough off the road that the upright bike clears it, low enough to catch the bike at <see cref="StandLean"/>.</summary>
    public static readonly Vector3 StandPivot = new(-0.14f, 0.3f, -0.1f);
    public static readonly Vector3 StandFoot = new(-0.32f, 0.043f, -0.2f);

    public static readonly Vector3 HeadLampPoint = new(0f, 0.88f, 0.53f);
    public static readonly Vector3 ExhaustPoint = new(0.2f, 0.46f, -0.92f);
    public static readonly Vector3 SeatPoint = new(0f, 0.95f, -0.32f);

    public static readonly Color Rim = Color.FromHex("#2F3238");

    public static VehicleArtModel Model { get; } = new(
        Name,
        new Vector3(0.76f, 1.2f, 2.01f),
        [
            new WheelPlacement(VehicleParts.FrontWheel, new Vector3(0f, WheelRadius, FrontAxleZ), WheelRadius, WheelWidth, Steers: true, Driven: false),
            new WheelPlacement(VehicleParts.RearWheel, new Vector3(0f, WheelRadius, RearAxleZ), WheelRadius, WheelWidth, Steers: false, Driven: true),
        ],
        [
            VehicleBox.FromMinMax(new Vector3(-0.24f, 0.27f, -1.03f), new Vector3(0.24f, 1.01f, 0.42f)),
            VehicleBox.FromMinMax(new Vector3(-0.35f, 0.58f, 0.2f), new Vector3(0.35f, 1.1f, 0.9f)),
        ],
        new VehicleBox(new Vector3(-0.85f, 0.9f, -0.2f), new Vector3(0.9f, 1.8f, 1.4f)),
        SeatPoint,
        new Vector3(0f, 1.65f, -0.04f),
        ForkPivot,
        ExhaustPoint,
        [HeadLampPoint],
        [new Vector3(0f, 0.885f, -0.99f)],
        180f);

    /// <summary>Leaning into the handlebar, feet on the pegs, knees against the tank.</summary>
    public static SeatedPose RiderPose { get; } = new(
        SeatPoint,
        18f,
        Grip(-1f),
        Grip(1f),
        new Vector3(-0.2f, 0.375f, -0.12f),
        new Vector3(0.2f, 0.375f, -0.12f),
        new Vector3(1f, -0.6f, -0.3f),
        new Vector3(0.4f, 0.3f, 1f));

    /// <summary>The middle of the left (−1) or right (1) grip with the fork straight.</summary>
    public static Vector3 Grip(float sign) => Vector3.Transform(new Vector3(sign * 0.33f, 0.12f, -0.1f), ForkPlacement);

    /// <summary>A bike template in paint <paramref name="paint"/>, its rider dressed in <paramref name="riderLook"/>.</summary>
    public static GameObject Create(int paint, FigureLook? riderLook = null)
    {
        var bike = GameObject.CreateTemplate(Name);
        var root = bike.Transform;
        ArtObject.Child(root, VehicleParts.Body, Vector3.Zero, BikeMeshes.Body, VehiclePaint.For(paint));
        ArtObject.Child(root, VehicleParts.Trim, Vector3.Zero, BikeMeshes.Trim);
        ArtObject.Child(root, VehicleParts.Lamps, Vector3.Zero, BikeMeshes.Lamps, ContentMaterials.For(Surface.Glow)).WithoutShadows();
        var fork = ArtObject.Child(root, VehicleParts.Handlebar, ForkPivot, BikeMeshes.Handlebar, localRotation: ForkRotation);
        ArtObject.Child(fork.Transform, VehicleParts.HeadLamp, Vector3.Zero, BikeMeshes.HeadLamp, ContentMaterials.For(Surface.Glow)).WithoutShadows();
        VehicleTemplate.Finish(root, Model, wheel => WheelMeshes.For(wheel.Radius, wheel.Width, 0, Rim), RiderPose, riderLook);
        return bike;
    }
}
