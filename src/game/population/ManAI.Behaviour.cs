/*
 * Decides what a person does from moment to moment: the pose or gait it takes, where it walks,
 * when it greets the player and how it runs when frightened. Destinations go through SetTarget,
 * which wandering shares with the police and hostile chase; FightBack cancels the wandering timer
 * as it starts that chase. Flee and Scream serve both GetScared and the first-hit reaction in
 * TakeDamage. Culler drives Optimize from the body's visibility.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// A person going about its day: pose and walk style, looks, wandering between target points, greeting the player,
/// fright, and the visibility switch of its body.
/// </summary>
public sealed partial class ManAI
{
    public const float WanderSeconds = 0.1f;

    public const float GreetDelay = 5f;
    public const float GreetSeconds = 1f;
    public const float GreetRange = 15f;
    public const float EyeHeight = 1.5f;

    public const float StyledWalkSpeed = 2.5f;

    /// <summary>Layers the greeting look-out ray can hit: everything but people's own bodies.</summary>
    public static int LookMask = Physics.DefaultRaycastLayers;

    /// <summary>
    /// The first matching pose wins: phone, then sitting or angry, then dance. Each sets walkSpeed
    /// to 0, which ChooseWalkStyle later reads as standing still.
    /// </summary>
    private void SelectPose(bool onActivation)
    {
        if (UseMobile)
        {
            animControl?.SetTrigger("UseMobile");
            walkSpeed = 0f;
        }
        else if (SitNAim || Angry)
        {
            animControl?.SetTrigger(SitNAim ? "SitNAim" : "Angry");
            walkSpeed = 0f;
            if (onActivation && navAgent != null)
            {
                // While the agent is off, SetRandomTarget and SetTarget do nothing; EnableAgent
                // turns it on again.
                navAgent.Enabled = false;
            }
        }
        else if (danceId > 0)
        {
            animControl?.SetInteger("Dance", DanceFor(danceId));
            walkSpeed = 0f;
        }
        else
        {
            ChooseWalkStyle();
        }
    }

    /// <summary>The dance a pose id selects: 1..4 as given, anything above 4 a random one of them.</summary>
    public static int DanceFor(int id) => id > 4 ? GameRandom.Range(1, 5) : id;

    private void ChooseWalkStyle()
    {
        if (walkSpeed == 0f)
        {
            return;
        }

        // The upper bound is excluded, so the draw is 1 to 3. Style 1 keeps the agent's speed, 2
        // and 3 take StyledWalkSpeed, and 2 also sings.
        var style = GameRandom.Range(1, 4);
        animControl?.SetInteger("Walk", style);
        if (style == 1 || navAgent == null)
        {
            return;
        }

        navAgent.Speed = StyledWalkSpeed;
        if (style == 2 && voice != null && Bank is { } bank)
        {
            voice.PlayOneShot(bank.happySong);
        }
    }

    private void RandomiseLooks()
    {
        foreach (var set in new[] { Headwear, Eyewear, Moustaches, Beards })
        {
            if (set.Length > 0)
            {
                set[GameRandom.Range(0, set.Length)].SetActive(true);
            }
        }
    }

    public void EnableAgent()
    {
        if (navAgent != null)
        {
            navAgent.Enabled = true;
        }
    }

    public void SetRandomTarget()
    {
        // A new destination is taken only once the path is worked out and less than 1 m remains,
        // so repeated calls do not turn a person round midway.
        if (navAgent is { IsActiveAndEnabled: true, PathPending: false, RemainingDistance: < 1f }
            && Scene.Exists(AIManager.Instance) && AIManager.Instance!.GetRandomTarget() is { } target)
        {
            SetTarget(target.Position);
        }
    }

    public void SetTarget(Vector3 point)
    {
        if (navAgent is { IsActiveAndEnabled: true })
        {
            navAgent.Destination = point;
        }
    }

    public void StopAgent(bool stop)
    {
        if (navAgent != null)
        {
            navAgent.IsStopped = stop;
        }
    }

    /// <summary>
    /// A person without an agent counts as not stopped, so it can still greet.
    /// </summary>
    private bool AgentStopped => navAgent?.IsStopped ?? false;

    public void GetObjectInView()
    {
        if (Hub is not { } hub || hub.DistanceFromPlayer(Transform.Position) >= GreetRange)
        {
            return;
        }

        var eye = Transform.Position + (Vector3.UnitY * EyeHeight);
        // The first thing hit must be the player, so a wall in between prevents the greeting.
        if (Physics.Raycast(eye, Transform.Forward, out var hit, GreetRange, LookMask) && hit.Collider.Tag == GameTags.Player)
        {
            Greet();
        }
    }

    private void Greet()
    {
        if (AgentStopped || !canGreet)
        {
            return;
        }

        animControl?.SetTrigger("Hi");
        if (Bank is { } bank)
        {
            voice?.PlayOneShot(bank.hiThere);
        }
    }

    private void Flee()
    {
        animControl?.SetTrigger("Run" + GameRandom.Range(1, 3).ToString(CultureInfo.InvariantCulture));
        if (navAgent != null)
        {
            navAgent.Speed = runSpeed;
        }
    }

    private void Scream()
    {
        // A voice that is already playing is left to finish, so repeated frights do not pile up
        // screams.
        if (voice is { IsPlaying: false } && Bank is { } bank)
        {
            voice.PlayOneShot(bank.GetRandomScream());
        }
    }

    /// <summary>Frightens an unhurt person into fleeing; true when it was already running.</summary>
    public bool GetScared()
    {
        // False is also the answer for anyone already hurt, running or not.
        if (health != UnhurtHealth)
        {
            return false;
        }

        // Read before Flee, which sets this same speed and would make the answer true for anyone
        // with an agent.
        var wasRunning = navAgent != null && navAgent.Speed == runSpeed;
        Flee();
        Scream();
        return wasRunning;
    }

    /// <summary>
    /// Visibility of the body: shows or hides <see cref="rig"/>; a living non-police person also pauses its animation.
    /// </summary>
    public void Optimize(bool visible)
    {
        rig?.SetActive(visible);
        // A dead person's animator is left alone, so coming back into view does not switch it on.
        if (isAlive && !IsPolice && animControl != null)
        {
            animControl.Enabled = visible;
        }
    }
}
