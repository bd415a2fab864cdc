/*
 * Builds the objects the physics tests share, adding them to the current scene, so callers create
 * their TestWorld first. Static objects get a collider only, while dynamic ones also get a
 * Rigidbody, which is returned in place of the GameObject.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Tests.Physics;

/// <summary>Small scenes for the physics tests: ground, boxes, bodies.</summary>
internal static class PhysicsFixtures
{
    /// <summary>A static 40 × 1 × 40 m slab whose top lies at y = 0.</summary>
    public static GameObject Ground(int layer = 0)
    {
        var go = new GameObject("Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return go;
    }

    public static GameObject StaticBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public static Rigidbody DynamicBox(string name, Vector3 position, float mass = 1f, Vector3? size = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // Vector3.One is not a compile-time constant, so null stands for the 1 m default.
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A free-floating 1 m box without gravity or drag.</summary>
    public static Rigidbody FloatingBox(float mass)
    {
        // Starts at y = 10, clear of a Ground slab. Tests that need another place move it before
        // the first step.
        var rb = DynamicBox("Float", new Vector3(0f, 10f, 0f), mass);
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        // A high cap keeps strong spins from being clamped. Linear Drag is not set here, and some
        // tests set it to zero themselves.
        rb.MaxAngularVelocity = 1000f;
        return rb;
    }
}
