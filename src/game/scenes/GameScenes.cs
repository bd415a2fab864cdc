using Tukoburg.Game.Controls;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes;

/// <summary>Registers every scene of the game with its build index and name (0 bootstrap, 1 menu, 2 the city, 4 the test track) and puts the stored display options on the screen.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(BootstrapScene.BuildIndex, BootstrapScene.Name, BootstrapScene.Build);
        scenes.Register(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build);
        scenes.Register(CityScene.BuildIndex, CityScene.Name, CityScene.Build);
        scenes.Register(TrackScene.BuildIndex, TrackScene.Name, TrackScene.Build);
        Engine.Current.GetSystem<DisplayOptions>();
    }
}
