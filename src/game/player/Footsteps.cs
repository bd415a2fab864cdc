using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Walker;

namespace Tukoburg.Game.Player;

/// <summary>
/// The player's steps: a footstep every stride while walking on the ground (longer strides and louder steps while
/// running), a push-off when a jump leaves the ground and a thud on landing, louder after a longer fall. Sounds come
/// from the sound bank; the variants take turns in a fixed order, so the game's random draws are left alone.
/// </summary>
public sealed class Footsteps : Behaviour
{
    /// <summary>Metres between steps when walking and when running.</summary>
    public float walkStride = 2.6f;
    public float runStride = 3.6f;
    public float walkVolume = 0.45f;
    public float runVolume = 0.7f;

    /// <summary>Time off the ground after which touching down counts as a landing.</summary>
    public float landingAirSeconds = 0.25f;

    /// <summary>A move longer than this in one frame is a teleport (respawn, leaving a car), not walking.</summary>
    private const float TeleportMetres = 3f;

    /// <summary>Upward speed (m/s) at which leaving the ground counts as a jump rather than stepping off a kerb.</summary>
    private const float JumpSpeed = 1f;

    [NonSerialized] private FirstPersonController? walker;
    [NonSerialized] private Vector3 lastPosition;
    [NonSerialized] private bool wasGrounded = true;
    [NonSerialized] private float distance;
    [NonSerialized] private float airSeconds;
    [NonSerialized] private int nextStep;

    protected override void Start()
    {
        walker = GetComponent<FirstPersonController>();
        lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (walker == null || AudioManager.Instance is not { } bank)
        {
            return;
        }

        var position = Transform.Position;
        var moved = position - lastPosition;
        lastPosition = position;
        var across = new Vector2(moved.X, moved.Z).Length();
        var grounded = walker.IsGrounded;
        if (across > TeleportMetres)
        {
            distance = 0f;
        }
        else if (grounded && wasGrounded)
        {
            distance += across;
            var stride = walker.IsRunning ? runStride : walkStride;
            if (distance >= stride)
            {
                distance -= stride;
                PlayStep(bank, walker.IsRunning ? runVolume : walkVolume);
            }
        }

        if (!grounded)
        {
            if (wasGrounded && walker.VerticalSpeed > JumpSpeed)
            {
                bank.PlayGlobalAudio(bank.jump, 0.6f);
            }

            airSeconds += Time.DeltaTime;
        }
        else if (!wasGrounded)
        {
            if (airSeconds >= landingAirSeconds)
            {
                bank.PlayGlobalAudio(bank.land, Math.Clamp(0.4f + (airSeconds * 0.6f), 0.4f, 1f));
            }

            airSeconds = 0f;
            distance = 0f;
        }

        wasGrounded = grounded;
    }

    private void PlayStep(AudioManager bank, float volume)
    {
        if (bank.footsteps.Length > 0)
        {
            bank.PlayGlobalAudio(bank.footsteps[nextStep % bank.footsteps.Length], volume);
            nextStep++;
        }
    }
}
