using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>
/// The launcher's rocket: a world object (not under the camera, so it flies free), inactive until fired, on the
/// ignore-raycast layer so neither its own aiming ray nor the player's shots stop at it. A gravity-free body with a
/// trigger sphere, an exhaust trail, and the blast shown where it explodes.
/// </summary>
internal static class RocketPrefab
{
    public const float TriggerRadius = 0.15f;

    public static Rocket Build(Transform launchPoint, GameObject blast)
    {
        var go = new GameObject("Rocket") { Layer = Physics.IgnoreRaycastLayer };
        go.SetActive(false);
        go.Transform.SetPositionAndRotation(launchPoint.Position, launchPoint.Rotation);
        ArtObject.Child(go.Transform, "Body", Vector3.Zero, WeaponMeshes.Rocket, ContentMaterials.For(Surface.Painted));

        // The blast goes first: the rocket deactivates itself when it explodes, and later components are not called.
        var effect = go.AddComponent<BlastEffect>();
        effect.blast = blast;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        go.AddComponent<Rocket>().rocketSpawn = launchPoint;
        Exhaust(go.Transform);
        return go.GetComponent<Rocket>()!;
    }

    /// <summary>Flame and smoke streaming back from the tail.</summary>
    private static void Exhaust(Transform rocket)
    {
        var go = new GameObject("Exhaust", rocket);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.32f);
        go.Transform.LocalRotation = QuaternionMath.Euler(0f, 180f, 0f);
        var trail = go.AddComponent<ParticleSystem>();
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.RateOverTime = 90f;
        trail.StartLifetime = MinMaxFloat.Between(0.3f, 0.6f);
        trail.StartSpeed = MinMaxFloat.Between(0.5f, 1.5f);
        trail.StartSize = MinMaxFloat.Between(0.12f, 0.22f);
        trail.StartColor = MinMaxColor.Between(new Color(1f, 0.8f, 0.4f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        trail.ColorOverLifetime = new Gradient((0f, Color.White), (0.3f, new Color(0.8f, 0.8f, 0.8f, 0.6f)), (1f, new Color(0.6f, 0.6f, 0.6f, 0f)));
        trail.Shape = ParticleShape.Cone(8f, 0.02f);
        trail.MaxParticles = 120;
    }
}
