/*
 * Assembles the main menu in code under a single canvas object. Build creates the layers from back
 * to front, namely backgrounds, shade, title, buttons, social links, settings and panels, and
 * passes MenuUI to the helpers so that clicks reach its methods. The root stays inactive until
 * everything is in place, then is switched on. Positions are measured from the screen corner each
 * element is anchored to, so x grows to the right and y is negative below a top anchor.
 */
using System.Numerics;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Game.Track;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;
using Tukoburg.Game.Language;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// Scene 1, the main menu: a skyline background (one of three per visit), the title, the main buttons, the studio's
/// social links, the settings sheet that slides in from the right, and the character, difficulty and level screens.
/// </summary>
public static class MenuScene
{
    public const int BuildIndex = 1;
    public const string Name = "Menu";

    public const string TwitterUrl = "https://twitter.com/tukoburg";
    public const string YouTubeUrl = "https://www.youtube.com/@tukoburg";
    public const string InstagramUrl = "https://www.instagram.com/tukoburg";

    /// <summary>Left edge of the main button column, canvas units from the screen's left.</summary>
    private const float ColumnLeft = 110f;

    public static void Build()
    {
        LanguageWatcher.Start();
        var root = new GameObject("MenuCanvas");
        // Keeps MenuUI from waking before its links and background list are filled in below.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var canvas = root.AddComponent<RectTransform>();
        var animator = root.AddComponent<Animator>();
        var menu = root.AddComponent<MenuUI>();
        root.AddComponent<ScreenshotKey>();
        menu.twitterUrl = TwitterUrl;
        menu.youTubeUrl = YouTubeUrl;
        menu.instagramUrl = InstagramUrl;

        // Adds one full background per mood and hides none of them; MenuUI gets them in its backs
        // list. They are created first so that everything else draws over them.
        foreach (var mood in Enum.GetValues<SkylineMood>())
        {
            menu.backs.Add(Backdrop($"Back {mood}", canvas, SkylinePicture.Get(mood), Color.White).GameObject);
        }

        var leftShade = Backdrop("Left Shade", canvas, PanelPicture.HorizontalShade(0.8f, 0f), Color.White);
        // Ends the shade at 62% of the screen's width, so it darkens the side with the title and
        // buttons and leaves the right of the skyline clear. It takes no raycasts, as it is only
        // decoration.
        leftShade.RectTransform.AnchorMax = new Vector2(0.62f, 1f);
        leftShade.RaycastTarget = false;

        // Labels are placed by their centre: half the 1000 width is added to ColumnLeft, which
        // puts the left edge at 110, in line with the buttons. A changed width needs a changed
        // offset; the version label does the same with 250 and 500.
        ShadowedLabel("Title", canvas, "TUKOBURG", 170f, new Vector2(0f, 1f), new Vector2(ColumnLeft + 500f, -160f), new Vector2(1000f, 210f), TextAnchor.MiddleLeft, Accent, 7f);
        Label("Tagline", canvas, "AN OPEN-WORLD CITY SANDBOX", 40f, new Vector2(0f, 1f), new Vector2(ColumnLeft + 500f, -275f), new Vector2(1000f, 60f), TextAnchor.MiddleLeft);
        BuildMainButtons(canvas, menu);
        BuildSocialLinks(canvas, menu);
        Label("Version", canvas, "v1.0  ·  Tukoburg Studio", 30f, new Vector2(0f, 0f), new Vector2(ColumnLeft + 250f, 50f), new Vector2(500f, 50f), TextAnchor.MiddleLeft, Ink.WithAlpha(0.6f));

        MenuSceneSettings.Build(canvas, menu);
        animator.Controller = MenuSceneSettings.Controller();
        // Built after the buttons and links, so these screens lie over them when shown.
        MenuScenePanels.Build(canvas, menu);
        OptionsSheet.Navigator(canvas, null);
        // Comes once the buttons have been built, as it works on the finished tree under the root;
        // add new buttons above this call.
        ButtonSounds.Attach(root, SoundLibrary.DigiButton);
        root.SetActive(true);
    }

