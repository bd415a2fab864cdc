using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Driving;

/// <summary>
/// The hub's vehicle camera: a hidden rig with <see cref="CameraControl"/> and <see cref="BasicCameraInput"/> (the
/// mouse's or right stick's horizontal axis looks aside), an anchor that rolls, and the camera with the listener, tagged
/// as the main camera so that it serves as the view while the player's own is hidden; its animator holds the pause
/// blur's "ShowFx".
/// </summary>
public static class VehicleCameraRig
{
    public const string ObjectName = "VehicleCamera";

    public static CameraControl Build(GameManager hub)
    {
        var rig = new GameObject(ObjectName);
        rig.SetActive(false);
        var anchor = new GameObject("CamAnchor", rig.Transform);
        var view = new GameObject("Camera", anchor.Transform) { Tag = "MainCamera" };
        var camera = view.AddComponent<Camera>();
        camera.NearClipPlane = 0.1f;
        view.AddComponent<AudioListener>();

        // The pause blur in a vehicle is this camera's "ShowFx" (the frost layer reads it).
        view.AddComponent<Animator>().Controller = new AnimatorController("Vehicle camera").AddBool("ShowFx");
        var control = rig.AddComponent<CameraControl>();
        control.iniHeight = 2.2f;
        control.iniDist = 6.5f;
        control.camAnchor = anchor.Transform;
        control.castMask = Physics.DefaultRaycastLayers & ~((1 << GameLayers.Player) | (1 << GameLayers.People) | (1 << GameLayers.Ragdoll));
        var input = rig.AddComponent<BasicCameraInput>();
        input.xInputAxis = "Mouse X";
        input.yInputAxis = "Mouse Y";
        hub.carCam = control;
        hub.carCamInput = input;
        view.Transform.LocalPosition = Vector3.Zero;
        return control;
    }
}
