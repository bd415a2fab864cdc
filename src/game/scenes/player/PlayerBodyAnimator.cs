using System.Numerics;
using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// The player body's animator: the parameters the controller sets ("walkSpeed", "Aim", "ShowFx") and the aim layer,
/// which raises the arm rig (and the weapon in hand with it) from the hip to a sight centred under the eye while "Aim"
/// is on, and lowers it again when it goes off, each over a short cross-fade.
/// </summary>
internal static class PlayerBodyAnimator
{
    public const string ArmsPath = "Main Camera/Arms";

    /// <summary>
    /// The arm rig's offset at the sight: the weapons are held about 0.18 m right of and 0.2 m below the eye, their
    /// sights a few centimetres above the grip, so this brings the sight line under the centre of the view.
    /// </summary>
    public static readonly Vector3 SightOffset = new(-0.172f, 0.11f, 0f);

    /// <summary>A slight inward cant as the stock comes to the cheek.</summary>
    private static readonly Vector3 SightTilt = new(0f, 1.5f, 0f);

    private const float RaiseSeconds = 0.18f;
    private const string AimParameter = "Aim";

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Player body").AddFloat("walkSpeed").AddBool(AimParameter).AddBool("ShowFx");
        var layer = controller.BaseLayer;
        var hip = layer.AddState("Hip", Hold("Arms at the hip", Vector3.Zero, Vector3.Zero));
        var sight = layer.AddState("Aim", Hold("Arms at the sight", SightOffset, SightTilt));
        layer.DefaultState = hip;
        hip.AddTransition(sight).When(AimParameter).WithDuration(RaiseSeconds);
        sight.AddTransition(hip).When(AimParameter, AnimatorConditionMode.IfNot).WithDuration(RaiseSeconds);
        return controller;
    }

    private static AnimationClip Hold(string name, Vector3 position, Vector3 euler) => new AnimationClipBuilder(name, 1f)
        .Looping()
        .Position(ArmsPath, CurveInterpolation.Linear, (0f, position), (1f, position))
        .Euler(ArmsPath, CurveInterpolation.Linear, (0f, euler), (1f, euler))
        .Build();
}
