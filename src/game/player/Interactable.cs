using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Player;

/// <summary>
/// A scene object that reacts when a shot hits it (its collider is tagged "Act"): a music object plays one of its tunes
/// with music notes rising from the hit point while it plays; a switch turns <see cref="thingToSwitch"/> on or off with a click.
/// </summary>
public sealed class Interactable : Behaviour
{
    /// <summary>Tunes of a music object; a switch plays its first clip, when it has one.</summary>
    public AudioClip[] voices = [];

    public bool Music = true;

    public bool switchLight;

    /// <summary>What a switch turns on and off.</summary>
    public GameObject? thingToSwitch;

    /// <summary>Reacts to a shot that hit the object at <paramref name="point"/> (world).</summary>
    public void Interact(Vector3 point)
    {
        if (Music)
        {
            PlayTune(point);
        }
        else if (switchLight)
        {
            Toggle();
        }
    }

    private void PlayTune(Vector3 point)
    {
        var tune = AudioManager.Instance is { } bank ? bank.GetRandomFromArray(voices) : null;
        AudioManager.Instance?.PlayGlobalAudio(tune);
        FxManager.Instance?.PlayMusicPs(point, tune);
    }

    private void Toggle()
    {
        if (!Scene.Exists(thingToSwitch))
        {
            Log.Warning($"Interactable {Name}: a switch with nothing to switch");
            return;
        }

        thingToSwitch!.SetActive(!thingToSwitch.ActiveSelf);
        if (voices.Length > 0)
        {
            AudioManager.Instance?.PlayGlobalAudio(voices[0]);
        }
    }
}
