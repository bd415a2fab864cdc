using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The engine base of every vehicle, on a child object of the vehicle: engine health, the boost reserve and whether the
/// vehicle boosts this step, the engine sound's pitch and volume with a wobble when damaged, boost sounds and
/// particles, and damage smoke. Derived engines (the <see cref="GasMotor"/>, the game's hover motor) set
/// <see cref="actualInput"/> and <see cref="targetPitch"/> and drive the vehicle.
/// </summary>
public abstract class Motor : Component
{
    [NonSerialized] public VehicleParent? vp;
    public bool ignition;
    public float power = 1f;
    public AnimationCurve inputCurve = Curves.EaseInOut(0f, 0f, 1f, 1f);
    [NonSerialized] public float actualInput;
    [NonSerialized] public AudioSource? snd;
    public float minPitch;
    public float maxPitch;
    [NonSerialized] public float targetPitch;
    /// <summary>Gas engine: the share of the sound's pitch that follows the throttle rather than the engine speed (0..1).</summary>
    public float pitchFactor;

    /// <summary>Gas engine: the pitch (0..1 of the range) at full throttle while no wheel touches the ground; 0 leaves it to the free-revving engine.</summary>
    public float airPitch;
    public bool canBoost = true;
    [NonSerialized] public bool boosting;
    public float boost = 1f;
    [NonSerialized] public bool boostReleased;
    [NonSerialized] public bool boostPrev;
    public AnimationCurve boostPowerCurve = Curves.EaseInOut(0f, 0.1f, 50f, 0.2f);
    public float maxBoost = 1f;
    public float boostBurnRate = 0.01f;
    public AudioSource? boostLoopSnd;
    [NonSerialized] public AudioSource? boostSnd;
    public AudioClip? boostStart;
    public AudioClip? boostEnd;
    public ParticleSystem[] boostParticles = [];
    public float strength = 1f;
    public float health = 1f;
    public float damagePitchWiggle;
    public ParticleSystem? smoke;
    [NonSerialized] public float initialSmokeEmission;

    protected override void Start()
    {
        vp = TopmostVehicle();
        snd = GetComponent<AudioSource>();
        if (snd != null)
        {
            snd.Pitch = minPitch;
        }

        if (boostLoopSnd != null)
        {
            var loop = boostLoopSnd.Transform;
            var copy = Scene.Instantiate(boostLoopSnd.GameObject, loop.Position, loop.Rotation);
            copy.Transform.SetParent(loop, false);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            boostSnd = copy.GetComponent<AudioSource>();
            if (boostSnd != null)
            {
                boostSnd.Loop = false;
            }
        }

        if (smoke != null)
        {
            initialSmokeEmission = smoke.RateOverTime;
        }
    }

    protected override void FixedUpdate()
    {
        health = Mathf.Clamp01(health);
        if (boosting)
        {
            boost -= boostBurnRate * Time.TimeScale * 0.05f * GlobalControl.fixedTimeFact;
            boost = Mathf.Clamp(boost, 0f, maxBoost);
        }

        boostPrev = boosting;
        var pressed = vp != null && vp.boostButton;
        if (canBoost && ignition && health > 0f && vp != null && !vp.crashing && boost > 0f && IsDriving(vp) && (boostReleased || boostPrev) && pressed)
        {
            boosting = true;
            boostReleased = false;
        }
        else
        {
            boosting = false;
        }

        if (!pressed)
        {
            boostReleased = true;
        }

        PlayBoostSounds();
    }

    protected override void Update()
    {
        if (!ignition)
        {
            targetPitch = 0f;
        }

        if (snd != null)
        {
            if (ignition && health > 0f)
            {
                snd.Enabled = true;
                var dt = Time.DeltaTime;
                snd.Pitch = Mathf.Lerp(snd.Pitch, Mathf.Lerp(minPitch, maxPitch, targetPitch), dt * 20f)
                    + (damagePitchWiggle * MathF.Sin(Time.Elapsed * 200f * (1f - health)) * (1f - health) * 0.1f);
                snd.Volume = Mathf.Lerp(snd.Volume, (targetPitch * 0.7f) + 0.3f, dt * 20f);
            }
            else
            {
                snd.Enabled = false;
            }
        }

        foreach (var p in boostParticles)
        {
            if (boosting && p.IsStopped)
            {
                p.Play();
            }
            else if (!boosting)
            {
                p.Stop();
            }
        }

        if (smoke != null)
        {
            smoke.RateOverTime = health >= 0.7f ? 0f : (1f - health) * initialSmokeEmission;
        }
    }

    /// <summary>Whether the vehicle counts as driving for boost: a hover vehicle with any throttle or moving, else forward throttle or forward motion.</summary>
    private static bool IsDriving(VehicleParent v) =>
        v.hover ? v.accelInput != 0f || MathF.Abs(v.localVelocity.Z) > 1f : v.accelInput > 0f || v.localVelocity.Z > 1f;

    private void PlayBoostSounds()
    {
        if (boostLoopSnd == null || boostSnd == null)
        {
            return;
        }

        if (boosting && !boostLoopSnd.IsPlaying)
        {
            boostLoopSnd.Play();
        }
        else if (!boosting && boostLoopSnd.IsPlaying)
        {
            boostLoopSnd.Stop();
        }

        if (boosting && !boostPrev)
        {
            boostSnd.PlayOneShot(boostStart);
        }
        else if (boostPrev && !boosting)
        {
            boostSnd.PlayOneShot(boostEnd);
        }
    }

    /// <summary>The vehicle body on the highest ancestor that has one (the engine sits below the vehicle's root).</summary>
    private VehicleParent? TopmostVehicle()
    {
        VehicleParent? found = null;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            found = t.GameObject.GetComponent<VehicleParent>() ?? found;
        }

        return found;
    }
}
