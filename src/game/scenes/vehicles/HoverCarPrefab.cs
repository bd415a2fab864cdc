using System.Numerics;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The drivable hover car: <see cref="HoverCarArt"/> on the package's vehicle body with a hover wheel under each pod
/// and a <see cref="HoverMotor"/> on its "Engine" child. It floats on its pods from the start, pulls to about
/// 150 km/h, steers with its front pods, reverses on the brake and dents like the city car.
/// </summary>
public static class HoverCarPrefab
{
    /// <summary>Top speed, m/s: the time of the force curve's last key.</summary>
    public const float TopSpeed = 42f;

    public const float SteerAngle = 30f;

    /// <summary>A hover car template in paint <paramref name="paint"/>, ready to be instantiated.</summary>
    public static GameObject Template(int paint)
    {
        var template = HoverCarArt.Create(paint);
        var root = template.Transform;
        var model = HoverCarArt.Model;
        var rb = template.AddComponent<Rigidbody>();
        rb.Mass = model.Mass;
        rb.CenterOfMass = new Vector3(0f, 0.6f, 0f);
        rb.AngularDrag = 1.5f;
        rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        VehiclePrefab.AddShell(root, model);

        var pods = HoverCarArt.Pods.Select((at, i) => Pod(root, at, i)).ToArray();
        var body = template.AddComponent<VehicleParent>();
        body.hover = true;
        body.hoverWheels = pods;
        body.dragCoefficient = 0.35f;
        body.editableMeshes = [root.Find(VehicleParts.Body)!.GameObject.GetComponent<MeshFilter>()!];

        var engineObject = new GameObject(VehiclePrefab.EngineName, root);
        engineObject.Transform.LocalPosition = new Vector3(0f, 0.7f, -1.4f);
        var engine = engineObject.AddComponent<HoverMotor>();
        engine.ignition = true;
        engine.strength = 0f;
        engine.wheels = pods;
        engine.forceCurve = new AnimationCurve(new Keyframe(0f, 1f, CurveInterpolation.Smooth), new Keyframe(TopSpeed, 0f, CurveInterpolation.Smooth));
        VehicleEffects.EngineSound(engine, SoundLibrary.HoverEngine, 0.8f, 1.8f);
        VehicleEffects.Boost(engine, root, model.Exhaust);
        VehicleEffects.Smoke(engine, root, engineObject.Transform.LocalPosition + new Vector3(0f, 0.3f, 0f));
        var damage = VehicleDamagePrefab.Add(template, body, engineObject.Transform, [], new DamageTuning { IgnoreHeight = HoverCarArt.BodyClearance + 0.02f });
        foreach (var pod in pods)
        {
            pod.detachForce = new DamageTuning().WheelDetachForce;
            damage.displaceParts.Add(pod.Transform);
        }

        VehiclePrefab.Drivable(template, model);
        return template;
    }

    /// <summary>A hover car floating over <paramref name="ground"/> (the point under its middle), its nose turned <paramref name="yaw"/> degrees from +Z.</summary>
    public static GameObject Build(Vector3 ground, float yaw, int paint, Transform? parent = null) =>
        Scene.Instantiate(Template(paint), ground, QuaternionMath.Euler(0f, yaw, 0f), parent);

    private static HoverWheel Pod(Transform root, Vector3 at, int index)
    {
        var pod = new GameObject($"Pod {index + 1}", root) { Tag = GameTags.Wheel };
        pod.Transform.LocalPosition = at;
        var wheel = pod.AddComponent<HoverWheel>();
        wheel.floatHeight = HoverCarArt.PodBottom;
        wheel.hoverDistance = 1.5f;
        wheel.steerAngle = at.Z > 0f ? SteerAngle : 0f;
        return wheel;
    }
}
