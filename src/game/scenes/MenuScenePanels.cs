/*
 * Builds the menu's character, difficulty and level screens and hands their root objects to the
 * MenuUI. Each builder puts a panel over a dimmed backdrop, wires the buttons to MenuUI methods or
 * a local close action, adds a navigator and returns the root switched off. The character screen
 * also hosts the skin screen, which repaints the figure created here when another skin is shown.
 * The difficulty choices call the menu's step to the level panel, whose BACK button calls the step
 * in the other direction.
 */
using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;

namespace Tukoburg.Game.Scenes;

/// <summary>The menu's full-screen screens: the character screen and the difficulty and level panels, each over a dimmed menu.</summary>
public static class MenuScenePanels
{
    private static readonly Color PanelColour = Night.WithAlpha(0.96f);
    private static readonly Color CardColour = Color.FromHex("#2c3358");

    /// <summary>
    /// Leaves every screen inactive, so nothing appears until a stored root is activated. The
    /// MenuUI fields are filled here, so this has to run before anything opens one of the screens.
    /// </summary>
    public static void Build(RectTransform canvas, MenuUI menu)
    {
        menu.CharacterScreen = CharacterScreen(canvas);
        menu.ndPanle = DifficultyPanel(canvas, menu);
        menu.levelPanle = LevelPanel(canvas, menu);
    }

    /// <summary>
    /// Needs no MenuUI, because closing only means deactivating its own root: BACK and the
    /// navigator's back action do the same thing.
    /// </summary>
    private static Platform.Core.GameObject CharacterScreen(RectTransform canvas)
    {
        var screen = Backdrop("CharacterScreen", canvas, null, Color.Black.WithAlpha(0.7f));
        var rect = screen.RectTransform;
        var panel = Panel("Character Panel", rect, Centre, Vector2.Zero, new Vector2(1400f, 820f), PanelColour, 40);
        var inside = panel.RectTransform;
        var stage = Panel("Stage", inside, new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(520f, 700f), CardColour, 32);
        var figure = Element<Image>("Figure", stage.RectTransform, Centre, new Vector2(0f, -10f), new Vector2(420f, 578f));
        // Painted from the stored skin's index while building; later changes reach this same image
        // through the SkinShown handler that MenuSceneSkins.Build attaches.
        figure.Sprite = new Sprite(FigurePicture.Get(TukoLook.SkinColours[SelectSkin.StoredSkin()]));
        figure.RaycastTarget = false;

        // The text column is measured from the panel's left edge. A 640-wide label centred at 1030
        // runs from 710 to 1350, clear of the stage, which ends at 330 + 260 = 590. The 440-wide
        // buttons at 930 start at 710 too.
        Label("Character Title", inside, "CHARACTER", 40f, new Vector2(0f, 1f), new Vector2(1030f, -110f), new Vector2(640f, 60f), TextAnchor.MiddleLeft, Ink.WithAlpha(0.7f));
        Label("Character Name", inside, "TUKO", 120f, new Vector2(0f, 1f), new Vector2(1030f, -210f), new Vector2(640f, 140f), TextAnchor.MiddleLeft, Accent);
        var about = Label("About", inside, "The city's favourite troublemaker. Walk, drive, fly and fight your way through Tukoburg.", 40f, new Vector2(0f, 1f), new Vector2(1030f, -390f), new Vector2(640f, 160f), TextAnchor.UpperLeft);
        about.Wrap = true;
        Label("Escape Hint", inside, "Press Esc to close", 30f, new Vector2(0f, 0f), new Vector2(1030f, 185f), new Vector2(640f, 50f), TextAnchor.MiddleLeft, Ink.WithAlpha(0.55f));
        var go = screen.GameObject;
        // The component sits on this screen's root and the skin backdrop under its rect, so both
        // go away with the character screen. It has to exist before the next button, which takes
        // skins.Show as its click action.
        var skins = MenuSceneSkins.Build(rect, go, figure);
        Button("Change Look", inside, "CHANGE LOOK", new Vector2(0f, 0f), new Vector2(930f, 280f), new Vector2(440f, 100f), CardColour, skins.Show, IconKind.Person, 40f);
        Button("Character Back", inside, "BACK", new Vector2(0f, 0f), new Vector2(930f, 100f), new Vector2(440f, 100f), Accent, () => go.SetActive(false), null, 48f, Night);
        // Comes after the panel and the skin screen because the navigator's focus frame has to be
        // the root's last child.
        OptionsSheet.Navigator(rect, () => go.SetActive(false));
        go.SetActive(false);
        return go;
    }

