using System.Globalization;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.Population;

/// <summary>
/// A person in a fight: the first hit's reaction, chasing the player, police aiming and shooting, and melee blows.
/// </summary>
public sealed partial class ManAI
{
    public const float ShooterRange = 20f;
    public const float CarAimRange = 30f;
    public const float TurnRate = 8f;
    public const float MuzzleSeconds = 0.1f;

    /// <summary>
    /// Hurts the person by <paramref name="amount"/>; the first hit of a non-police person picks a reaction.
    /// </summary>
    public void TakeDamage(int amount, Vector3 force, bool headshot)
    {
        if (isAlive && GameRandom.Range(0, 100) < 30)
        {
            SetRandomTarget();
        }

        if (!IsPolice && health == UnhurtHealth)
        {
            React(GameRandom.Range(0, 100));
            Scream();
            StopAgent(false);
        }

        canGreet = false;
        CancelInvoke(GetObjectInView);
        health -= amount;
        if (health <= 0)
        {
            Die(force, true, headshot);
        }
    }

    /// <summary>The first-hit reaction for a draw of 0..99: below 15 duck, below 60 flee, else fight back.</summary>
    internal void React(int draw)
    {
        if (draw < 15)
        {
            Duck();
        }
        else if (draw < 60)
        {
            Flee();
        }
        else
        {
            FightBack();
        }
    }

    private void Duck()
    {
        animControl?.SetTrigger("Duck");
        if (navAgent != null)
        {
            navAgent.Speed = 0f;
        }
    }

    private void FightBack()
    {
        isHostile = true;
        hitTrigger?.SetActive(true);
        animControl?.SetTrigger("Fight");
        if (navAgent != null)
        {
            navAgent.Speed = runSpeed;
            navAgent.AreaMask = NavMesh.AllAreas;
        }

        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.shockSound);
        }

        InvokeRepeating(SetPoliceTarget, 0f, ChaseSeconds);
        CancelInvoke(SetRandomTarget);
    }

    public void SetPoliceTarget()
    {
        if ((!IsPolice && !isHostile) || Hub is not { } hub || hub.player == null)
        {
            return;
        }

        SetTarget(hub.player.Transform.Position);
        float range;
        if (IsShooter)
        {
            if (isHitting)
            {
                StopHitting();
            }

            range = ShooterRange;
        }
        else
        {
            if (!hub.InTheCar)
            {
                ResumeChase();
                return;
            }

            if (isHitting)
            {
                StopHitting();
            }

            range = CarAimRange;
        }

        if (hub.DistanceFromPlayer(Transform.Position) < range)
        {
            if (IsPolice)
            {
                StopAndAim(hub.player.Transform.Position);
            }
        }
        else
        {
            ResumeChase();
        }
    }

    private void StopAndAim(Vector3 playerPosition)
    {
        if (!AgentStopped)
        {
            StopAgent(true);
            animControl?.SetBool("Stand", true);
            bat?.SetActive(false);
            pistol?.SetActive(true);
        }

        FaceTowards(playerPosition);
    }

    /// <summary>Sets the yaw a stopped officer turns to: towards <paramref name="point"/>.</summary>
    private void FaceTowards(Vector3 point)
    {
        var to = point - Transform.Position;
        aimEuler = new Vector3(0f, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
    }

    private void ResumeChase()
    {
        if (!AgentStopped)
        {
            return;
        }

        StopAgent(false);
        animControl?.SetBool("Stand", false);
        if (IsPolice)
        {
            bat?.SetActive(true);
            pistol?.SetActive(false);
        }
    }

    public void StartHitting()
    {
        if (isHostile)
        {
            StopAgent(true);
            animControl?.SetBool("HitPlayer", true);
            isHitting = true;
        }
        else if (navAgent is { Speed: > 0f })
        {
            Tumble();
        }
    }

    private void Tumble()
    {
        animControl?.SetTrigger("Tumble");
        if (voice is { IsPlaying: false } && Bank is { fearSounds.Length: > 0 } bank)
        {
            voice.PlayOneShot(bank.GetRandomFromArray(bank.fearSounds));
        }
    }

    public void StopHitting()
    {
        if (!isHostile)
        {
            return;
        }

        StopAgent(false);
        animControl?.SetBool("HitPlayer", false);
        isHitting = false;
    }

    /// <summary>Animation event of the melee swing: the blow lands while the player is still in reach.</summary>
    public void ApplyDamage()
    {
        if (!isHitting)
        {
            return;
        }

        Hub?.player?.TakeDamage(damage);
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.slap);
        }
    }

    /// <summary>Animation event of the swing's start.</summary>
    public void HitPlayer()
    {
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.punch);
        }
    }

    /// <summary>Animation event of the aiming loop: one pistol shot at the player for 0 to 3 damage.</summary>
    public void Shoot()
    {
        Hub?.player?.TakeDamage(GameRandom.Range(0, 4));
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudioAt(bank.shoot, Transform.Position);
        }

        muzzle?.SetActive(true);
        Invoke(DeMuzzle, MuzzleSeconds);
    }

    public void DeMuzzle() => muzzle?.SetActive(false);

    /// <summary>Animation event: 1 stops the agent, anything else resumes it.</summary>
    public void StopAgentAnim(int value)
    {
        StopAgent(value == 1);
        Log.Info(value == 1 ? "stop" : "start");
        Log.Info(value.ToString(CultureInfo.InvariantCulture));
    }
}
