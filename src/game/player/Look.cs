using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Player;

/// <summary>
/// Turns the first-person view: dragging a finger on the right two thirds of the screen pitches this camera and yaws
/// its parent (the player's body), smoothed, with the pitch held between 70° up and 50° down and an upward kick
/// (<see cref="SetRecoil"/>) taken off the pitch every frame while firing. On the desktop the captured mouse, a mouse
/// drag and the gamepad's right stick feed the same drags.
/// </summary>
public sealed class Look : Behaviour
{
    public const float MaxLookUp = -70f;
    public const float MaxLookDown = 50f;

    private const float AngleSmoothing = 30f;
    private const float RotationSmoothing = 20f;

    /// <summary>Turn in degrees = drag in pixels × sensitivity × frame time.</summary>
    public float sensitivity = 10f;

    /// <summary>Upward drags look down (the player's inverted-look option, read at start).</summary>
    public bool invertY;

    private float pitch;
    private float yaw;
    private float smoothPitch;
    private float smoothYaw;
    private float userSensitivity;
    private float recoilKick;

    [NonSerialized] private readonly List<Vector2> drags = [];
    [NonSerialized] private int lockedFrames;

    /// <summary>The target pitch in degrees (positive looks down).</summary>
    public float TargetPitch => pitch;

    /// <summary>The target yaw in degrees about the world's up axis.</summary>
    public float TargetYaw => yaw;

    /// <summary>The sensitivity in force when the scene started (the player's setting).</summary>
    public float UserSensitivity => userSensitivity;

    /// <summary>Degrees taken off the pitch every frame (0 when not firing).</summary>
    public void SetRecoil(float kick) => recoilKick = kick;

    public void ResetSensitivity() => sensitivity = userSensitivity;

    /// <summary>Faces <paramref name="yawDegrees"/> at once (the body follows without turning through the old heading).</summary>
    public void TurnTo(float yawDegrees)
    {
        yaw = yawDegrees;
        smoothYaw = yawDegrees;
    }

    protected override void Start()
    {
        Screen.CursorLockState = CursorLockMode.Locked;
        yaw = Transform.EulerAngles.Y;
        smoothYaw = yaw;
        if (ProgressManager.Instance != null)
        {
            sensitivity = ProgressManager.Instance.sensitivity;
        }

        userSensitivity = sensitivity;
        invertY = GameSettings.InvertY.IsOn;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        LookDrags.Collect(drags, ref lockedFrames);
        foreach (var drag in drags)
        {
            pitch -= drag.Y * sensitivity * dt * (invertY ? -1f : 1f);
            yaw += drag.X * sensitivity * dt;
        }

        pitch = Math.Clamp(pitch, MaxLookUp, MaxLookDown) - recoilKick;
        smoothPitch = Mathf.Lerp(smoothPitch, pitch, AngleSmoothing * dt);
        var turn = MathF.Min(1f, RotationSmoothing * dt);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, QuaternionMath.Euler(smoothPitch, 0f, 0f), turn);

        smoothYaw = Mathf.Lerp(smoothYaw, yaw, AngleSmoothing * dt);
        if (Transform.Parent is { } body)
        {
            body.Rotation = Quaternion.Slerp(body.Rotation, QuaternionMath.Euler(0f, smoothYaw, 0f), turn);
        }
    }
}
