using Tukoburg.Platform.Input;
using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Props;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The HUD's buttons: the on-foot and vehicle control sets, the context buttons and the buttons beside the minimap.</summary>
public static class HudControlSets
{
    private const float ContextButtonSize = 124f;

    /// <summary>The controls layer with the on-foot set (shown) and the vehicle set (hidden, <see cref="HudDrivingControls"/>).</summary>
    public static void Build(UIManager ui, RectTransform root, HudIcons icons)
    {
        var controls = Fill("Controls", root);
        var onFoot = Fill("FPSControls", controls);
        ui.FPSControls = onFoot.GameObject;
        var touch = Fill("TouchControls", onFoot);
        var trigger = BuildFire(touch, icons);
        if (GameManager.Instance?.shooter is { } shooter)
        {
            shooter.Firetouch = trigger;
        }

        IconButton("Aim", touch, BottomRight, new Vector2(-380f, 250f), 110f, icons.Aim, icons, ui.Aim);
        BuildRun(touch, icons);
        IconButton("PreviousWeapon", touch, BottomRight, HudWeaponIcons.PreviousArrowPosition, 80f, icons.ChevronLeft, icons, () => ui.ChangeWeapon(false));
        IconButton("NextWeapon", touch, BottomRight, HudWeaponIcons.NextArrowPosition, 80f, icons.ChevronRight, icons, () => ui.ChangeWeapon(true));
        HudPrompts.BuildOnFoot(onFoot, AddTouchOverlay(touch.GameObject), icons);

        HudDrivingControls.Build(ui, controls, icons);
        AddTouchOverlay(ui.CarControls);
        HudPrompts.BuildDriving(controls, ui.CarControls, icons);
    }

    /// <summary>Makes the controls under <paramref name="set"/> one touch overlay, up only while the player uses touch (<see cref="TouchOverlay"/>).</summary>
    private static TouchOverlay AddTouchOverlay(GameObject set)
    {
        var overlay = set.AddComponent<TouchOverlay>();
        overlay.group = set.GetComponent<CanvasGroup>() ?? set.AddComponent<CanvasGroup>();
        foreach (var child in set.Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is { } rect && child.GameObject.GetComponent<Graphic>() != null)
            {
                overlay.controls.Add(rect);
            }
        }

        return overlay;
    }

    /// <summary>
    /// The joystick and the fire button (held; the left mouse button and the right trigger hold it too). Returns the
    /// fire button's state for the shooter.
    /// </summary>
    public static TouchControls BuildFire(RectTransform onFoot, HudIcons icons)
    {
        OnScreenJoystickBuilder.Create("Joystick", onFoot, BottomLeft, new Vector2(230f, 230f), 300f);
        var fire = IconButton("Fire", onFoot, BottomRight, new Vector2(-190f, 330f), 190f, icons.Crosshair, icons, null, null, new Color(1f, 0.4f, 0.35f));
        var trigger = fire.GameObject.AddComponent<TouchControls>();
        trigger.mouseButton = 0;
        trigger.gamepadTrigger = TriggerSide.Right;
        return trigger;
    }

    /// <summary>The run button: dashes while held, runs after a long press.</summary>
    public static void BuildRun(RectTransform onFoot, HudIcons icons)
    {
        var run = IconButton("Run", onFoot, BottomRight, new Vector2(-380f, 400f), 110f, icons.ChevronRight, icons, null);
        run.GameObject.Transform.Find("Icon")!.LocalRotation = QuaternionMath.Euler(0f, 0f, 90f);
        run.GameObject.AddComponent<ButtonExtension>();
        run.GameObject.AddComponent<RunButton>();
    }

    /// <summary>The buttons shown by what the player looks at or stands by, stacked down the right side.</summary>
    public static void BuildContextButtons(UIManager ui, RectTransform hud, HudIcons icons)
    {
        var stack = Rect("ContextButtons", hud, RightCentre, new Vector2(-640f, 160f), new Vector2(ContextButtonSize, ContextButtonSize));
        stack.GameObject.AddComponent<ButtonStack>().spacing = ContextButtonSize + 18f;
        ui.driveButton = ContextButton(stack, "Drive", icons.Car, icons, null, GameActions.Interact, Color.White);
        ui.moneyButton = ContextButton(stack, "Money", icons.Cash, icons, ui.CollectMoney, GameActions.Interact, new Color(0.45f, 0.95f, 0.5f));
        ui.weaponBuyButton = ContextButton(stack, "BuyWeapon", icons.Gun, icons, ui.BuyWeapon, GameActions.Interact, Color.White);
        ui.ammoButton = ContextButton(stack, "BuyAmmo", icons.Ammo, icons, ui.BuyAmmo, GameActions.Interact, Color.White);
        ui.grabBtn = ContextButton(stack, "Grab", icons.Hand, icons, ui.GrabStuff, GameActions.Interact, Color.White);
        ui.doorBtn = ContextButton(stack, "Door", icons.Door, icons, ui.OpenDoor, null, Color.White);
        ui.garageBtn = ContextButton(stack, "BuyProperty", icons.House, icons, ui.BuyProperty, null, Color.White);
        ui.nosButton = ContextButton(stack, "Nitro", icons.Flame, icons, null, GameActions.Boost, new Color(1f, 0.55f, 0.2f));
        HudDrivingControls.BindBoost(ui);
    }

    /// <summary>The get-off button of the scene's ferris-wheel ride, if it has one; the ride shows it while on.</summary>
    public static void BuildRideButton(RectTransform hud, HudIcons icons)
    {
        if (Scene.FindFirst<FerrisWheelRide>() is not { } ride)
        {
            return;
        }

        var button = TextButton("GetOff", hud, BottomCentre, new Vector2(0f, 180f), new Vector2(380f, 96f), HudTexts.GetOffCaption, icons, ride.GetOff);
        HudElements.KeyBadge(button.GameObject.GetComponent<RectTransform>()!, GameActions.Interact, icons);
        ride.getOffButton = button.GameObject;
        button.GameObject.SetActive(false);
    }

    /// <summary>Pause, map, phone and the boost video, in a row left of the minimap.</summary>
    public static void BuildTopButtons(UIManager ui, RectTransform hud, HudIcons icons)
    {
        var row = Rect("TopButtons", hud, TopRight, new Vector2(-420f, -80f), new Vector2(100f, 100f));
        row.Pivot = Centre;
        IconButton("PauseButton", row, Centre, Vector2.Zero, 100f, icons.Pause, icons, ui.PauseGame, GameActions.Pause);
        IconButton("MapButton", row, Centre, new Vector2(-120f, 0f), 100f, icons.Map, icons, () => ui.OpenMap(true), GameActions.Map);
        IconButton("PhoneButton", row, Centre, new Vector2(-240f, 0f), 100f, icons.Phone, icons, () => ui.ShowMobile(true), GameActions.Phone);
        ui.videoButton = IconButton("BoostVideo", row, Centre, new Vector2(-360f, 0f), 100f, icons.Video, icons, ui.ShowVideoAD, null, HudElements.Accent).GameObject;
    }

    /// <summary>A hidden context button in the stack.</summary>
    private static GameObject ContextButton(RectTransform stack, string name, Sprite icon, HudIcons icons, Action? onClick, InputAction? key, Color iconColor)
    {
        var button = IconButton(name, stack, TopCentre, Vector2.Zero, ContextButtonSize, icon, icons, onClick, key, iconColor);
        button.GameObject.GetComponent<RectTransform>()!.Pivot = TopCentre;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
