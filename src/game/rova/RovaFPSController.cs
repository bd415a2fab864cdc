/*
 * Each frame Update turns the head's flattened axes into a wish direction, sets the velocity,
 * moves the CharacterController and only then turns the head, so a step uses the heading reached
 * the frame before. Without a camera child or a CharacterController, Update does nothing. Yaw and
 * pitch are running angles that TurnHead blends into the head's local rotation.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>
/// The vehicle system's walker: moves its capsule at 6 m/s along the head's heading, jumps at 8 m/s, falls at 20 m/s²,
/// and turns only its head camera with the look axes.
/// </summary>
public sealed class RovaFPSController : Behaviour
{
    public const float WalkSpeed = 6f;
    public const float JumpSpeed = 8f;
    public const float Gravity = 20f;

    private Transform? head;
    private Vector3 velocity;
    private CharacterController? mover;
    private float yaw;
    private float pitch;

    /// <summary>The walker's velocity of the last frame, m/s.</summary>
    public Vector3 Velocity => velocity;

    public float Pitch => pitch;

    protected override void Start()
    {
        GameObject.Tag = "Player";
        head = GetComponentInChildren<Camera>(includeInactive: true)?.Transform;
        if (head != null)
        {
            head.LocalPosition = new Vector3(0f, 1f, 0f);
            head.LocalRotation = Quaternion.Identity;
            head.GameObject.Tag = "MainCamera";
        }

        mover = GetComponent<CharacterController>();
    }

    protected override void Update()
    {
        if (mover == null || head == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var forward = Flat(head.Forward);
        var right = Flat(head.Right);
        var wish = (forward * VirtualInput.GetAxis("Vertical")) + (right * VirtualInput.GetAxis("Horizontal"));
        // Only lengths above 1 are cut: two full axes (length 1.41) walk no faster than one, while
        // a half-pushed stick still walks at 3 m/s.
        if (wish.LengthSquared() > 1f)
        {
            wish = Vector3.Normalize(wish);
        }

        // Horizontal velocity is rewritten only on the ground, so a jump keeps its take-off speed
        // and direction until landing.
        if (mover.IsGrounded)
        {
            velocity = new Vector3(wish.X, 0f, wish.Z) * WalkSpeed;
            if (Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.A))
            {
                velocity.Y = JumpSpeed;
            }
        }

        velocity.Y -= Gravity * dt;
        mover.Move(velocity * dt);
        TurnHead(dt);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        // A vertical vector flattens to zero length, and normalising that would give NaN.
        return v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    private void TurnHead(float dt)
    {
        yaw = ClampLookAngle(yaw + (VirtualInput.GetAxis("Mouse X") * 10f), -360f, 360f);
        pitch = ClampLookAngle(pitch + (VirtualInput.GetAxis("Mouse Y") * 10f), -80f, 80f);
        var target = QuaternionMath.AngleAxis(yaw, Vector3.UnitY) * QuaternionMath.AngleAxis(pitch, -Vector3.UnitX);
        // Closes 10 × dt of the remaining gap, about 17% at 60 frames a second; the clamp stops
        // frames longer than 0.1 s from overshooting.
        head!.LocalRotation = Quaternion.Lerp(head.LocalRotation, target, Math.Clamp(10f * dt, 0f, 1f));
    }

    public static float ClampLookAngle(float angle, float min, float max) => RovaVehicleController.ClampAngle(angle, min, max);
}
