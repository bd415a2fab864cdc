/*
 * SetUpCameras completes the camera list and fills arrays that share its indices, so it has to run
 * before UpdateCameras, which reads them unchecked. UpdateCameras then moves only the current
 * camera, choosing the motion by its rotationType; a type without a case gets no motion here.
 * SwitchCamerasOnKey advances currentCamera and leaves the activation to EnableCamera. Orbit and
 * chase cameras cast a line from the vehicle's centre to stay in front of obstacles.
 */
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>The vehicle's cameras: chase, orbit, fixed and cockpit, switched with the camera key.</summary>
public sealed partial class RovaVehicleController
{
    public const string NoCameraTextStart = "No camera was associated with variable 'CamerasDoVeiculo.cameras [";
    public const string NoCameraTextEnd = "]', therefore an orbital camera will be automatically created in its place.";

    /// <summary>
    /// One slot per camera in these arrays; a slot is filled only where the camera's type needs it,
    /// apart from the distance, which starts at 5 for all.
    /// </summary>
    private float[] orbitYaw = [];
    private float[] orbitPitch = [];
    private float[] orbitDistance = [];
    private Transform?[] stopCameraTargets = [];
    private Transform?[] followCameraTargets = [];
    private Quaternion[] firstPersonRotations = [];
    private Vector3[] firstPersonPositions = [];
    private bool camerasDetached;
    /// <summary>
    /// Shared by all cockpit cameras, unlike the orbit angles, so the look direction carries over
    /// when switching between two of them.
    /// </summary>
    private float firstPersonYaw;
    private float firstPersonPitch;
    private float minOrbitDistance = 5f;
    /// <summary>
    /// The inverse of the time scale, to cancel slow motion in the blends: at scale 0.5 it is 2.
    /// </summary>
    private float timeScaleCompensation = 1f;

    /// <summary>The current orbit camera's distance from the vehicle, metres.</summary>
    public float OrbitDistance => orbitDistance.Length > currentCamera ? orbitDistance[currentCamera] : 0f;

    private void SetUpCameras()
    {
        var list = _cameras.cameras;
        var n = list.Length;
        orbitYaw = new float[n];
        orbitPitch = new float[n];
        orbitDistance = new float[n];
        stopCameraTargets = new Transform?[n];
        followCameraTargets = new Transform?[n];
        firstPersonRotations = new Quaternion[n];
        firstPersonPositions = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            orbitDistance[i] = 5f;
            // Written back into the list itself, so the later loops can use each entry without a
            // null test.
            list[i] ??= new CameraTypeClass();
            var entry = list[i];
            if (entry._camera == null)
            {
                Log.Error(NoCameraTextStart + i + NoCameraTextEnd);
                var made = new GameObject("OrbitalCamera" + i, Transform);
                made.Transform.LocalPosition = Vector3.Zero;
                entry._camera = made.AddComponent<Camera>();
                made.AddComponent<AudioListener>();
                // Set before the switch below, so the new camera also gets its orbit angles.
                entry.rotationType = TipoRotac.Orbital;
            }

            var camera = entry._camera.Transform;
            switch (entry.rotationType)
            {
                case TipoRotac.StraightStop:
                    // The target is made 1 m in front of the camera, then handed to the vehicle at
                    // the same world position. It rides with the body while the camera turns, so
                    // the camera keeps looking at the spot it first faced.
                    var stop = new GameObject("positionCameraStop" + i, camera);
                    stop.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
                    stop.Transform.SetParent(Transform, worldPositionStays: true);
                    stopCameraTargets[i] = stop.Transform;
                    break;
                case TipoRotac.FollowPlayer:
                    var follow = new GameObject("positionCameraFollow" + i, Transform);
                    // Stores the camera's starting place in the vehicle's space: a direct child
                    // already has it, any other parent needs the conversion. The target keeps that
                    // place once the camera itself is detached.
                    follow.Transform.LocalPosition = camera.Parent == Transform ? camera.LocalPosition : Transform.InverseTransformPoint(camera.Position);
                    followCameraTargets[i] = follow.Transform;
                    MoveToIgnoreRaycastLayerIfSet();
                    break;
                case TipoRotac.Orbital:
                    var euler = camera.EulerAngles;
                    orbitYaw[i] = euler.Y;
                    orbitPitch[i] = euler.X;
                    MoveToIgnoreRaycastLayerIfSet();
                    break;
                case TipoRotac.ETS_StyleCamera:
                    firstPersonRotations[i] = camera.LocalRotation;
                    firstPersonPositions[i] = camera.LocalPosition;
                    break;
            }

            if (entry._camera.GetComponent<AudioListener>() == null)
            {
                entry._camera.GameObject.AddComponent<AudioListener>();
            }
        }

