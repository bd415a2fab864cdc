using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The on-screen driving controls' values, one holder per scene: the HUD's controls write them through the setters and
/// the vehicle being driven reads them. Pedals are kept within 0..1, steering within −1..1.
/// </summary>
public sealed class MobileInput : Component
{
    public float accel;
    public float brake;
    public float ebrake;
    public float steer;
    public bool boost;

    public void SetAccel(float value) => accel = Mathf.Clamp01(value);

    public void SetBrake(float value) => brake = Mathf.Clamp01(value);

    public void SetEbrake(float value) => ebrake = Mathf.Clamp01(value);

    public void SetSteer(float value) => steer = Mathf.Clamp(value, -1f, 1f);

    public void SetBoost(bool value) => boost = value;
}
