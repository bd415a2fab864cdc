using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Player;
using Tukoburg.Game.Props;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Walker;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// Builds the player on foot with his scene values: the body "Player_FPSController" (tagged "Player") with its capsule,
/// walker and controller; the main camera with the look control, the arms and the hand body; the selfie model and
/// camera, dressed in the stored skin; and, beside the body, the hidden ragdoll with its camera. The body's origin is its centre, 1 m above the feet.
/// </summary>
public static class PlayerPrefab
{
    public const float EyeHeight = 0.7f;

    /// <summary>Velocity the ragdoll gets at death, m/s in the player's axes: up and forward.</summary>
    public static readonly Vector3 DeathPush = new(0f, 3f, 5f);

    /// <summary>Creates the player standing with his centre at <paramref name="position"/>, facing <paramref name="yawDegrees"/>.</summary>
    public static PlayerController Build(Vector3 position, float yawDegrees)
    {
        var body = new GameObject(ButtonExtension.PlayerBodyName) { Tag = GameTags.Player, Layer = GameLayers.Player };
        body.Transform.Position = position;
        body.Transform.Rotation = QuaternionMath.Euler(0f, yawDegrees, 0f);
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        capsule.StepOffset = 0.35f;
        body.AddComponent<FirstPersonController>();
        body.AddComponent<Footsteps>();
        body.AddComponent<Animator>().Controller = PlayerBodyAnimator.Build();

        var view = BuildView(body.Transform);
        var hand = BuildHand(view.Transform);
        var arms = PlayerArms.Build(view.Transform);
        ArsenalPrefab.AddTo(view.Transform, arms.Transform);
        var selfieModel = PlayerModel.Build("Selfie Tuko", body.Transform, Vector3.UnitY * -1f);
        selfieModel.SetActive(false);
        var selfieCam = BuildSelfieCamera(body.Transform);
        SelfieRig.Attach(selfieModel, selfieCam);
        var ragdoll = PlayerRagdollBuilder.Build(position - Vector3.UnitY, body.Transform.Rotation);

        var player = body.AddComponent<PlayerController>();
        player.grabBody = hand;
        player.armRig = arms.Transform;
        player.selfieTuko = selfieModel;
        player.selfieCam = selfieCam;
        player.PlayerRagdoll = ragdoll.Root;
        player.PlayerRoot = ragdoll.Pelvis;
        player.ragdollCam = ragdoll.Camera;
        player.force = DeathPush;
        var skin = body.AddComponent<DeerSkin>();
        skin.deerSkin = [.. TukoLook.SkinMaterials];
        skin.player = selfieModel;
        skin.alsoDressed = [ragdoll.Root.GameObject];
        body.AddComponent<DesktopControls>();
        return player;
    }

    private static GameObject BuildView(Transform body)
    {
        var view = new GameObject("Main Camera", body) { Tag = "MainCamera", Layer = GameLayers.Player };
        view.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = PlayerController.RestFieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.BackgroundColor = new Color(0.55f, 0.72f, 0.92f);
        view.AddComponent<AudioListener>();
        view.AddComponent<Look>().sensitivity = 10f;
        view.AddComponent<Grabber>().grabLayer = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player);
        return view;
    }

    /// <summary>The invisible kinematic body 2 m in front of the eye that held objects hang from.</summary>
    private static Rigidbody BuildHand(Transform view)
    {
        var hand = new GameObject("Grab Hand", view) { Layer = Physics.IgnoreRaycastLayer };
        hand.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var body = hand.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    /// <summary>The selfie camera in front of the face, hidden until the phone's selfie mode.</summary>
    private static Camera BuildSelfieCamera(Transform body)
    {
        var go = new GameObject("Selfie Camera", body);
        go.Transform.LocalPosition = new Vector3(0.25f, EyeHeight + 0.1f, 1.1f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = PlayerController.RestFieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.Depth = 1f;
        go.SetActive(false);
        return camera;
    }
}
