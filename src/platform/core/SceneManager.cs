namespace Tukoburg.Platform.Core;

/// <summary>The build index and name of a scene.</summary>
public readonly record struct SceneInfo(int BuildIndex, string Name);

/// <summary>An asynchronous scene load: done once the new scene is built and running.</summary>
public sealed class SceneLoadOperation
{
    public bool IsDone { get; internal set; }

    /// <summary>0 until the load runs, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Called on the main thread when the load is done.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>
/// Scenes built by code. A load (plain or asynchronous) takes effect between frames: the scene that asked keeps
/// running to the end of the frame, then every object not kept across loads is destroyed and the new scene's builder runs.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<(int Index, string Name, Action Build)> builders = [];
    private readonly Queue<(int Index, SceneLoadOperation Operation)> pending = new();

    internal SceneManager(Engine engine) => this.engine = engine;

    public SceneInfo Active { get; private set; } = new(-1, "");

    public IReadOnlyList<SceneInfo> Registered => [.. builders.Select(b => new SceneInfo(b.Index, b.Name))];

    /// <summary>True from a load request until the frame boundary where it takes effect.</summary>
    public bool LoadPending => pending.Count > 0;

    /// <summary>Fires after a scene is built, before its first frame.</summary>
    public event Action<SceneInfo>? SceneLoaded;

    /// <summary>Registers the builder of scene <paramref name="buildIndex"/>; it creates every object of the scene.</summary>
    /// <exception cref="InvalidOperationException">The index or the name is already taken.</exception>
    public void Register(int buildIndex, string name, Action build)
    {
        var taken = builders.FirstOrDefault(b => b.Index == buildIndex || b.Name == name);
        if (taken.Build != null)
        {
            throw new InvalidOperationException($"Scene {buildIndex} \"{name}\" clashes with scene {taken.Index} \"{taken.Name}\".");
        }

        builders.Add((buildIndex, name, build));
    }

    public void LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    public void LoadScene(string name) => LoadSceneAsync(name);

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (builders.All(b => b.Index != buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");
        }

        var operation = new SceneLoadOperation();
        pending.Enqueue((buildIndex, operation));
        return operation;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var found = builders.FirstOrDefault(b => b.Name == name);
        return found.Build == null ? throw new ArgumentException($"No scene is named \"{name}\".", nameof(name)) : LoadSceneAsync(found.Index);
    }

    /// <summary>Loads a scene now, outside the frame loop (start-up and tests).</summary>
    public void LoadImmediately(int buildIndex)
    {
        var operation = new SceneLoadOperation();
        Load(buildIndex, operation);
    }

    internal void ProcessPendingLoads()
    {
        while (pending.Count > 0)
        {
            var (index, operation) = pending.Dequeue();
            Load(index, operation);
        }
    }

    private void Load(int buildIndex, SceneLoadOperation operation)
    {
        var builder = builders.First(b => b.Index == buildIndex);
        foreach (var root in engine.Objects.Roots())
        {
            if (!root.keepAcrossLoads)
            {
                Scene.Destroy(root);
            }
        }

        engine.NotifySceneUnloaded();
        Active = new SceneInfo(builder.Index, builder.Name);
        Log.Info($"Scene {builder.Index} \"{builder.Name}\" loading");
        builder.Build();
        SceneLoaded?.Invoke(Active);
        operation.Complete();
    }
}