    private static void BuildMainButtons(RectTransform canvas, MenuUI menu)
    {
        var topLeft = new Vector2(0f, 1f);
        // With the pivot at the left middle, a button's x is its left edge and its y the middle of
        // its height.
        var pivot = new Vector2(0f, 0.5f);
        var dark = Night.WithAlpha(0.88f);
        Button("Play", canvas, "PLAY", topLeft, new Vector2(ColumnLeft, -430f), new Vector2(400f, 136f), Accent, menu.OpenNdPanle, IconKind.Play, 70f, Night, pivot);
        // Shares the first row with Play: 400 wide, a gap of 12 and 168 make the 580 of the
        // buttons below. It loads the track directly, without going through MenuUI's screens.
        Button("Test Track", canvas, "TRACK", topLeft, new Vector2(ColumnLeft + 412f, -430f), new Vector2(168f, 136f), dark, () => TrackTravel.Load(TrackScene.BuildIndex), null, 40f, null, pivot);
        // From here the rows are 112 apart, which is the 96 height plus a gap of 16. A further row
        // would go at −1026.
        Button("Settings", canvas, "SETTINGS", topLeft, new Vector2(ColumnLeft, -578f), new Vector2(580f, 96f), dark, () => menu.ShowSettings(true), IconKind.Gear, 44f, null, pivot);
        Button("Character", canvas, "CHARACTER", topLeft, new Vector2(ColumnLeft, -690f), new Vector2(580f, 96f), dark, menu.OpenCharSelectionMenu, IconKind.Person, 44f, null, pivot);
        Button("Customer Service", canvas, "CUSTOMER SERVICE", topLeft, new Vector2(ColumnLeft, -802f), new Vector2(580f, 96f), dark, menu.KeFu, IconKind.Chat, 44f, null, pivot);
        Button("Exit", canvas, "EXIT", topLeft, new Vector2(ColumnLeft, -914f), new Vector2(580f, 96f), dark, menu.Exit, IconKind.Power, 44f, null, pivot);
    }

    private static void BuildSocialLinks(RectTransform canvas, MenuUI menu)
    {
        // Everything here hangs from the bottom right corner, so x is negative towards the left
        // and y is positive upwards.
        var corner = new Vector2(1f, 0f);
        // A dark card keeps the label and icons readable over the lit windows of the skyline behind them.
        var card = Element<Image>("Social Card", canvas, corner, new Vector2(-230f, 144f), new Vector2(440f, 212f));
        // The picture is requested at the card's own size, so it is not stretched; keep the two
        // sizes the same.
        card.Sprite = new Sprite(PanelPicture.Get(440, 212, 28));
        card.Color = Night.WithAlpha(0.7f);
        Label("Follow Us", canvas, "FOLLOW US", 34f, corner, new Vector2(-230f, 200f), new Vector2(400f, 50f));
        (string Name, IconKind Icon, Action Open, float X)[] links =
        [
            ("Twitter", IconKind.Bird, menu.OpenTwitter, -370f),
            ("YouTube", IconKind.Video, menu.OpenYT, -230f),
            ("Instagram", IconKind.Camera, menu.OpenInstagram, -90f),
        ];
        // The icons are 112 wide and 140 apart, which leaves gaps of 28, and the middle one shares
        // the card's centre at −230. A fourth link would need new positions and a wider card.
        foreach (var (name, icon, open, x) in links)
        {
            var image = Element<Image>(name, canvas, corner, new Vector2(x, 100f), new Vector2(112f, 112f));
            image.Sprite = new Sprite(IconPicture.Get(icon));
            // The icon is a plain image made clickable here, and it doubles as the graphic on
            // which the button shows its state.
            var button = image.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(open);
        }
    }
}
