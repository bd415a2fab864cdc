using Tukoburg.Game.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The HUD's player-facing wording: praise lines, game-over lines, the saved notice and the tutorial pages.</summary>
public static class HudTexts
{
    public static readonly string[] ActionMessages = ["Nice!", "Brutal!", "Smooth!", "Savage!", "Boom!", "Clean hit!", "Wow!"];

    public static readonly string[] GameOverMessages = ["WASTED", "GAME OVER", "LIGHTS OUT", "THAT HURT"];

    public const string SavedNotice = UIManager.SavedText;

    /// <summary>The ferris-wheel ride: the notice on boarding and the get-off button's caption.</summary>
    public const string RideNotice = "Enjoy the view!";

    public const string GetOffCaption = "Get off";

    /// <summary>Title and body of each tutorial page, in order; the last two list the desktop keys and the gamepad.</summary>
    public static readonly (string Title, string Body)[] TutorialPages =
    [
        ("Welcome to Tukoburg",
            "An island city that is all yours. Walk the streets, drive anything with wheels, earn money from stunts and "
            + "spend it on guns and property. Watch the wanted stars: hurt people and the police come for you."),
        ("On foot",
            "Walk with the stick on the left of the screen, look around by dragging on the right. Round buttons appear "
            + "beside the screen's right edge when something can be used: a car door, cash on the ground, a shop."),
        ("Driving",
            "At a car's door the car button appears: tap it (or press F) to get in, and again to get out. "
            + "The arrows on the left steer, the pedals on the right speed up and brake (hold brake to reverse); "
            + "drift pulls the hand brake (bikes jump instead), the flame boosts, the eye looks back.\n"
            + "W / S drive and brake, A / D steer, Space hand brake or jump,\n"
            + "Shift boost, C camera angle, F get out\n"
            + "Gamepad: triggers drive and brake, left stick steers,\n"
            + "A hand brake or jump, X boost"),
        ("Map and waypoints",
            "Open the map from the top right. Tap any point to set a waypoint: an arrow guides you there. Drag to move "
            + "the map, use the slider to zoom, and the target button to find yourself again."),
        ("Pause",
            "The pause button stops the game. From the pause menu you can read this tutorial again or go back to the "
            + "main menu."),
        ("Desktop keys",
            "W A S D / arrows   walk      Shift   run      Space   jump\n"
            + "Mouse   look      Left button   fire      Right button   aim\n"
            + "Wheel or Z / X   switch weapon      1 - 7   pick a weapon\n"
            + "G   throw, with the grenade in hand\n"
            + "F   use: drive, take cash, buy, grab\n"
            + "Tab   slow motion      C   camera angle\n"
            + "Hold Left Alt   free the mouse to click the HUD"),
        ("More keys and the gamepad",
            "M   map      T   phone      Esc / P   pause, or close the map\n"
            + "F1   this tutorial      Q   add 50000 money\n"
            + "U   unlock the weapon in hand      B   more ammunition\n"
            + "Gamepad: left stick walk (press it to run), right stick look,\n"
            + "A jump, right trigger fire, left trigger aim,\n"
            + "bumpers switch weapon"),
    ];
}
