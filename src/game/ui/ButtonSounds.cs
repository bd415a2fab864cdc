using Tukoburg.Game.Combat;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>Gives every button under a screen's root a click sound, played on a flat source of the interface group.</summary>
public static class ButtonSounds
{
    public static void Attach(GameObject root, AudioClip clip)
    {
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        source.OutputAudioMixerGroup = GameMixer.Current.Interface;
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.OnClick.AddListener(() => source.PlayOneShot(clip));
        }
    }
}
