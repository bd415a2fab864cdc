/*
 * Builds a grenade template in which one sphere collider serves for the whole drawn shape, and
 * both are sized from the same radius.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The thrown grenade: a small olive body with a lever and pin, on a light rigid body.</summary>
public static class GrenadePrefab
{
    public const float Radius = 0.045f;

    public static GameObject Build()
    {
        var template = GameObject.CreateTemplate("Grenade");
        var body = template.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        // At 20 m/s and 50 steps a second a body moves 0.4 m per step, over four times this one's
        // width, so checking only end positions could miss a thin wall.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        template.AddComponent<SphereCollider>().Radius = Radius;
        var olive = new Color(0.29f, 0.33f, 0.18f);
        var metal = new Color(0.6f, 0.6f, 0.58f);
        PartKit.Draw("Shell", [
            PartKit.Sphere(Vector3.Zero, new Vector3(Radius * 2f, Radius * 2.3f, Radius * 2f), olive),
            PartKit.Cylinder(new Vector3(0f, Radius * 1.2f, 0f), Radius * 0.35f, Radius * 0.6f, metal),
            PartKit.Box(new Vector3(Radius * 0.45f, Radius * 0.6f, 0f), new Vector3(Radius * 0.2f, Radius * 1.4f, Radius * 0.3f), metal),
        ], template.Transform);
        return template;
    }
}