    private static Platform.Core.GameObject DifficultyPanel(RectTransform canvas, MenuUI menu)
    {
        var screen = Backdrop("ndPanle", canvas, null, Color.Black.WithAlpha(0.7f));
        var panel = Panel("Difficulty Panel", screen.RectTransform, Centre, Vector2.Zero, new Vector2(960f, 720f), PanelColour, 40);
        var inside = panel.RectTransform;
        var top = new Vector2(0.5f, 1f);
        Label("Difficulty Title", inside, "SELECT DIFFICULTY", 64f, top, new Vector2(0f, -100f), new Vector2(800f, 90f), TextAnchor.MiddleCenter, Accent);
        Button("Close Difficulty", inside, "×", new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(90f, 90f), CardColour, menu.CloseNdPanle, null, 60f);
        (string Caption, string Colour, float Y)[] choices = [("EASY", "#38b24a", -250f), ("NORMAL", "#ff9f1c", -390f), ("HARD", "#e0402f", -530f)];
        // Buttons 110 high at steps of 140 leave 30 units between them. A fourth at -670 would
        // reach down to -725, past the 720-high panel.
        foreach (var (caption, colour, y) in choices)
        {
            Button($"Difficulty {caption}", inside, caption, top, new Vector2(0f, y), new Vector2(620f, 110f), Color.FromHex(colour), menu.OpenLevelPanle, null, 54f, Night);
        }

        OptionsSheet.Navigator(screen.RectTransform, menu.CloseNdPanle);

        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    private static Platform.Core.GameObject LevelPanel(RectTransform canvas, MenuUI menu)
    {
        var screen = Backdrop("levelPanle", canvas, null, Color.Black.WithAlpha(0.7f));
        var panel = Panel("Level Panel", screen.RectTransform, Centre, Vector2.Zero, new Vector2(1500f, 820f), PanelColour, 40);
        var inside = panel.RectTransform;
        var top = new Vector2(0.5f, 1f);
        Label("Level Title", inside, "SELECT LEVEL", 64f, top, new Vector2(0f, -100f), new Vector2(900f, 90f), TextAnchor.MiddleCenter, Accent);
        Button("Close Level", inside, "×", new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(90f, 90f), CardColour, menu.CloseLevelPanle, null, 60f);
        // BACK goes one step back, as does the navigator's back action below, while × calls the
        // menu's separate close method.
        Button("Level Back", inside, "BACK", new Vector2(0f, 1f), new Vector2(160f, -100f), new Vector2(220f, 86f), CardColour, menu.LevelPanleBackToNdPanle, null, 40f);

        (string Caption, SkylineMood Mood, bool Open, float X)[] levels =
        [
            ("FREE ROAM", SkylineMood.Dusk, true, -460f),
            ("NIGHT SHIFT", SkylineMood.Night, false, 0f),
            ("EARLY BIRD", SkylineMood.Dawn, false, 460f),
        ];
        // Cards 420 wide at steps of 460 leave gaps of 40, and the outer edges at ±670 stay inside
        // the 1500-wide panel's ±750.
        foreach (var (caption, mood, open, x) in levels)
        {
            var card = Panel($"Level {caption}", inside, Centre, new Vector2(x, -60f), new Vector2(420f, 520f), CardColour, 30);
            var picture = Element<Image>($"Level {caption} Picture", card.RectTransform, top, new Vector2(0f, -150f), new Vector2(380f, 260f));
            picture.Sprite = new Sprite(SkylinePicture.Get(mood));
            picture.RaycastTarget = false;
            picture.Color = open ? Color.White : new Color(0.45f, 0.45f, 0.5f);
            Label($"Level {caption} Caption", card.RectTransform, caption, 48f, top, new Vector2(0f, -340f), new Vector2(400f, 70f));
            // The button and the locked label take the same place, 70 units above the card's
            // bottom. PLAY passes no level, so a second open card would call the same menu.Play
            // with nothing to tell which card was clicked.
            if (open)
            {
                Button($"Level {caption} Play", card.RectTransform, "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 96f), Accent, menu.Play, IconKind.Play, 48f, Night);
            }
            else
            {
                Label($"Level {caption} Locked", card.RectTransform, "COMING SOON", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(360f, 96f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.5f));
            }
        }

        OptionsSheet.Navigator(screen.RectTransform, menu.LevelPanleBackToNdPanle);
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
