using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Walker;

/// <summary>
/// Walks its object on the <see cref="CharacterController"/> beside it: each frame the virtual axes move it along its
/// own flat forward and right directions at <see cref="walkSpeed"/> (times <see cref="runSpeedFactor"/> while
/// running), it jumps with <see cref="jumpSpeed"/> from the ground and falls under the world gravity times
/// <see cref="gravityMultiplier"/>. Turning is left to whoever rotates the object. World space; metres, seconds.
/// Keys: Space or the gamepad's A jumps; a shift key or a press of the left stick runs.
/// </summary>
public sealed class FirstPersonController : Behaviour
{
    /// <summary>Downward speed kept while standing, m/s, so the capsule follows slopes and steps down.</summary>
    private const float StickToGroundSpeed = 2f;

    /// <summary>Walking speed, m/s, at full deflection.</summary>
    public float walkSpeed = 9f;

    /// <summary>Running speed over walking speed.</summary>
    public float runSpeedFactor = 1.6f;

    /// <summary>Upward speed at the start of a jump, m/s.</summary>
    public float jumpSpeed = 4.5f;

    /// <summary>Scale of the world gravity while airborne.</summary>
    public float gravityMultiplier = 1f;

    /// <summary>1, or -1 to walk the other way (a camera that faces the walker flips what forward means).</summary>
    public float moveDirectionSign = 1f;

    public string horizontalAxisName = "Horizontal";

    public string verticalAxisName = "Vertical";

    [NonSerialized] private CharacterController? capsule;
    [NonSerialized] private float verticalSpeed;
    [NonSerialized] private bool jumpRequested;
    [NonSerialized] private bool running;

    /// <summary>Whether the last move ended on the ground.</summary>
    public bool IsGrounded => capsule?.IsGrounded ?? false;

    /// <summary>True while the run key is held or <see cref="SetRunning"/> asked for it.</summary>
    public bool IsRunning => running || Input.Input.GetAction(InputBindings.Run);

    /// <summary>Current vertical speed, m/s, positive upwards.</summary>
    public float VerticalSpeed => verticalSpeed;

    /// <summary>The walking speed (m/s); the same as <see cref="walkSpeed"/>.</summary>
    public float GetWalkSpeed() => walkSpeed;

    /// <summary>Sets the walking speed (m/s); negative values are refused and logged.</summary>
    public void SetWalkSpeed(float speed)
    {
        if (speed < 0f || float.IsNaN(speed))
        {
            Log.Warning($"Walking speed {speed} refused: it must be zero or more");
            return;
        }

        walkSpeed = speed;
    }

    /// <summary>Jumps at the next frame if the walker stands on the ground then.</summary>
    public void Jump() => jumpRequested = true;

    /// <summary>Runs while on, for an on-screen run control.</summary>
    public void SetRunning(bool on) => running = on;

    protected override void Awake() => capsule = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (capsule == null || !capsule.IsActiveAndEnabled)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var wish = WishDirection() * (walkSpeed * (IsRunning ? runSpeedFactor : 1f) * moveDirectionSign);
        var jump = jumpRequested || Input.Input.GetActionDown(InputBindings.Jump);
        jumpRequested = false;
        if (capsule.IsGrounded)
        {
            verticalSpeed = jump ? jumpSpeed : -StickToGroundSpeed;
        }
        else
        {
            verticalSpeed += Physics.Physics.Gravity.Y * gravityMultiplier * dt;
        }

        var flags = capsule.Move(new Vector3(wish.X, verticalSpeed, wish.Z) * dt);
        if (flags.HasFlag(CollisionFlags.Above) && verticalSpeed > 0f)
        {
            verticalSpeed = 0f;
        }
    }

    /// <summary>The flat direction the axes ask for, at most unit length.</summary>
    private Vector3 WishDirection()
    {
        var forward = Flat(Transform.Forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var wish = (forward * VirtualInput.GetAxis(verticalAxisName)) + (right * VirtualInput.GetAxis(horizontalAxisName));
        return wish.LengthSquared() > 1f ? Vector3.Normalize(wish) : wish;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
