using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// The on-foot touch buttons at the bottom right: fire (held; the left mouse button and the right trigger hold it
/// too), run (dashes while held, runs after a long press) and jump. Returns the fire button's state for the shooter.
/// </summary>
public static class OnFootButtons
{
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static TouchControls Build(RectTransform parent)
    {
        var fire = Disc("FireButton", parent, new Vector2(-260f, 300f), 210f, new Color(0.95f, 0.3f, 0.25f, 0.6f), "FIRE");
        var fireControl = fire.AddComponent<TouchControls>();
        fireControl.mouseButton = 0;
        fireControl.gamepadTrigger = TriggerSide.Right;

        var run = Disc("RunButton", parent, new Vector2(-520f, 170f), 150f, new Color(1f, 1f, 1f, 0.45f), "RUN");
        var dash = run.AddComponent<ButtonExtension>();
        dash.pressDurationTime = 0.4f;
        dash.responseOnceByPress = true;
        run.AddComponent<RunButton>();

        var jump = Disc("JumpButton", parent, new Vector2(-120f, 560f), 150f, new Color(1f, 1f, 1f, 0.45f), "JUMP");
        jump.AddComponent<JumpButton>();
        return fireControl;
    }

    private static GameObject Disc(string name, RectTransform parent, Vector2 position, float size, Color color, string label)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(BottomRight, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = DiscSprite.Shared;
        image.Color = color;

        var text = RectTransform.Create(name + " label", rect);
        text.Stretch();
        var caption = text.GameObject.AddComponent<Text>();
        caption.Value = label;
        caption.FontSize = size * 0.22f;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.RaycastTarget = false;
        return rect.GameObject;
    }
}
