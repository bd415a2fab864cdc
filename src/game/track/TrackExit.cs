using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Track;

/// <summary>Esc leaves the test track for the main menu (through the loading screen when the game has one).</summary>
public sealed class TrackExit : Behaviour
{
    public int menuScene = 1;

    private bool leaving;

    protected override void Update()
    {
        if (leaving || !Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        leaving = true;
        Log.Info("Test track: back to the menu");
        TrackTravel.Load(menuScene);
    }
}
