/*
 * Builds a complete loader by hand, so that scene changes can be tested without the game's own
 * scenes. The constructor registers the scenes, loads the first and assembles the loader under one
 * inactive root, which it activates last. Tests then drive Loader and watch Music, Group and
 * Builds.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Tests.Game.Flow;

/// <summary>
/// A kept loader object with its music, a fading screen with two backgrounds, two figures and a spinner, and two plain
/// scenes (10 "Old", 11 and 12 "Next") whose builds are counted.
/// </summary>
public sealed class LoaderRig
{
    public LoaderRig(Engine engine)
    {
        engine.Scenes.Register(10, "Old", () => _ = new GameObject("InOld"));
        engine.Scenes.Register(11, "Next", () => Builds.Add(11));
        engine.Scenes.Register(12, "Other", () => Builds.Add(12));
        engine.Scenes.LoadImmediately(10);

        var root = new GameObject("Loader");
        // The root stays inactive until its fields are filled, so code that runs on activation
        // finds a finished loader.
        root.SetActive(false);
        Scene.DontDestroyOnLoad(root);
        Music = root.AddComponent<AudioSource>();
        Music.PlayOnAwake = false;
        Music.Loop = true;
        Music.Volume = 0f;
        // 4410 silent samples at 44100 a second make a tenth of a second, which loops.
        Music.Clip = AudioClip.Create("music", new float[4410], 1, 44100);
        Loader = root.AddComponent<Loader>();
        Loader.slideSpeed = 100f;
        Loader.backR = new Vector3(0f, 0f, 10f);
        var screen = new GameObject("Screen", root.Transform);
        screen.AddComponent<Canvas>();
        Group = screen.AddComponent<CanvasGroup>();
        Group.Alpha = 0f;
        // Uses the rectangle that the canvas may have brought along and adds one only if there is
        // none.
        var rect = screen.GetComponent<RectTransform>() ?? screen.AddComponent<RectTransform>();
        for (var i = 0; i < 2; i++)
        {
            Loader.backgrounds.Add(Picture($"Background {i}", rect, new Vector2(0f, 0f)));
            Loader.tukos.Add(Picture($"Figure {i}", rect, new Vector2(40f, -120f)));
        }

        Loader.loadingIcon = Picture("Spinner", rect, Vector2.Zero);
        root.SetActive(true);
    }

    public Loader Loader { get; }

    public AudioSource Music { get; }

    public CanvasGroup Group { get; }

    /// <summary>
    /// Holds one entry per build in load order, so a scene built twice appears twice.
    /// </summary>
    public List<int> Builds { get; } = [];

    /// <summary>
    /// Pictures start hidden, so one that is visible later was switched on by the loader.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<Image>();
    }
}
