using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The HUD's animation state machine: one layer per parameter ("Pause", "ShowMob", "ShowMsg", "AT", "Hurt", "Flash",
/// "GameOver"), each animating the group alpha, scale or slide of its own part of the HUD. Paths are relative to the
/// HUD's root object; the HUD's animator runs on real time so the pause menu moves while the game stands still.
/// </summary>
public static class HudAnimations
{
    public const string HurtPath = "Overlays/Hurt";
    public const string FlashPath = "Overlays/Flash";
    public const string SavedPath = "Overlays/Saved";
    public const string ActionPath = "Hud/Action";
    public const string PhonePath = "Phone";
    public const string PausePath = "Pause";
    public const string GameOverPath = "GameOver";

    /// <summary>The phone's anchored height when it is down (below the screen's edge) and when it is up.</summary>
    public const float PhoneDownY = -760f;
    public const float PhoneUpY = 40f;

    private const CurveInterpolation Smooth = CurveInterpolation.Smooth;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("HUD");
        controller.AddBool("Pause").AddBool("ShowMob").AddTrigger("ShowMsg").AddTrigger("AT").AddTrigger("Hurt").AddTrigger("Flash").AddTrigger("GameOver");
        AddToggle(controller, "Pause", PauseClip(true), PauseClip(false));
        AddToggle(controller, "ShowMob", PhoneClip(true), PhoneClip(false));
        AddPop(controller, "ShowMsg", SavedClip());
        AddPop(controller, "AT", ActionClip());
        AddPop(controller, "Hurt", FadeClip("HurtFlash", HurtPath, 0.45f, (0f, 0f), (0.12f, 0.8f), (1f, 0f)));
        AddPop(controller, "Flash", FadeClip("ScreenFlash", FlashPath, 0.35f, (0f, 0f), (0.1f, 0.9f), (1f, 0f)));
        AddOnce(controller, "GameOver", GameOverClip());
        return controller;
    }

    /// <summary>A bool layer: idle until the bool is set, then the show clip; clearing it plays the hide clip.</summary>
    private static void AddToggle(AnimatorController controller, string parameter, AnimationClip show, AnimationClip hide)
    {
        var layer = controller.AddLayer(parameter);
        var idle = layer.AddState("Idle");
        var shown = layer.AddState("Shown", show);
        var hidden = layer.AddState("Hidden", hide);
        idle.AddTransition(shown).When(parameter);
        hidden.AddTransition(shown).When(parameter);
        shown.AddTransition(hidden).When(parameter, AnimatorConditionMode.IfNot);
    }

    /// <summary>A trigger layer: each trigger plays the clip from its start, then the layer rests again.</summary>
    private static void AddPop(AnimatorController controller, string trigger, AnimationClip clip)
    {
        var layer = controller.AddLayer(trigger);
        var idle = layer.AddState("Idle");
        var play = layer.AddState("Play", clip);
        layer.AddAnyStateTransition(play).When(trigger).AllowSelf();
        play.AddTransition(idle).AfterExitTime(1f);
    }

    /// <summary>A trigger layer whose clip plays once and holds its last pose.</summary>
    private static void AddOnce(AnimatorController controller, string trigger, AnimationClip clip)
    {
        var layer = controller.AddLayer(trigger);
        var idle = layer.AddState("Idle");
        var play = layer.AddState("Play", clip);
        idle.AddTransition(play).When(trigger);
    }

    private static AnimationClip PauseClip(bool show)
    {
        var builder = new AnimationClipBuilder(show ? "PauseIn" : "PauseOut", show ? 0.25f : 0.15f);
        builder.Float("PauseAlpha", GroupAlpha(PausePath), Smooth, show ? [(0f, 0f), (1f, 1f)] : [(0f, 1f), (1f, 0f)]);
        if (show)
        {
            builder.Scale(PausePath + "/Panel", Smooth, (0f, new Vector3(0.85f, 0.85f, 1f)), (1f, Vector3.One));
        }

        return builder.Build();
    }

    private static AnimationClip PhoneClip(bool up)
    {
        var (from, to) = up ? (PhoneDownY, PhoneUpY) : (PhoneUpY, PhoneDownY);
        return new AnimationClipBuilder(up ? "PhoneUp" : "PhoneDown", 0.3f)
            .Float("PhoneY", AnchoredY(PhonePath), Smooth, (0f, from), (1f, to))
            .Float("PhoneAlpha", GroupAlpha(PhonePath), CurveInterpolation.Linear, up ? [(0f, 1f), (1f, 1f)] : [(0f, 1f), (0.9f, 1f), (1f, 0f)])
            .Build();
    }

    private static AnimationClip SavedClip() =>
        new AnimationClipBuilder("SavedNotice", 2f)
            .Float("SavedAlpha", GroupAlpha(SavedPath), Smooth, (0f, 0f), (0.08f, 1f), (0.8f, 1f), (1f, 0f))
            .Scale(SavedPath + "/Box", Smooth, (0f, new Vector3(0.6f, 0.6f, 1f)), (0.1f, new Vector3(1.08f, 1.08f, 1f)), (0.16f, Vector3.One), (1f, Vector3.One))
            .Build();

    private static AnimationClip ActionClip() =>
        new AnimationClipBuilder("ActionPop", 1.6f)
            .Float("ActionAlpha", GroupAlpha(ActionPath), Smooth, (0f, 0f), (0.05f, 1f), (0.75f, 1f), (1f, 0f))
            .Scale(ActionPath, Smooth, (0f, new Vector3(1.8f, 1.8f, 1f)), (0.1f, new Vector3(0.92f, 0.92f, 1f)), (0.16f, Vector3.One), (1f, new Vector3(1.05f, 1.05f, 1f)))
            .Build();

    private static AnimationClip GameOverClip() =>
        new AnimationClipBuilder("GameOver", 1.2f)
            .Float("GameOverAlpha", GroupAlpha(GameOverPath), Smooth, (0f, 0f), (0.4f, 1f), (1f, 1f))
            .Scale(GameOverPath + "/Title", Smooth, (0f, new Vector3(2.2f, 2.2f, 1f)), (0.45f, new Vector3(0.95f, 0.95f, 1f)), (0.6f, Vector3.One), (1f, Vector3.One))
            .Build();

    private static AnimationClip FadeClip(string name, string path, float seconds, params (float Time, float Value)[] keys) =>
        new AnimationClipBuilder(name, seconds).Float(name + "Alpha", GroupAlpha(path), Smooth, keys).Build();

    /// <summary>The alpha of the canvas group at <paramref name="path"/>; the group catches pointers only while mostly visible.</summary>
    private static Func<GameObject, AnimatedFloat?> GroupAlpha(string path) => root =>
        root.Transform.Find(path)?.GameObject.GetComponent<CanvasGroup>() is { } group
            ? new AnimatedFloat(() => group.Alpha, v =>
            {
                group.Alpha = v;
                group.BlocksRaycasts = group.Interactable = v > 0.5f;
            })
            : null;

    private static Func<GameObject, AnimatedFloat?> AnchoredY(string path) => root =>
        root.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() is { } rect
            ? new AnimatedFloat(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v })
            : null;
}
