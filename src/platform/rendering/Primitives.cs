using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Objects with a ready shape: a mesh filter holding one shared mesh per shape (so that many copies draw as one
/// instanced batch) and a mesh renderer. Size them with the transform's scale.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh>[] Meshes =
    [
        new(() => MeshBuilder.Box(Vector3.One)),
        new(() => MeshBuilder.Sphere(0.5f)),
        new(() => MeshBuilder.Capsule(0.5f, 2f)),
        new(() => MeshBuilder.Cylinder(0.5f, 2f)),
        new(() => MeshBuilder.Plane(10f, 10f)),
        new(() => MeshBuilder.Quad(1f, 1f)),
    ];

    /// <summary>The shared mesh of a shape (do not edit it: every primitive of that shape uses it).</summary>
    public static Mesh MeshOf(PrimitiveShape shape) => Meshes[(int)shape].Value;

    /// <summary>A new object of <paramref name="shape"/> drawn with <paramref name="material"/> (a plain white one when null).</summary>
    public static GameObject Create(PrimitiveShape shape, string name, Material? material = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = MeshOf(shape);
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? new Material(name);
        return go;
    }
}
