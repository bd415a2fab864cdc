using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Player;

/// <summary>
/// This frame's look drags in screen pixels (x right, y up): every moving finger right of the first third of the
/// screen; without fingers, the captured mouse's movement (or, with the cursor free, a left-button drag right of the
/// first third); and the gamepad's right stick as a steady drag.
/// </summary>
internal static class LookDrags
{
    /// <summary>Right-stick drag at full deflection, pixels per second.</summary>
    private const float StickPixelsPerSecond = 900f;

    private const float StickDeadZone = 0.15f;

    /// <summary>Captured-mouse movement is scaled to a 60 Hz frame so a pixel turns the same at any frame rate.</summary>
    private const float ReferenceFrameSeconds = 1f / 60f;

    /// <summary>Whether a pointer at screen x (pixels from the left) is in the look area: right of width / 3, whole-number division.</summary>
    public static bool InLookArea(float x) => x > Input.ScreenWidth / 3;

    /// <summary>Frames the captured mouse is ignored after capture: the cursor's warp to the centre is not a turn.</summary>
    private const int CaptureSettleFrames = 2;

    /// <summary>Collects the drags; <paramref name="lockedFrames"/> counts the frames the cursor has been captured in a row.</summary>
    public static void Collect(List<Vector2> drags, ref int lockedFrames)
    {
        lockedFrames = Screen.CursorLockState == CursorLockMode.Locked ? lockedFrames + 1 : 0;
        drags.Clear();
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Moved && InLookArea(touch.Position.X))
            {
                drags.Add(touch.DeltaPosition);
            }
        }

        var mouse = Input.MouseDelta;
        if (Input.TouchCount == 0 && mouse != Vector2.Zero)
        {
            if (lockedFrames > CaptureSettleFrames)
            {
                var frame = Time.UnscaledDeltaTime;
                var scale = frame > 0f ? Math.Clamp(ReferenceFrameSeconds / frame, 0.25f, 4f) : 1f;
                drags.Add(mouse * scale);
            }
            else if (lockedFrames == 0 && Input.GetMouseButton(0) && InLookArea(Input.MousePosition.X))
            {
                drags.Add(mouse);
            }
        }

        var stick = Input.RightStick;
        if (stick.Length() > StickDeadZone)
        {
            drags.Add(stick * (StickPixelsPerSecond * Time.UnscaledDeltaTime));
        }
    }
}
