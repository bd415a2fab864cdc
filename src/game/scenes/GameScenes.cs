using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes;

/// <summary>Registers every scene of the game with its build index and name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(0, "TestScene", TestSceneBuilder.Build);
    }
}
