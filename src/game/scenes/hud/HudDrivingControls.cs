using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The in-car control set (hidden until the player drives) and the scene's on-screen input holder: steering on the
/// left, pedals on the right, the drift or jump button, look back, the camera angle and stunt mode; the boost button lives among
/// the context buttons.
/// </summary>
public static class HudDrivingControls
{
    public static void Build(UIManager ui, RectTransform controls, HudIcons icons)
    {
        var holder = controls.GameObject.AddComponent<MobileInput>();
        var inCar = Fill("CarControls", controls);
        ui.CarControls = inCar.GameObject;
        var drive = inCar.GameObject.AddComponent<DriveControls>();
        drive.holder = holder;
        drive.leftButton = Hold("SteerLeft", inCar, BottomLeft, new Vector2(150f, 200f), 170f, icons.ChevronLeft, icons, 0f);
        drive.rightButton = Hold("SteerRight", inCar, BottomLeft, new Vector2(360f, 200f), 170f, icons.ChevronRight, icons, 0f);
        drive.accelButton = Hold("Accelerate", inCar, BottomRight, new Vector2(-150f, 260f), 190f, icons.ChevronRight, icons, 90f);
        drive.brakeButton = Hold("Brake", inCar, BottomRight, new Vector2(-360f, 170f), 150f, icons.ChevronRight, icons, -90f);
        drive.driftButton = Hold("Drift", inCar, BottomRight, new Vector2(-360f, 360f), 130f, icons.Drift, icons, 0f);
        ui.driftBtn = drive.driftButton.GameObject;
        ui.carJumpBtn = IconButton("CarJump", inCar, BottomRight, new Vector2(-360f, 360f), 130f, icons.Jump, icons, ui.MakeCarJump, GameActions.Handbrake).GameObject;
        drive.lookBackButton = Hold("LookBack", inCar, BottomRight, new Vector2(-150f, 480f), 110f, icons.LookBack, icons, 0f);
        ui.backViewCamBtn = drive.lookBackButton.GameObject;
        IconButton("CameraAngle", inCar, BottomRight, new Vector2(-290f, 520f), 110f, icons.Camera, icons, ui.ChangeCamAngle, GameActions.Camera);
        var stunt = IconButton("StuntMode", inCar, BottomRight, new Vector2(-430f, 520f), 110f, icons.StuntOff, icons, ui.ActivateStuntMode, GameActions.StuntMode);
        ui.stuntImg = stunt.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        ui.carJumpBtn.SetActive(false);
        inCar.GameObject.SetActive(false);
    }

    /// <summary>The boost button (among the context buttons) holds the holder's boost while pressed.</summary>
    public static void BindBoost(UIManager ui)
    {
        if (ui.CarControls.GetComponent<DriveControls>() is { } drive)
        {
            drive.boostButton = ui.nosButton.AddComponent<TouchControls>();
        }
    }

    /// <summary>A round button that counts as held from press to release, its icon turned by <paramref name="iconTurn"/> degrees.</summary>
    private static TouchControls Hold(string name, RectTransform parent, Vector2 anchor, Vector2 position, float size, Sprite icon, HudIcons icons, float iconTurn)
    {
        var button = IconButton(name, parent, anchor, position, size, icon, icons, null);
        if (iconTurn != 0f)
        {
            button.GameObject.Transform.Find("Icon")!.LocalRotation = QuaternionMath.Euler(0f, 0f, iconTurn);
        }

        return button.GameObject.AddComponent<TouchControls>();
    }
}
