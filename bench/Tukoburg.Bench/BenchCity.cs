using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Bench;

/// <summary>The real city scene loaded headless in a fresh engine, on a data folder of its own, past the tutorial.</summary>
public static class BenchCity
{
    public static Engine Load(string folder, int seed)
    {
        Application.PersistentDataPath = folder;
        StoredSettings.Reload();
        var engine = new Engine(seed);
        MyPlayerPrefs.SessionCountKey.Write(1);
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        return engine;
    }
}
