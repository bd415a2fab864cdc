using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// Gives the player's selfie model (<see cref="PlayerModel"/>) its <see cref="Selfie"/>: the head, the right upper arm
/// (it hangs down its own −y, so the pose's quarter turn is −90° to point it hand first at the phone), the point the
/// hand holds the phone at (below the selfie camera), the camera the head looks into, and the model's hats.
/// </summary>
internal static class SelfieRig
{
    /// <summary>Where the hand holds the phone, in the selfie camera's frame: below it, to one side and towards the model, so the arm reaches out of the picture's corner.</summary>
    public static readonly Vector3 HandHold = new(-0.2f, -0.35f, 0.45f);

    public static Selfie Attach(GameObject model, Camera selfieCam)
    {
        var selfie = model.AddComponent<Selfie>();
        selfie.headTargetCam = selfieCam.Transform;
        var hold = new GameObject("Phone Hold", selfieCam.Transform);
        hold.Transform.LocalPosition = HandHold;
        selfie.handTarget = hold.Transform;
        selfie.head = FigureBuilder.Find(model, FigureParts.Head);
        selfie.rightArm = FigureBuilder.Find(model, FigureParts.RightUpperArm);
        selfie.armTwist = -90f;

        selfie.headware = [.. PlayerModel.Headware(model)];
        return selfie;
    }
}
