using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Track;

/// <summary>Ends the loading screen once the test track runs; Esc leaves it for the main menu (through the loading screen when the game has one).</summary>
public sealed class TrackExit : Behaviour
{
    public int menuScene = 1;

    private bool leaving;

    protected override void Start()
    {
        if (Loader.Instance != null)
        {
            Loader.Instance.IsLoading = false;
        }
    }

    protected override void Update()
    {
        if (leaving || !Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        leaving = true;
        var walker = Scene.FindFirst<Rova.RovaFPSController>();
        Log.Info(walker != null ? $"Test track: back to the menu, on foot at {walker.Transform.Position.X:F1} {walker.Transform.Position.Z:F1}" : "Test track: back to the menu, driving");
        TrackTravel.Load(menuScene);
    }
}
