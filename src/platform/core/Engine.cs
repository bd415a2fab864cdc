using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Core;

/// <summary>
/// The frame loop and the state of one running game. Creating an engine makes it <see cref="Current"/>, resets the
/// global time and random source, and creates the systems marked <see cref="StartsWithEngineAttribute"/> (each
/// module's reset of its own global state). One frame, always in this order:
/// before-frame systems (host messages, pending scene loads) → frame-begin systems (input) → Start pass → due physics steps
/// (for each: Start pass, FixedUpdate, physics and contact calls, routines waiting for the step) → Start pass → Update →
/// timers and routines → after-update systems → LateUpdate → visibility (the cameras' render lists) → with a renderer,
/// the canvases' draw list → GUI pass → the renderer draws the frame's <see cref="FrameDrawData"/> → end-of-frame
/// routines and systems.
/// </summary>
public sealed class Engine
{
    private readonly List<EngineSystem> systems = [];
    private readonly FrameDrawData drawData = new();
    private double fixedAccumulator;

    public Engine(int seed = 1)
    {
        Current = this;
        Objects = new ObjectRegistry(this);
        Time.Reset();
        GameRandom.Seed(seed);
        Application.Reset();
        foreach (var type in StartsWithEngineAttribute.Systems)
        {
            systems.Add((EngineSystem)Activator.CreateInstance(type)!);
        }

        Scenes = new SceneManager(this);
    }

    private static Engine? current;

    /// <summary>The running engine. Engine facilities (objects, timers, physics) belong to it.</summary>
    public static Engine Current
    {
        get => current ?? throw new InvalidOperationException("No engine is running: create an Engine first.");
        private set => current = value;
    }

    public static bool IsRunning => current != null;

    public SceneManager Scenes { get; }

    internal ObjectRegistry Objects { get; }

    internal FrameCallbacks Callbacks { get; } = new();

    internal TimerQueue Timers { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Draws each frame from the draw data the engine hands it; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Told where each part of a frame ends (benchmarks); null when nobody listens.</summary>
    public IFrameProbe? Probe { get; set; }

    /// <summary>The system of kind <typeparamref name="T"/>, created and added on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in systems)
        {
            if (s is T found)
            {
                return found;
            }
        }

        var created = new T();
        systems.Add(created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        Current = this;
        Probe?.FrameBegins();
        ForEachSystem(static s => s.BeforeFrame(), "BeforeFrame");
        Scenes.ProcessPendingLoads();
        Probe?.PartDone("SceneLoads", null);
        Time.BeginFrame(realDeltaSeconds);
        ForEachSystem(static s => s.FrameBegins(), "FrameBegins");
        Callbacks.RunStarts();
        Probe?.PartDone("InputAndStart", null);
        RunFixedSteps();
        Callbacks.RunStarts();
        Callbacks.Update.Run(default(UpdateCall));
        Probe?.PartDone("Update", null);
        Timers.Run();
        Probe?.PartDone("Timers", null);
        Routines.RunFrame();
        Probe?.PartDone("Routines", null);
        ForEachSystem(static s => s.AfterUpdate(), "AfterUpdate");
        Callbacks.Late.Run(default(LateUpdateCall));
        Probe?.PartDone("LateUpdate", null);
        ForEachSystem(static s => s.AfterLateUpdate(), "AfterLateUpdate");
        if (Renderer != null)
        {
            drawData.BeginFrame(this);
            RunGui();
            drawData.GuiRecorded();
            Renderer.Draw(drawData);
        }
        else
        {
            RunGui();
        }

        Probe?.PartDone("DrawAndGui", null);
        Routines.RunEndOfFrame();
        ForEachSystem(static s => s.EndOfFrame(), "EndOfFrame");
        Time.EndFrame();
    }

    /// <summary>The immediate-mode GUI pass: after the canvases' draw list is made, before the frame is drawn.</summary>
    private void RunGui() => Callbacks.Gui.Run(default(GuiCall));

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.UnscaledDeltaDouble * Time.TimeScale;
        var step = Time.FixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                Time.AdvanceFixed();
                Callbacks.RunStarts();
                Callbacks.Fixed.Run(default(FixedUpdateCall));
                Probe?.PartDone("FixedUpdate", null);
                var count = systems.Count;
                for (var i = 0; i < count; i++)
                {
                    Lifecycle.GuardSystem(systems[i], step, static (x, step) => x.FixedStep(step));
                    Probe?.PartDone("FixedStep", systems[i]);
                }

                Routines.RunFixedStep();
                Probe?.PartDone("FixedRoutines", null);
            }
            finally
            {
                Time.InFixedStep = false;
            }

            step = Time.FixedDeltaTime;
        }
    }

    /// <summary>Calls every system in the order added; one added meanwhile joins from the next phase.</summary>
    private void ForEachSystem(Action<EngineSystem> call, string phase)
    {
        var count = systems.Count;
        for (var i = 0; i < count; i++)
        {
            Lifecycle.GuardSystem(systems[i], call);
            Probe?.PartDone(phase, systems[i]);
        }
    }

    internal void NotifySceneUnloaded() => ForEachSystem(static s => s.SceneUnloaded(), "SceneUnloaded");
}
