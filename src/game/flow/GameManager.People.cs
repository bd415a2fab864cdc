using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>Shots near people: scaring pedestrians within reach, and the run music a grenade throw may start.</summary>
public sealed partial class GameManager
{
    public const float RunMusicGapSeconds = 5f;

    /// <summary>Radius in metres around a shot within which people are scared.</summary>
    public const float ScareRadius = 10f;

    /// <summary>
    /// A shot near people: every pedestrian within 10 m (layers <see cref="scareMask"/>) is frightened; a grenade throw
    /// (<paramref name="playRunMusic"/>) that frightens at least one who was not already running plays the run music.
    /// </summary>
    public void ScarePeople(Vector3 centre, bool playRunMusic)
    {
        var newlyScared = 0;
        foreach (var collider in Physics.OverlapSphere(centre, ScareRadius, scareMask))
        {
            if (collider.Tag == GameTags.People && collider.GameObject.GetComponentInParent<ManAI>() is { } agent && !agent.GetScared() && playRunMusic)
            {
                newlyScared++;
            }
        }

        if (newlyScared >= 1)
        {
            PlayRunMusic();
        }
    }

    /// <summary>Plays the run music unless it played less than 5 s ago.</summary>
    internal void PlayRunMusic()
    {
        if (!runMusicAllowed)
        {
            return;
        }

        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.runMusic);
        }

        runMusicAllowed = false;
        Invoke(AllowRunMusic, RunMusicGapSeconds);
    }

    public void AllowRunMusic() => runMusicAllowed = true;
}
