/*
 * Holds wording as constants and static arrays, with no logic, so text can be edited without
 * touching the code that shows it. A tutorial page carries one text per input device, and whoever
 * displays it picks the matching one; the welcome page uses the same text for all three. Key
 * names, button names and amounts such as the 50000 money are typed into the sentences, not read
 * from bindings or game values. When controls change, edit these pages together with the prompt
 * lines in HudPrompts, which name many of the same keys.
 */
using Tukoburg.Game.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The HUD's player-facing wording: praise lines, game-over lines, the saved notice and the tutorial pages.</summary>
public static class HudTexts
{
    /// <summary>
    /// Entries are complete lines without placeholders, so one can be shown as it stands. The
    /// readonly modifier fixes the array reference but not its elements; treat the shared array as
    /// read-only.
    /// </summary>
    public static readonly string[] ActionMessages = ["Nice!", "Brutal!", "Smooth!", "Savage!", "Boom!", "Clean hit!", "Wow!"];

    /// <summary>
    /// These can be reworded or extended freely, but code that picks an entry by index needs at
    /// least one to remain.
    /// </summary>
    public static readonly string[] GameOverMessages = ["WASTED", "GAME OVER", "LIGHTS OUT", "THAT HURT"];

    /// <summary>
    /// An alias of UIManager's constant, so the text has a single source; change it there, not
    /// here.
    /// </summary>
    public const string SavedNotice = UIManager.SavedText;

    /// <summary>The ferris-wheel ride: the notice on boarding and the get-off button's caption.</summary>
    public const string RideNotice = "Enjoy the view!";

    public const string GetOffCaption = "Get off";

    /// <summary>A tutorial page: its title and its text for touch, for keyboard and mouse, and for the gamepad.</summary>
    public readonly record struct TutorialPage(string Title, string Touch, string Keys, string Pad);

    /// <summary>The tutorial's pages in order; each describes the device in use.</summary>
    public static readonly TutorialPage[] TutorialPages =
    [
        new("Welcome to Tukoburg",
            Touch: Welcome, Keys: Welcome, Pad: Welcome),
        new("On foot",
            Touch: "Walk with the stick on the left of the screen, look around by dragging on the right. Hold the red button to fire, "
                + "the small ones to aim and run; the arrows switch weapons. Round buttons appear beside the screen's right edge "
                + "when something can be used: a car door, cash on the ground, a shop.",
            Keys: "W A S D or the arrows walk, Shift runs, Space jumps. The mouse looks around: left button fires, right button aims. "
                + "The wheel or Z / X switch weapons, 1 - 7 pick one, G throws the grenade in hand, Tab is slow motion. "
                + "When something can be used (a car door, cash, a shop) its button appears with its key: press F.",
            Pad: "The left stick walks (press it to run), the right stick looks around. A jumps, the right trigger fires, "
                + "the left trigger aims, the bumpers switch weapons. When something can be used (a car door, cash, a shop) "
                + "its button appears: press Y."),
        new("Driving",
            Touch: "At a car's door the car button appears: tap it to get in, and again to get out. The arrows on the left steer, "
                + "the pedals on the right speed up and brake (hold brake to reverse); drift pulls the hand brake (bikes jump "
                + "instead), the flame boosts, the eye looks back.",
            Keys: "At a car's door press F to get in, and again to get out. W / S drive and brake (hold S to reverse), A / D steer, "
                + "Space pulls the hand brake (bikes jump instead), Shift boosts, C changes the camera.",
            Pad: "At a car's door press Y to get in, and again to get out. The triggers drive and brake, the left stick steers, "
                + "A pulls the hand brake (bikes jump instead), X boosts."),
        new("Map and waypoints",
            Touch: "Open the map from the top right. Tap any point to set a waypoint: an arrow and a line along the roads guide you "
                + "there. Drag to move the map, use the slider to zoom, and the target button to find yourself again.",
            Keys: "Press M for the map. Click any point to set a waypoint: an arrow and a line along the roads guide you there. "
                + "Drag to move the map, the wheel zooms, the target button finds you again. M or Esc closes it.",
            Pad: "Press Back for the map; Back or Start closes it. A waypoint set on the map is shown by an arrow and a line "
                + "along the roads, on the map and the minimap."),
        new("Pause and more",
            Touch: "The pause button stops the game. From the pause menu you can save, read this tutorial again or go back to "
                + "the main menu. The phone button holds the cheats and the shop for cars.",
            Keys: "Esc or P pauses, T raises the phone, F1 shows this tutorial, F12 saves a screenshot in your pictures folder. "
                + "Q adds 50000 money, U unlocks the weapon in hand, B buys more ammunition. Hold Left Alt to click the HUD.",
            Pad: "Start pauses and resumes, Back opens the map. From the pause menu you can save, read this tutorial again "
                + "or go back to the main menu."),
    ];

    /// <summary>
    /// Being a constant, this can be used by TutorialPages above although it is declared below it;
    /// a static readonly field in this place would still be null when that array is initialised.
    /// The pieces are joined without a separator, so each one that continues needs its own trailing
    /// space, as in the pages above.
    /// </summary>
    private const string Welcome =
        "An island city that is all yours. Walk the streets, drive anything with wheels, earn money from stunts and "
        + "spend it on guns and property. Watch the wanted stars: hurt people and the police come for you.";
}
