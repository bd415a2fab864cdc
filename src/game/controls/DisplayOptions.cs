using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Controls;

/// <summary>
/// Puts the stored display options (full screen, v-sync, frame cap) on the screen when an engine starts, and switches
/// between full screen and a window on F11 or Alt+Enter in every scene, storing the choice.
/// </summary>
public sealed class DisplayOptions : EngineSystem
{
    public DisplayOptions() => Apply();

    /// <summary>The stored display options onto the screen.</summary>
    public static void Apply()
    {
        Screen.FullScreen = GameSettings.FullScreen.IsOn;
        Screen.VSync = GameSettings.VSync.IsOn;
        Screen.TargetFrameRate = GameSettings.FrameCapValue;
    }

    /// <summary>Full screen on or off, stored and applied.</summary>
    public static void SetFullScreen(bool on)
    {
        GameSettings.FullScreen.Set(on ? 1f : 0f);
        Screen.FullScreen = on;
        Log.Info(on ? "Full screen" : "Windowed");
    }

    protected override void AfterUpdate()
    {
        var altEnter = Input.GetKeyDown(Key.Enter) && (Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt));
        if (Input.GetKeyDown(Key.F11) || altEnter)
        {
            SetFullScreen(!Screen.FullScreen);
        }
    }
}
