using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Carries the settings chosen in the main menu into the game scene. Lives on the kept bootstrap object, so one
/// instance serves the whole run.
/// </summary>
public sealed class ProgressManager : Behaviour
{
    private static InstanceSlot<ProgressManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static ProgressManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>Draw-distance factor of the chosen quality preset.</summary>
    public float drawDistanceMultiplyer = 1f;

    /// <summary>Look sensitivity, read by the look control when it starts.</summary>
    public float sensitivity = 11f;

    public int qualityLevel;

    public bool ShowFps;

    /// <summary>Slow-motion-kills setting as the menu writes it.</summary>
    public bool SMKs;

    /// <summary>
    /// The window's current width and height in pixels, the base of the resolution steps: read when a step is applied,
    /// so 100 % stays the whole window after the player resizes it. Resolution requests do not change it.
    /// </summary>
    public Vector2 maxRes => new(Screen.WindowSize.Width, Screen.WindowSize.Height);

    public bool shadowStatus = true;

    protected override void Awake() => Instance = this;

    /// <summary>Opens the city through the loading screen after 2 s (the menu's Play).</summary>
    public void LoadGameScene() => StartLoading(2, 2);

    public void LoadMenuScene() => StartLoading(1, 2);

    /// <summary>Sets the engine's quality level to <paramref name="level"/> and the draw-distance factor.</summary>
    public void SetQuality(int level, float multiplier)
    {
        QualitySettings.SetQualityLevel(level);
        drawDistanceMultiplyer = multiplier;
    }

    private static void StartLoading(int sceneIndex, float delaySeconds)
    {
        if (Loader.Instance == null)
        {
            Log.Warning($"Scene {sceneIndex} not loaded: no loader (the run did not start from the bootstrap scene)");
            return;
        }

        Loader.Instance.StartLoading(sceneIndex, delaySeconds);
    }
}
