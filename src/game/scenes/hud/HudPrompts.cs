using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The key or button prompts that stand in for the touch overlay with keyboard and mouse or a gamepad.</summary>
public static class HudPrompts
{
    public const string OnFootKeys = "WASD walk   ·   Shift run   ·   Space jump   ·   Left click fire   ·   Right click aim   ·   Wheel weapon";
    public const string OnFootPad = "Left stick walk   ·   Press it to run   ·   A jump   ·   RT fire   ·   LT aim   ·   LB / RB weapon";

    public const string DrivingKeys = "W / S drive   ·   A / D steer   ·   Space hand brake   ·   Shift boost   ·   C camera   ·   F get out";
    public const string DrivingPad = "RT / LT drive   ·   Left stick steer   ·   A hand brake   ·   X boost   ·   Y get out";

    /// <summary>The vehicle's line in the same place, shown while the in-car set is; none on a touch screen.</summary>
    public static void BuildDriving(RectTransform controls, GameObject inCar, HudIcons icons)
    {
        var (host, strip, label) = Strip("DrivingPrompts", controls, DrivingKeys, icons);
        var prompts = DeviceText.Add(host, label, "", DrivingKeys, DrivingPad, strip.GameObject);
        prompts.onlyWhileActive = inCar;
        prompts.overlay = inCar.GetComponent<TouchOverlay>();
    }

    /// <summary>One line along the bottom left, naming the on-foot controls of the device in use; none while the touch overlay is up.</summary>
    public static void BuildOnFoot(RectTransform onFoot, TouchOverlay overlay, HudIcons icons)
    {
        var (host, strip, label) = Strip("Prompts", onFoot, OnFootKeys, icons);
        DeviceText.Add(host, label, "", OnFootKeys, OnFootPad, strip.GameObject).overlay = overlay;
    }

    /// <summary>A dark strip at the bottom left under <paramref name="parent"/> with one line of text.</summary>
    private static (GameObject Host, RectTransform Strip, Text Label) Strip(string name, RectTransform parent, string text, HudIcons icons)
    {
        var size = new Vector2(1020f, 48f);
        var strip = Panel(name, parent, BottomLeft, new Vector2(28f, 28f), size, icons).RectTransform;
        strip.Pivot = BottomLeft;
        var label = Label("PromptText", strip, Centre, Vector2.Zero, size - new Vector2(36f, 0f), text, 26f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.9f));
        return (parent.GameObject, strip, label);
    }
}
