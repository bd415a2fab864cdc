using System.Numerics;

namespace Tukoburg.Game.Vehicles;

/// <summary>The working and the starting vertex positions of one dented mesh or collision mesh, in its local space.</summary>
public sealed class DeformMeshVerts(Vector3[] start)
{
    public Vector3[] verts = [.. start];
    public Vector3[] initialVerts = [.. start];
}
