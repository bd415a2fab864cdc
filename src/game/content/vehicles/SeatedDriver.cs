using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// How a driver sits, in vehicle space: the hip point, the back's lean (degrees, positive forward), where the hands
/// grip and the feet rest, and which way the right elbow and knee point when the limbs bend (the left ones mirror them).
/// </summary>
public sealed record SeatedPose(
    Vector3 Hips,
    float Lean,
    Vector3 LeftGrip,
    Vector3 RightGrip,
    Vector3 LeftFoot,
    Vector3 RightFoot,
    Vector3 ElbowHint,
    Vector3 KneeHint);

/// <summary>
/// Seats a person figure (<see cref="FigureBuilder"/>) in a vehicle: the figure's root stands on the ground under the
/// hip point and each arm and leg is bent at its joints so that the hand or foot reaches its target (a two-joint
/// reach; a target out of reach gets a straight limb pointing at it). The driver is an inactive child, shown while
/// someone drives.
/// </summary>
public static class SeatedDriver
{
    /// <summary>Eyes, in the head part's space.</summary>
    public static readonly Vector3 EyeOffset = new(0f, 0.19f, 0.11f);

    /// <summary>From the wrist (the hand part's joint) to the middle of the grip, along the hand.</summary>
    private const float GripDepth = 0.05f;

    /// <summary>From the ankle (the foot part's joint) down to the sole.</summary>
    private const float AnkleHeight = 0.08f;

    /// <summary>The look every vehicle's driver wears unless a builder dresses it: the player's, bare-headed so it clears the roof.</summary>
    public static FigureLook DefaultLook => TukoLook.Default;

    /// <summary>A seated figure in <paramref name="look"/> added under <paramref name="vehicle"/>, inactive.</summary>
    public static GameObject Add(Transform vehicle, SeatedPose pose, FigureLook look)
    {
        var figure = FigureBuilder.Create(look, VehicleParts.Driver);
        figure.Tag = "Untagged";
        figure.Transform.SetParent(vehicle, worldPositionStays: false);
        figure.Transform.LocalPosition = new Vector3(pose.Hips.X, 0f, pose.Hips.Z);
        Part(figure, FigureParts.Hips).LocalPosition = new Vector3(0f, pose.Hips.Y, 0f);
        Part(figure, FigureParts.Spine).LocalRotation = QuaternionMath.Euler(pose.Lean, 0f, 0f);
        Part(figure, FigureParts.Head).LocalRotation = QuaternionMath.Euler(-pose.Lean * 0.6f, 0f, 0f);
        var mirror = new Vector3(-1f, 1f, 1f);
        Reach(figure, FigureParts.LeftUpperArm, FigureParts.LeftLowerArm, FigureParts.LeftHand, vehicle, pose.LeftGrip, GripDepth, pose.ElbowHint * mirror);
        Reach(figure, FigureParts.RightUpperArm, FigureParts.RightLowerArm, FigureParts.RightHand, vehicle, pose.RightGrip, GripDepth, pose.ElbowHint);
        Reach(figure, FigureParts.LeftUpperLeg, FigureParts.LeftLowerLeg, FigureParts.LeftFoot, vehicle, pose.LeftFoot + new Vector3(0f, AnkleHeight, 0f), 0f, pose.KneeHint * mirror);
        Reach(figure, FigureParts.RightUpperLeg, FigureParts.RightLowerLeg, FigureParts.RightFoot, vehicle, pose.RightFoot + new Vector3(0f, AnkleHeight, 0f), 0f, pose.KneeHint);
        figure.SetActive(false);
        return figure;
    }

    /// <summary>The driver's eyes in the vehicle's space, for checking a camera anchor against the seated figure.</summary>
    public static Vector3 EyePoint(GameObject driver, Transform vehicle) =>
        vehicle.InverseTransformPoint(Part(driver, FigureParts.Head).TransformPoint(EyeOffset));

    /// <summary>Bends a limb at its two joints so its end (the next part's joint, plus <paramref name="endDepth"/> along the limb) reaches <paramref name="target"/>.</summary>
    private static void Reach(GameObject figure, string upperName, string lowerName, string endName, Transform vehicle, Vector3 target, float endDepth, Vector3 bendHint)
    {
        var upper = Part(figure, upperName);
        var lower = Part(figure, lowerName);
        var end = Part(figure, endName);
        var root = vehicle.InverseTransformPoint(upper.Position);
        var upperLength = lower.LocalPosition.Length();
        var lowerLength = end.LocalPosition.Length() + endDepth;
        var toTarget = target - root;
        var distance = Math.Clamp(toTarget.Length(), 0.05f, (upperLength + lowerLength) * 0.999f);
        var along = Vector3.Normalize(toTarget);
        var side = bendHint - (Vector3.Dot(bendHint, along) * along);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(side);
        var cosRoot = ((upperLength * upperLength) + (distance * distance) - (lowerLength * lowerLength)) / (2f * upperLength * distance);
        var rootAngle = MathF.Acos(Math.Clamp(cosRoot, -1f, 1f));
        var elbow = root + (upperLength * ((MathF.Cos(rootAngle) * along) + (MathF.Sin(rootAngle) * side)));
        var wrist = root + (along * distance);
        var down = -Vector3.UnitY;
        upper.Rotation = vehicle.Rotation * QuaternionMath.FromToRotation(down, Vector3.Normalize(elbow - root));
        lower.Rotation = vehicle.Rotation * QuaternionMath.FromToRotation(down, Vector3.Normalize(wrist - elbow));
        end.LocalRotation = Quaternion.Identity;
    }

    private static Transform Part(GameObject figure, string name) =>
        FigureBuilder.Find(figure, name) ?? throw new InvalidOperationException($"The figure has no part called {name}.");
}
