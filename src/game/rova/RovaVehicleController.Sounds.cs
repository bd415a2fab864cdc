/*
 * Drives the engine, wheel, skid and crash sounds from the car's current state. UpdateSounds runs
 * once per frame and works out enginePitchTarget before UpdateEngineSound moves the audio towards
 * it. UpdateSkidSound first refreshes the slip and spin arrays, which ForcedSkid then reads, so
 * ForcedSkid has no current values before that. PlayCollisionSound stands apart and handles one
 * collision at a time. A missing audio source silences its own sound and leaves the others
 * working.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Rova;

/// <summary>The engine note through each gear's band, wheel thumps, the skid sound and crashes.</summary>
public sealed partial class RovaVehicleController
{
    private float enginePitchTarget;
    /// <summary>
    /// How fast the pitch follows its target: 5 normally, 0.5 after the speed falls below the
    /// gear's band.
    /// </summary>
    private float pitchRate = 5f;
    /// <summary>
    /// Absolute values per wheel; a wheel without contact keeps the slips of its last contact.
    /// </summary>
    private readonly float[] sideSlips = new float[4];
    private readonly float[] forwardSlips = new float[4];
    private readonly float[] wheelSpins = new float[4];

    /// <summary>The engine pitch the sound heads for.</summary>
    public float EnginePitchTarget => enginePitchTarget;

    /// <summary>
    /// Divides the skid thresholds, so a larger value brings sound and marks sooner.
    /// </summary>
    private float Sensibility => _skidMarks.sensibility;

    private void UpdateSounds()
    {
        var dt = Time.DeltaTime;
        UpdateEnginePitchTarget(dt);
        UpdateEngineSound(dt);
        UpdateWheelImpacts();
        UpdateSkidSound(dt);
    }

    private void UpdateEnginePitchTarget(float dt)
    {
        var torque = _vehicleTorque;
        var scale = torque.speedOfGear;
        var top = _sounds.speedOfEngineSound;
        var g = currentGear;
        // Neutral and reverse use the first band; a forward gear is held to the gears in use,
        // which keeps the index within them.
        var band = g >= 1 ? Math.Min(g, RovaGearRules.GearsInUse(torque)) - 1 : 0;
        var low = torque.minVelocityGears[band] * scale;
        var high = torque.maxVelocityGears[band] * scale;
        // The band's lower speed must not exceed its upper one, or Math.Clamp throws. With a band
        // of 20 to 60 and a top of 2, 45 km/h gives 45 / 60 * 2 = 1.5.
        var ratio = Math.Clamp(KMh, low, high) / high * top;
        if (g >= 1)
        {
            // Too slow for the gear, as after an early upshift: the pitch heads for idle slowly,
            // and the rate climbs back towards 5 once the speed is within the band.
            if (KMh < low)
            {
                ratio = 0.85f;
                pitchRate = 0.5f;
            }
            else if (pitchRate < 4.9f)
            {
                pitchRate = Mathf.Lerp(pitchRate, 5f, dt);
            }
        }

        enginePitchTarget = Math.Clamp(ratio, 0.85f, top);
    }

    private void UpdateEngineSound(float dt)
    {
        if (engineAudio == null)
        {
            return;
        }

        var top = _sounds.speedOfEngineSound;
        if (engineRunning)
        {
            engineAudio.Volume = Mathf.Lerp(engineAudio.Volume, Math.Clamp(MathF.Abs(throttle), 0.35f, 0.85f), 5f * dt);
            // With the hand brake on or in neutral the pitch follows the pedal instead of the
            // speed: a top of 2 gives 0.85 at rest and 1.4 at full pedal.
            engineAudio.Pitch = handBrakeTrue || currentGear == 0
                ? Mathf.Lerp(engineAudio.Pitch, (MathF.Abs(verticalInput) * ((top * 0.7f) - 0.85f)) + 0.85f, 5f * dt)
                : Mathf.Lerp(engineAudio.Pitch, enginePitchTarget, pitchRate * dt);
        }
        else if (engineStarting)
        {
            engineAudio.Volume = 1f;
            engineAudio.Pitch = Mathf.Lerp(engineAudio.Pitch, 0.7f, dt);
        }
        else
        {
            engineAudio.Volume = Mathf.Lerp(engineAudio.Volume, 0f, dt);
            engineAudio.Pitch = Mathf.Lerp(engineAudio.Pitch, 0f, dt);
        }
    }

    private void UpdateWheelImpacts()
    {
        if (wheelImpactAudio == null)
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            var height = wheels[i].wheelMesh!.LocalPosition.Y;
            // Compares with the height of the previous call, so a sudden jolt thumps and slow
            // suspension travel doesn't.
            if (MathF.Abs(height - lastWheelHeights[i]) > bumpThresholds[i])
            {
                wheelImpactAudio.PlayOneShot(_sounds.wheelImpactSound);
            }

            lastWheelHeights[i] = height;
        }
    }

    /// <summary>A wheel locked at speed, or spinning at low speed: the marks and the skid sound come at full strength.</summary>
    private bool ForcedSkid(int wheel)
    {
        var s = Sensibility;
        // The limits match those in AddSkidMarkSegment; change them together or sound and marks
        // will disagree.
        return (KMh > 75f / s && wheelSpins[wheel] < 3f / s) || (KMh < Math.Clamp(s, 1f, 3f) * 20f && forwardSlips[wheel] > 1.2f / s);
    }

    private void UpdateSkidSound(float dt)
    {
        if (skidAudio == null)
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            var collider = wheels[i].wheelCollider!;
            if (collider.GetGroundHit(out var hit))
            {
                sideSlips[i] = MathF.Abs(hit.SidewaysSlip);
                forwardSlips[i] = MathF.Abs(hit.ForwardSlip);
            }

            wheelSpins[i] = MathF.Abs(collider.Rpm);
        }

        // One and a half times the mean sideways slip: 0.4 on each wheel gives 0.6.
        var volume = (sideSlips[0] + sideSlips[1] + sideSlips[2] + sideSlips[3]) * 0.25f * 1.5f;
        var forced = false;
        var slipping = false;
        for (var i = 0; i < 4; i++)
        {
            forced |= AnyGrounded && ForcedSkid(i);
            slipping |= grounded[i] && sideSlips[i] > 1f / Sensibility;
        }

        if (forced)
        {
            volume = 0.45f;
        }

        if (!slipping && !forced)
        {
            // A quick fade, then a stop below 0.3, avoids the click of an abrupt end.
            skidAudio.Volume = Mathf.Lerp(skidAudio.Volume, 0f, 30f * dt);
            if (skidAudio.Volume < 0.3f)
            {
                skidAudio.Stop();
            }

            return;
        }

        skidAudio.Volume = volume;
        if (!skidAudio.IsPlaying)
        {
            skidAudio.Play();
        }
    }

    private void PlayCollisionSound(Collision collision)
    {
        // Touches at a relative speed of 5 or less stay silent. The contact count must be tested
        // before GetContact(0), and the clip count before one is drawn.
        if (collision.ContactCount == 0 || collision.RelativeVelocity.Length() <= 5f || _sounds.collisionSounds.Length == 0)
        {
            return;
        }

        if (collision.GetContact(0).ThisCollider.Transform == Transform.Parent || collisionAudio == null)
        {
            return;
        }

        var clip = _sounds.collisionSounds[GameRandom.Range(0, _sounds.collisionSounds.Length)];
        collisionAudio.Clip = clip;
        collisionAudio.PlayOneShot(clip);
    }
}
