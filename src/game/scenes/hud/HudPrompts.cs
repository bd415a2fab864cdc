using System.Numerics;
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

    /// <summary>One line along the bottom left, naming the on-foot controls of the device in use; none on a touch screen.</summary>
    public static void BuildOnFoot(RectTransform onFoot, HudIcons icons)
    {
        var size = new Vector2(1020f, 48f);
        var strip = Panel("Prompts", onFoot, BottomLeft, new Vector2(28f, 28f), size, icons).RectTransform;
        strip.Pivot = BottomLeft;
        var label = Label("PromptText", strip, Centre, Vector2.Zero, size - new Vector2(36f, 0f), OnFootKeys, 26f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.9f));
        DeviceText.Add(onFoot.GameObject, label, "", OnFootKeys, OnFootPad, strip.GameObject);
    }
}
