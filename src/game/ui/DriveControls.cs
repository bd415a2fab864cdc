using Tukoburg.Game.Controls;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.UI;

/// <summary>
/// The driving controls, on the HUD's in-car control set: each frame the held on-screen pedals, steering, drift and
/// boost buttons, together with the desktop keys and the gamepad, are written into the scene's on-screen input holder,
/// which the driven vehicle reads. W/S or the arrows, A/D, Space (hand brake; a jump on vehicles with a back wheel) and
/// Shift on the keyboard; the triggers, the left stick, A and X on a gamepad. Hidden, it lets everything go.
/// </summary>
public sealed class DriveControls : Behaviour
{
    private const float TriggerDeadZone = 0.05f;

    public MobileInput? holder;
    public TouchControls? accelButton;
    public TouchControls? brakeButton;
    public TouchControls? leftButton;
    public TouchControls? rightButton;
    public TouchControls? driftButton;
    public TouchControls? boostButton;
    public TouchControls? lookBackButton;

    [NonSerialized] private bool lookingBack;

    protected override void Update()
    {
        if (holder == null)
        {
            return;
        }

        var forward = Input.GetAxisRaw("Vertical");
        holder.SetAccel(MathF.Max(Held(accelButton), MathF.Max(forward, Trigger(Input.RightTrigger))));
        holder.SetBrake(MathF.Max(Held(brakeButton), MathF.Max(-forward, Trigger(Input.LeftTrigger))));
        holder.SetSteer(Held(rightButton) - Held(leftButton) + Input.GetAxis("Horizontal"));
        var jumps = GameManager.Instance?.carToDrive is { } car && Scene.Exists(car.backWheel);
        var handBrakeKey = Input.GetAction(GameActions.Handbrake);
        holder.SetEbrake(Held(driftButton) + (jumps ? 0f : (handBrakeKey ? 1f : 0f)));
        if (jumps && Input.GetActionDown(GameActions.Handbrake))
        {
            UIManager.Instance?.MakeCarJump();
        }

        holder.SetBoost(Held(boostButton) > 0f || Input.GetAction(GameActions.Boost));
        var back = Held(lookBackButton) > 0f;
        if (back != lookingBack)
        {
            lookingBack = back;
            UIManager.Instance?.LookBack(back);
        }
    }

    protected override void OnDisable()
    {
        if (holder != null)
        {
            holder.SetAccel(0f);
            holder.SetBrake(0f);
            holder.SetEbrake(0f);
            holder.SetSteer(0f);
            holder.SetBoost(false);
        }

        if (lookingBack)
        {
            lookingBack = false;
            UIManager.Instance?.LookBack(false);
        }
    }

    private static float Held(TouchControls? button) => button != null && button.active() ? 1f : 0f;

    private static float Trigger(float value) => value > TriggerDeadZone ? value : 0f;
}
