/*
 * Exercises scene loading through the engine's SceneManager with two registered scenes, Boot and
 * Menu. Boot's builder makes one object that asks to outlive scene changes and one that does not,
 * so looking objects up by name shows what a load removed. LoadImmediately takes effect within the
 * call, whereas the other loads are followed by one frame before their result is checked.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneLoadTests
{
    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Static, so the count carries over from one test to the next; a test that reads it sets
        /// it to 0 before loading Boot.
        /// </summary>
        public static int created;

        protected override void Awake()
        {
            created++;
            Scene.DontDestroyOnLoad(GameObject);
        }
    }

    private static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(0, "Boot", () =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            _ = new GameObject("BootOnly");
        });
        scenes.Register(1, "Menu", () => _ = new GameObject("MenuOnly"));
    }

    [Fact]
    public void AsyncLoad_OldSceneRunsUntilNextFrame_KeptObjectSurvives()
    {
        using var world = new TestWorld();
        Keeper.created = 0;
        RegisterScenes(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(0);
        var keeper = GameObject.Find("Keeper");
        var completed = 0;
        // The request alone changes nothing: BootOnly can still be found and the operation is not
        // done. The handler is attached before the frame runs, so it is in place when the load
        // completes.
        var op = world.Engine.Scenes.LoadSceneAsync("Menu");
        op.Completed += _ => completed++;
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("BootOnly"));
        world.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal(new SceneInfo(1, "Menu"), Scene.Active);
        Assert.Null(GameObject.Find("BootOnly"));
        Assert.NotNull(GameObject.Find("MenuOnly"));
        Assert.True(Scene.Exists(keeper));
    }

    /// <summary>
    /// The kept object does not stop its scene's builder from making another. Boot, Menu, Boot
    /// therefore gives two Awake calls and two living Keepers.
    /// </summary>
    [Fact]
    public void ReloadingScene_CreatesKeptObjectAgain()
    {
        using var world = new TestWorld();
        Keeper.created = 0;
        RegisterScenes(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(0);
        world.Engine.Scenes.LoadScene(1);
        world.Frames(1);
        world.Engine.Scenes.LoadScene(0);
        world.Frames(1);
        Assert.Equal(2, Keeper.created);
        Assert.Equal(2, Scene.FindAll<Keeper>().Count);
    }

    /// <summary>
    /// An unknown index and an unknown name fail with different exception types, straight from the
    /// call and without a frame being run.
    /// </summary>
    [Fact]
    public void LoadingUnknownScene_Throws()
    {
        using var world = new TestWorld();
        RegisterScenes(world.Engine.Scenes);
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Engine.Scenes.LoadSceneAsync(7));
        Assert.Throws<ArgumentException>(() => world.Engine.Scenes.LoadSceneAsync("Nowhere"));
    }
}
