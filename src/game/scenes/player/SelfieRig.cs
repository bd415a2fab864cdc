using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// Gives the player's selfie model its <see cref="Selfie"/>: the head and right arm found by name in whatever model the
/// player has, the arm hung from a shoulder pivot that the pose turns, the point the hand holds the phone at (below
/// the selfie camera), the camera the head looks into, and three hats on the head.
/// </summary>
internal static class SelfieRig
{
    public const string HeadName = "Head";
    public const string RightArmName = "Right Arm";
    public const string ShoulderName = "Right Shoulder";

    /// <summary>Where the hand holds the phone, in the selfie camera's frame: below it, to one side and towards the model, so the arm reaches out of the picture's corner.</summary>
    public static readonly Vector3 HandHold = new(-0.2f, -0.35f, 0.45f);

    private static readonly Material Cap = new("Selfie cap") { Color = new Color(0.15f, 0.45f, 0.85f) };
    private static readonly Material Beanie = new("Selfie beanie") { Color = new Color(0.9f, 0.75f, 0.2f) };
    private static readonly Material TopHat = new("Selfie top hat") { Color = new Color(0.1f, 0.1f, 0.12f) };

    public static Selfie Attach(GameObject model, Camera selfieCam)
    {
        var selfie = model.AddComponent<Selfie>();
        selfie.headTargetCam = selfieCam.Transform;
        var hold = new GameObject("Phone Hold", selfieCam.Transform);
        hold.Transform.LocalPosition = HandHold;
        selfie.handTarget = hold.Transform;
        selfie.head = FindPart(model.Transform, HeadName);
        if (FindPart(model.Transform, RightArmName) is { } arm)
        {
            selfie.rightArm = ShoulderFor(arm);
        }

        if (selfie.head != null)
        {
            selfie.headware = Hats(selfie.head);
        }

        return selfie;
    }

    /// <summary>A pivot at the arm's top that the arm hangs from along the pivot's +y, so turning it swings the whole arm.</summary>
    private static Transform ShoulderFor(Transform arm)
    {
        var length = arm.LocalScale.Y;
        var shoulder = new GameObject(ShoulderName, arm.Parent) { Layer = arm.GameObject.Layer };
        shoulder.Transform.LocalPosition = arm.LocalPosition + new Vector3(0f, length * 0.5f, 0f);
        shoulder.Transform.LocalRotation = QuaternionMath.Euler(180f, 0f, 0f);
        arm.SetParent(shoulder.Transform, worldPositionStays: true);
        return shoulder.Transform;
    }

    /// <summary>A cap, a beanie and a top hat sitting on the head (its local units), all switched off until one is picked.</summary>
    private static List<GameObject> Hats(Transform head)
    {
        var scale = head.LocalScale;
        Vector3 Local(Vector3 metres) => new(metres.X / scale.X, metres.Y / scale.Y, metres.Z / scale.Z);
        var cap = PlayerArms.Part(PrimitiveShape.Box, "Cap", head, Local(new Vector3(0f, 0.15f, 0.02f)), Local(new Vector3(0.27f, 0.07f, 0.27f)), Cap);
        PlayerArms.Part(PrimitiveShape.Box, "Peak", cap.Transform, new Vector3(0f, -0.2f, 0.8f), new Vector3(0.9f, 0.4f, 0.6f), Cap);
        var beanie = PlayerArms.Part(PrimitiveShape.Sphere, "Beanie", head, Local(new Vector3(0f, 0.14f, 0f)), Local(new Vector3(0.28f, 0.16f, 0.28f)), Beanie);
        var topHat = PlayerArms.Part(PrimitiveShape.Cylinder, "Top Hat", head, Local(new Vector3(0f, 0.26f, 0f)), Local(new Vector3(0.2f, 0.24f, 0.2f)), TopHat);
        PlayerArms.Part(PrimitiveShape.Cylinder, "Brim", topHat.Transform, new Vector3(0f, -0.48f, 0f), new Vector3(1.6f, 0.06f, 1.6f), TopHat);
        List<GameObject> hats = [cap, beanie, topHat];
        foreach (var hat in hats)
        {
            hat.SetActive(false);
        }

        return hats;
    }

    private static Transform? FindPart(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            if (FindPart(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