        // A second pass, because by now each entry has a camera. The near plane is 0.03 for the
        // types other than chase and orbit, so that surfaces close to the lens are not cut away.
        foreach (var entry in list)
        {
            entry._camera!.GameObject.Tag = "MainCamera";
            entry._camera.NearClipPlane = entry.rotationType is TipoRotac.FollowPlayer or TipoRotac.Orbital ? 0.5f : 0.03f;
        }
    }

    /// <summary>
    /// Moves the whole vehicle, inactive children included, to the ignore-raycast layer so that the
    /// camera lines starting at its centre do not stop at its own colliders.
    /// </summary>
    private void MoveToIgnoreRaycastLayerIfSet()
    {
        if (!_cameras.setLayers)
        {
            return;
        }

        foreach (var t in GameObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            t.GameObject.Layer = Physics.IgnoreRaycastLayer;
        }
    }

    private void SwitchCamerasOnKey()
    {
        var keys = KeyBindings;
        // The length test also guards the remainder below, which would divide by zero on an empty
        // list.
        if (!isInsideTheCar || !keys.enable_switchingCameras_Input || !Input.GetKeyDown(keys.switchingCameras) || _cameras.cameras.Length == 0)
        {
            return;
        }

        currentCamera = (currentCamera + 1) % _cameras.cameras.Length;
        EnableCamera(currentCamera);
        Log.Info($"Vehicle system: {Name} camera {currentCamera} ({_cameras.cameras[currentCamera].rotationType})");
    }

    private void UpdateCameras()
    {
        timeScaleCompensation = 1f / Time.TimeScale;
        var list = _cameras.cameras;
        // Done once while camerasDetached stays true. An active chase camera leaves the vehicle's
        // hierarchy, so it follows by its own smoothing instead of copying each jolt of the body;
        // an inactive one is parented to the vehicle.
        if (!camerasDetached)
        {
            foreach (var entry in list)
            {
                if (entry.rotationType == TipoRotac.FollowPlayer && entry._camera is { } followed)
                {
                    followed.Transform.SetParent(followed.GameObject.ActiveSelf ? null : Transform, worldPositionStays: true);
                }
            }

            AudioListener.Volume = 1f;
            camerasDetached = true;
        }

        if (currentCamera >= list.Length || list[currentCamera]._camera is not { } camera || !camera.GameObject.ActiveSelf)
        {
            return;
        }

        var dt = Time.DeltaTime;
        switch (list[currentCamera].rotationType)
        {
            case TipoRotac.Orbital:
                UpdateOrbitCamera(camera.Transform, currentCamera, dt);
                break;
            case TipoRotac.StraightStop:
                var toTarget = stopCameraTargets[currentCamera]!.Position - camera.Transform.Position;
                // A zero vector has no direction to look along, so the rotation is left as it is.
                if (toTarget.LengthSquared() > 0f)
                {
                    var look = QuaternionMath.LookRotation(toTarget, Vector3.UnitY);
                    camera.Transform.Rotation = Quaternion.Slerp(camera.Transform.Rotation, look, Math.Clamp(15f * dt, 0f, 1f));
                }

                break;
            case TipoRotac.ETS_StyleCamera:
                UpdateCockpitCamera(camera.Transform, currentCamera, dt);
                break;
            case TipoRotac.FollowPlayer:
                UpdateChaseCamera(camera.Transform, currentCamera, dt);
                break;
        }
    }

    private void UpdateOrbitCamera(Transform camera, int i, float dt)
    {
        minOrbitDistance = 5f;
        var centre = Transform.Position;
        // An obstacle pulls the camera in and lowers the minimum with it, or the clamp below would
        // push it back out to 5 m. A hit at 3 m gives 3; one at 1 m ends at 2.5. Once the line is
        // clear, only the 5 m minimum moves it out again, not the earlier distance.
        if (Physics.Linecast(centre, camera.Position, out var hit))
        {
            orbitDistance[i] = Vector3.Distance(centre, hit.Point);
            minOrbitDistance = Math.Clamp(orbitDistance[i], 2.5f, 500f);
        }

        // The turn rate is 1.6 × the look input at every distance; worked out without dividing by the distance, which is 0 when the line starts inside a hit.
        orbitYaw[i] += mouseXInput * 1.6f;
        orbitPitch[i] = ClampAngle(orbitPitch[i] + (mouseYInput * -4f), 0f, 85f);
        var rotation = QuaternionMath.Euler(orbitPitch[i], orbitYaw[i], 0f);
        // Scrolling forward comes closer: an input of 0.1 takes 5 m off.
        orbitDistance[i] = Math.Clamp(orbitDistance[i] + (mouseScrollWheelInput * -50f), minOrbitDistance, 500f);
        // Steps back along the rotated z axis, and the camera blends to the same rotation, so it
        // ends up facing the vehicle's centre.
        var target = centre + Vector3.Transform(new Vector3(0f, 0f, -orbitDistance[i]), rotation);
        var blend = Math.Clamp(5f * dt * timeScaleCompensation, 0f, 1f);
        camera.SetPositionAndRotation(Vector3.Lerp(camera.Position, target, blend), Quaternion.Slerp(camera.Rotation, rotation, blend));
    }

    private void UpdateCockpitCamera(Transform camera, int i, float dt)
    {
        firstPersonYaw += mouseXInput * 10f;
        firstPersonPitch += mouseYInput * 10f;
        // Slides the seat sideways as the view turns to negative yaw: nothing down to −35°, −0.3
        // at −50°, and the full −0.7 from −70° on.
        var lean = Math.Clamp((firstPersonYaw / 50f) + 0.7f, -0.7f, 0f);
        var seat = firstPersonPositions[i] + new Vector3(lean, 0f, 0f);
        camera.LocalPosition = Vector3.Lerp(camera.LocalPosition, seat, Math.Clamp(10f * dt, 0f, 1f));
        firstPersonYaw = ClampAngle(firstPersonYaw, -180f, 80f);
        firstPersonPitch = ClampAngle(firstPersonPitch, -60f, 60f);
        // Builds on the camera's starting rotation; pitch comes last in the product, so it tilts
        // about the already turned side axis and adds no roll.
        var target = firstPersonRotations[i] * QuaternionMath.AngleAxis(firstPersonYaw, Vector3.UnitY) * QuaternionMath.AngleAxis(firstPersonPitch, -Vector3.UnitX);
        camera.LocalRotation = Quaternion.Lerp(camera.LocalRotation, target, Math.Clamp(10f * dt * timeScaleCompensation, 0f, 1f));
    }

    private void UpdateChaseCamera(Transform camera, int i, float dt)
    {
        var target = followCameraTargets[i]!.Position;
        var centre = Transform.Position;
        // Aims for the obstacle's surface when one lies between the vehicle and the chase
        // position.
        var goal = Physics.Linecast(centre, target, out var hit) ? hit.Point : target;
        camera.Position = Vector3.Lerp(camera.Position, goal, Math.Clamp(5f * dt, 0f, 1f));
        // Called after the move so that the aim fits the new position; only the position is
        // smoothed, the vehicle stays centred.
        camera.LookAt(centre);
    }
}
