using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The waypoint: its arrow and marker shown or hidden, and the arrow placed ahead of the player or his vehicle each
/// frame.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Shows or hides the waypoint arrow and marker, with a blip when shown and a low tone when hidden.
    /// </summary>
    public void ActivateMarker(bool on)
    {
        worldArrow?.GameObject.SetActive(on);
        worldMarker?.GameObject.SetActive(on);
        if (UIManager.Instance is { } hud && Scene.Exists(hud.marker))
        {
            hud.marker.GameObject.SetActive(on);
        }

        ShowMarker = on;
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(on ? bank.blip : bank.Dun);
        }
    }

    /// <summary>
    /// Height of the arrow above the player on foot for a camera pitch in degrees (positive looks down).
    /// </summary>
    public static float ArrowHeight(float pitchDegrees) => (MathF.Abs(pitchDegrees - 70f) / 140f * 5f) - 0.75f;

    private void PlaceArrow()
    {
        if (!Scene.Exists(worldArrow) || Camera.Main is not { } view)
        {
            return;
        }

        var eye = view.Transform;
        if (InTheCar)
        {
            worldArrow!.Position = eye.Position + new Vector3(0f, carArrowOffset.Y, 0f) + (eye.Forward * carArrowOffset.Z);
        }
        else if (Scene.Exists(playerObject))
        {
            var pitch = eye.LocalEulerAngles.X;
            if (pitch > 180f)
            {
                pitch -= 360f;
            }

            var body = playerObject!.Transform;
            worldArrow!.Position = body.Position + new Vector3(0f, ArrowHeight(pitch), 0f) + (body.Forward * playerArrowOffset.Z);
        }

        if (Scene.Exists(worldMarker))
        {
            worldArrow!.LookAt(worldMarker!.Position);
        }
    }
}
