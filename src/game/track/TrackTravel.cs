using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Track;

/// <summary>Goes between the menu and the test track: through the loading screen when the game has one, else at once.</summary>
public static class TrackTravel
{
    public static void Load(int sceneIndex)
    {
        if (Loader.Instance is { } loader)
        {
            loader.StartLoading(sceneIndex, 0.3f);
        }
        else
        {
            Engine.Current.Scenes.LoadScene(sceneIndex);
        }
    }
}
