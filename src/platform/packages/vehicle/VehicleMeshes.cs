using System.Runtime.CompilerServices;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Per-vehicle copies of meshes a vehicle edits. Template copies share their meshes, so a dent in one car would dent
/// every car of its kind: before editing, a vehicle takes its own copy (<see cref="OwnCopy"/>); a vehicle body makes
/// the copies of its editable meshes when it wakes. A copy is made once per vehicle and filter.
/// </summary>
public static class VehicleMeshes
{
    private static readonly ConditionalWeakTable<Mesh, object> Owners = new();

    /// <summary>The vehicle's own instance of the filter's mesh, copied on first use; null when the filter has no mesh.</summary>
    public static Mesh? OwnCopy(object vehicle, MeshFilter? filter)
    {
        var mesh = filter?.Mesh;
        if (filter == null || mesh == null)
        {
            return null;
        }

        if (Owners.TryGetValue(mesh, out var owner) && ReferenceEquals(owner, vehicle))
        {
            return mesh;
        }

        var copy = Copy(mesh);
        Owners.AddOrUpdate(copy, vehicle);
        filter.Mesh = copy;
        return copy;
    }

    internal static void OwnCopies(object vehicle, MeshFilter[] filters)
    {
        foreach (var f in filters)
        {
            _ = OwnCopy(vehicle, f);
        }
    }

    /// <summary>A deep copy: vertices, normals, UVs, colours, every sub-mesh and the bounds.</summary>
    public static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name)
        {
            Vertices = [.. source.Vertices],
            Normals = [.. source.Normals],
            UV = [.. source.UV],
            Colors = [.. source.Colors],
            Dynamic = true,
        };
        copy.SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            copy.SetTriangles([.. source.GetTriangles(i)], i);
        }

        copy.Bounds = source.Bounds;
        return copy;
    }
}
