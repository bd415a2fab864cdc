using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>Helpers that put meshes on objects: a child with a pose, a mesh filter and a renderer.</summary>
public static class ArtObject
{
    /// <summary>Gives <paramref name="go"/> a mesh filter and renderer drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Show(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    /// <summary>A child of <paramref name="parent"/> at a local position and rotation, drawing a mesh when one is given.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 localPosition, Mesh? mesh = null, Material? material = null, Quaternion? localRotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        if (mesh != null)
        {
            Show(go, mesh, material ?? ContentMaterials.For(Surface.Painted));
        }

        return go;
    }

    /// <summary>A mesh written by <paramref name="write"/> into a fresh writer.</summary>
    public static Mesh Build(string name, Action<MeshWriter> write)
    {
        var writer = new MeshWriter();
        write(writer);
        return writer.ToMesh(name);
    }
}
