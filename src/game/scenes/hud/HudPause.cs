/*
 * Builds the pause screen in two steps that share the UIManager and the root rectangle. Build lays
 * down the frost and then the menu, both starting transparent; BuildWindows adds the settings
 * window and the question, both starting inactive, and hands them to the UIManager. Creation order
 * is drawing order, so a later call covers an earlier one. BuildWindows needs ui.Tutorial to be
 * set already.
 */
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The pause menu (resume, settings, save, how to play, main menu, quit), the frost under it, and the windows over it:
/// the settings window with the player's options and the question asked before leaving.
/// </summary>
public static class HudPause
{
    private static readonly Color FrostColor = new(0.82f, 0.88f, 0.94f, 0.62f);
    /// <summary>
    /// Not HudElements.PanelColor, which the static import also brings into scope and which is only
    /// 0.62 opaque.
    /// </summary>
    private static readonly Color PanelColour = new(0.1f, 0.12f, 0.16f, 0.97f);
    private static readonly Color DimColour = new(0f, 0f, 0f, 0.55f);

    public static void Build(UIManager ui, RectTransform root, HudIcons icons)
    {
        var frost = Fill(HudWindows.FrostPath, root);
        frost.GameObject.AddComponent<Image>().Color = FrostColor;
        // The left side is evaluated first, so PauseFrost is already on the object when
        // HiddenGroup creates the canvas group it is given.
        frost.GameObject.AddComponent<PauseFrost>().group = HiddenGroup(frost);

        var pause = Fill(HudAnimations.PausePath, root);
        // The menu is hidden by its canvas group and stays active, unlike the windows below, which
        // are switched off with SetActive.
        HiddenGroup(pause);
        pause.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        // Save stays in the middle of the screen and Main menu 220 units below it, where players (and scripts) found them.
        var panel = RoundedBox("Panel", pause, Centre, new Vector2(0f, -30f), new Vector2(620f, 860f), icons, PanelColour).RectTransform;
        Label("Title", panel, TopCentre, new Vector2(0f, -30f), new Vector2(560f, 90f), "PAUSED", 76f, TextAnchor.MiddleCenter, Accent);
        var size = new Vector2(460f, 88f);
        (string Name, string Caption, Action Click)[] buttons =
        [
            ("Resume", "Resume", ui.ResumeGame),
            ("Settings", "Settings", () => ui.ShowPauseSettings(true)),
            ("Save", "Save", ui.SaveGame),
            ("Tutorial", "How to play", () => ui.ShowTutorial(true)),
            ("Menu", "Main menu", ui.AskGoToMenu),
            ("Quit", "Quit to desktop", ui.AskQuit),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Centres run from 250 down to −300 in steps of 110. With the panel 30 below the
            // screen's centre, Save (i = 2, y 30) lands at 0 and Main menu (i = 4, y −190) at
            // −220. A seventh button would sit at −410 and cross the panel's lower edge at −430.
            TextButton(buttons[i].Name, panel, Centre, new Vector2(0f, 250f - (i * 110f)), size, buttons[i].Caption, icons, buttons[i].Click);
        }

        // The null stands where the two windows pass the method that closes them.
        OptionsSheet.Navigator(pause, null);
    }

    /// <summary>The settings window and the question, over the pause menu; then the notices are moved on top of everything.</summary>
    public static void BuildWindows(UIManager ui, RectTransform root, HudIcons icons)
    {
        // Keys move between the tutorial's buttons; Escape keeps pausing and resuming under it, as it always has.
        OptionsSheet.Navigator(ui.Tutorial.GetComponent<RectTransform>()!, null);
        ui.pauseSettings = SettingsWindow(ui, root, icons);
        // Created after the settings window so that it is drawn over it.
        ui.confirmDialog = Question(root, icons);
        // The first part of the path names the child directly under root, so everything beneath it
        // moves too. This has to follow both windows, and it does nothing when no such child
        // exists.
        root.Transform.Find(HudAnimations.HurtPath.Split('/')[0])?.SetAsLastSibling();
    }

    /// <summary>
    /// Closing goes through ui.ShowPauseSettings(false), both from the corner button and from the
    /// options panel.
    /// </summary>
    private static Platform.Core.GameObject SettingsWindow(UIManager ui, RectTransform root, HudIcons icons)
    {
        var window = Fill("PauseSettings", root);
        window.GameObject.AddComponent<Image>().Color = DimColour;
        var panel = RoundedBox("Panel", window, Centre, Vector2.Zero, new Vector2(900f, 1010f), icons, PanelColour).RectTransform;
        Label("Title", panel, TopCentre, new Vector2(-60f, -70f), new Vector2(640f, 90f), "SETTINGS", 64f, TextAnchor.MiddleLeft, Accent);
        IconButton("Close", panel, TopRight, new Vector2(-70f, -70f), 90f, icons.Close, icons, () => ui.ShowPauseSettings(false));
        var scroll = OptionsSheet.ScrollArea(panel, 130f, 70f);
        var options = panel.GameObject.AddComponent<OptionsPanel>();
        options.close = () => ui.ShowPauseSettings(false);
        // Offsets below the top are negative, so the result of Build is negated to make a height:
        // −900 would become 900.
        scroll.contentHeight = -OptionsSheet.Build(scroll.content!, options, -10f);
        // Assigned after OptionsSheet.Build has run, so Build cannot count on it.
        options.status = Label("Status", panel, BottomCentre, new Vector2(0f, 36f), new Vector2(840f, 44f), "", 28f, TextAnchor.MiddleCenter, Color.White);
        OptionsSheet.Navigator(window, options.Back, scroll);
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    private static ConfirmDialog Question(RectTransform root, HudIcons icons)
    {
        var window = Fill("Question", root);
        window.GameObject.AddComponent<Image>().Color = DimColour;
        var panel = RoundedBox("Panel", window, Centre, Vector2.Zero, new Vector2(900f, 440f), icons, PanelColour).RectTransform;
        // Added before the buttons because their click handlers are bound to this instance.
        var dialog = window.GameObject.AddComponent<ConfirmDialog>();
        var text = Rect("Question Text", panel, TopCentre, new Vector2(0f, -40f), new Vector2(800f, 220f));
        text.Pivot = TopCentre;
        dialog.question = Paragraph("Text", text, "", 42f, Color.White);
        // Paragraph aligns to the upper left, so centring has to come after it.
        dialog.question.Alignment = TextAnchor.MiddleCenter;
        dialog.question.Wrap = true;
        var size = new Vector2(340f, 96f);
        TextButton("Cancel", panel, BottomCentre, new Vector2(-190f, 60f), size, "Cancel", icons, dialog.Cancel);
        // The caption is left empty here; the dialog receives the text object below to fill in.
        var confirm = TextButton("Confirm", panel, BottomCentre, new Vector2(190f, 60f), size, "", icons, dialog.Confirm);
        confirm.GameObject.GetComponent<Image>()!.Color = new Color(0.75f, 0.22f, 0.16f, 0.97f);
        // TextButton creates a single Text under the button, so the first one found is the
        // caption.
        dialog.confirmCaption = confirm.GameObject.GetComponentsInChildren<Text>(includeInactive: true)[0];
        OptionsSheet.Navigator(window, dialog.Cancel);
        // Switched off last, once everything is attached and wired.
        window.GameObject.SetActive(false);
        return dialog;
    }
}
