using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>Places primitive shapes for merging into one vertex-coloured mesh, so a prop draws in a single call.</summary>
public static class PartKit
{
    /// <summary>Unit diameter, 2 m tall like the cylinder primitive, so parts scale the same way.</summary>
    private static readonly Lazy<Mesh> PropCylinder = new(() => MeshBuilder.Cylinder(0.5f, 2f, segments: 12));

    public static MeshPart Box(Vector3 centre, Vector3 size, Color tint) => Box(centre, size, Quaternion.Identity, tint);

    public static MeshPart Box(Vector3 centre, Vector3 size, Quaternion rotation, Color tint) =>
        new(Primitives.MeshOf(PrimitiveShape.Box), Place(centre, size, rotation), tint);

    /// <summary>A cylinder standing along +Y, <paramref name="height"/> metres tall, with twelve smooth sides (props are small and low-poly).</summary>
    public static MeshPart Cylinder(Vector3 centre, float radius, float height, Color tint) =>
        Cylinder(centre, radius, height, Quaternion.Identity, tint);

    public static MeshPart Cylinder(Vector3 centre, float radius, float height, Quaternion rotation, Color tint) =>
        new(PropCylinder.Value, Place(centre, new Vector3(radius * 2f, height * 0.5f, radius * 2f), rotation), tint);

    public static MeshPart Sphere(Vector3 centre, Vector3 diameters, Color tint) =>
        new(Primitives.MeshOf(PrimitiveShape.Sphere), Place(centre, diameters, Quaternion.Identity), tint);

    /// <summary>A flat quad facing up at height <paramref name="y"/>, covering the rectangle on the XZ plane.</summary>
    public static MeshPart Flat(float minX, float minZ, float maxX, float maxZ, float y, Color tint) =>
        Box(new Vector3((minX + maxX) * 0.5f, y - 0.005f, (minZ + maxZ) * 0.5f), new Vector3(maxX - minX, 0.01f, maxZ - minZ), tint);

    /// <summary>A merged mesh drawn on a new child of <paramref name="parent"/> with one vertex-coloured material.</summary>
    public static GameObject Draw(string name, IEnumerable<MeshPart> parts, Transform parent, bool castShadows = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = MeshBuilder.Merge(parts, name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = VertexColoured;
        renderer.CastShadows = castShadows;
        return go;
    }

    /// <summary>White, so that the vertex colours show as they are.</summary>
    public static Material VertexColoured { get; } = new("Vertex coloured");

    public static Quaternion Yaw(float degrees) => QuaternionMath.Euler(0f, degrees, 0f);

    private static Matrix4x4 Place(Vector3 centre, Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre);
}
