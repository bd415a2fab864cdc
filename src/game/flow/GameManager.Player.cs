using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The hub's calls on the player: the pause blur, the grab button, and the ferris-wheel ride that hides him.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Pause (true) and resume (false): the "ShowFx" blur of the main camera in a vehicle, of the player on foot.
    /// </summary>
    public void BlurCams(bool on)
    {
        if (!InTheCar)
        {
            player?.BlurCam(on);
        }
        else if (Camera.Main?.GetComponent<Animator>() is { } cameraAnimator)
        {
            cameraAnimator.SetBool("ShowFx", on);
        }
    }

    /// <summary>Whether the "ShowFx" blur that <see cref="BlurCams"/> sets is on for the current view.</summary>
    public bool CamsBlurred => InTheCar
        ? Camera.Main?.GetComponent<Animator>()?.GetBool("ShowFx") == true
        : player?.IsCamBlurred == true;

    /// <summary>
    /// The HUD's grab button, with <paramref name="on"/> true when nothing is held: letting go of what is held.
    /// </summary>
    public void GrabIt(bool on)
    {
        if (on)
        {
            player?.Grab();
        }
        else
        {
            player?.Drop();
        }
    }

    /// <summary>While on, the player and the on-foot controls are hidden and the ferris-wheel camera shows.</summary>
    public void RideFerrisWheel(bool on)
    {
        playerObject?.SetActive(!on);
        if (UIManager.Instance is { } hud && Scene.Exists(hud.FPSControls))
        {
            hud.FPSControls.SetActive(!on);
        }

        ferrisWheelCam?.SetActive(on);
    }
}
