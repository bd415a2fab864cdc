/*
 * Builds the opening scene in code: first a title card on its own canvas, then a persistent root
 * object with the loader, its music and the loading screen. The root is assembled while inactive
 * and switched on at the very end, so its components wake with their fields already filled.
 * BuildLoadingScreen hands the backgrounds, figures and spinner to the Loader, which works with
 * them afterwards. The order in which components are added and screen elements are created
 * therefore matters.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;
using Tukoburg.Game.Language;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// Scene 0: a short title card and the kept bootstrap object with the settings holder, the loader, its music and the
/// loading screen (skyline backgrounds, sliding player figures, a spinner).
/// </summary>
public static class BootstrapScene
{
    public const int BuildIndex = 0;
    public const string Name = "Bootstrap";

    /// <summary>Hoodie colours of the figures that slide across the loading screen.</summary>
    private static readonly string[] FigureColours = ["#ff8c1a", "#2f7de1", "#38b24a"];

    public static void Build()
    {
        LanguageWatcher.Start();
        BuildTitleCard();
        var root = new GameObject("DDOL");
        // Inactive while it is being filled; otherwise Loader could wake before its speed, picture
        // lists and spinner are set.
        root.SetActive(false);
        root.AddComponent<DDOL>();
        root.AddComponent<ProgressManager>();
        var music = root.AddComponent<AudioSource>();
        music.Clip = BootstrapSceneMusic.LoadingLoop;
        music.Loop = true;
        music.PlayOnAwake = false;
        // Silent and not started here, so the music is heard only once something plays it and
        // raises the volume. The zero spatial blend below makes it equally loud wherever the
        // listener is.
        music.Volume = 0f;
        music.SpatialBlend = 0f;
        music.OutputAudioMixerGroup = GameMixer.Current.Music;
        var loader = root.AddComponent<Loader>();
        loader.slideSpeed = 140f;
        loader.backR = new Vector3(0f, 0f, 1.2f);
        BuildLoadingScreen(root.Transform, loader);

        // Awake runs now, in component order: a second bootstrap object (scene 0 entered again) removes itself first.
        root.SetActive(true);
    }

    /// <summary>
    /// The card is not a child of the DDOL root, so it is not kept along with it.
    /// </summary>
    private static void BuildTitleCard()
    {
        var canvas = new GameObject("TitleCard").AddComponent<Canvas>();
        var rect = canvas.GetComponent<RectTransform>()!;
        // The tint dims the skyline to roughly a third of its brightness, with a little more blue
        // left, so the title stands out.
        Backdrop("Backdrop", rect, SkylinePicture.Get(SkylineMood.Night), new Color(0.35f, 0.35f, 0.45f));
        ShadowedLabel("Title", rect, "TUKOBURG", 190f, Centre, new Vector2(0f, 40f), new Vector2(1400f, 240f), TextAnchor.MiddleCenter, Accent, 7f);
        Label("Tagline", rect, "AN OPEN-WORLD CITY SANDBOX", 44f, Centre, new Vector2(0f, -100f), new Vector2(1400f, 70f));
    }

    private static void BuildLoadingScreen(Transform parent, Loader loader)
    {
        var screenObject = new GameObject("LoadingScreen", parent);
        var canvas = screenObject.AddComponent<Canvas>();
        canvas.SortOrder = 500;
        var group = screenObject.AddComponent<CanvasGroup>();
        // Starts invisible and lets clicks through, because the screen exists long before it is
        // needed.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var rect = screenObject.AddComponent<RectTransform>();

        // Later siblings draw over earlier ones, so the order of creation gives the layers: black,
        // skylines, shade, figures, then texts and spinner.
        Backdrop("Black", rect, null, Color.Black);
        foreach (var mood in Enum.GetValues<SkylineMood>())
        {
            var background = Element<Image>($"Background {mood}", rect, Centre, Vector2.Zero, new Vector2(2400f, 1350f));
            background.Sprite = new Sprite(SkylinePicture.Get(mood));
            background.GameObject.SetActive(false);
            loader.backgrounds.Add(background);
        }

        Backdrop("Shade", rect, PanelPicture.VerticalShade(0.1f, 0.8f), Color.White);
        // One figure per colour, so adding a colour adds a figure. They share one starting place
        // and begin switched off.
        for (var i = 0; i < FigureColours.Length; i++)
        {
            var figure = Element<Image>($"Figure {i}", rect, new Vector2(0.5f, 0f), new Vector2(-265f, 70f), new Vector2(260f, 358f), new Vector2(0.5f, 0f));
            figure.Sprite = new Sprite(FigurePicture.Get(Color.FromHex(FigureColours[i])));
            figure.GameObject.SetActive(false);
            loader.tukos.Add(figure);
        }

        ShadowedLabel("Title", rect, "TUKOBURG", 96f, new Vector2(0f, 1f), new Vector2(500f, -100f), new Vector2(800f, 130f), TextAnchor.MiddleLeft, Accent);
        Label("Tip", rect, "TIP: Stunts pay cash. Flip, jump and drift your car.", 38f, new Vector2(0f, 1f), new Vector2(610f, -190f), new Vector2(1100f, 60f), TextAnchor.MiddleLeft);
        Label("Loading", rect, "LOADING", 54f, new Vector2(1f, 0f), new Vector2(-380f, 110f), new Vector2(300f, 80f), TextAnchor.MiddleRight);
        var spinner = Element<Image>("Spinner", rect, new Vector2(1f, 0f), new Vector2(-150f, 110f), new Vector2(120f, 120f));
        spinner.Sprite = new Sprite(SpinnerPicture.Get());
        loader.loadingIcon = spinner;

        // Runs after all the elements exist and includes inactive ones; the hidden backgrounds and
        // figures would otherwise keep catching the pointer once shown.
        foreach (var graphic in screenObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }
    }
}
