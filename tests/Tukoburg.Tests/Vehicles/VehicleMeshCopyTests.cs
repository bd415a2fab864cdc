/*
 * Checks that vehicles instantiated from one template get their own copies of the meshes they list
 * as editable, while other meshes stay shared until VehicleMeshes.OwnCopy is asked for one. Two
 * copies of a template car are compared with each other and with the template's mesh.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class VehicleMeshCopyTests
{
    [Fact]
    public void TemplateCopies_EditableMeshes_AreEachVehiclesOwn()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("CarTemplate");
        VehicleFixtures.Car(Vector3.Zero, parentTemplate: template);
        var shared = template.GetComponentInChildren<MeshFilter>(true)!;
        // The template's first mesh must be the source of editableMeshes[0], or the vertex
        // comparisons below would not hold.
        var original = shared.Mesh!;
        var a = Scene.Instantiate(template, new Vector3(0f, 0f, 0f), Quaternion.Identity).GetComponent<VehicleParent>()!;
        var b = Scene.Instantiate(template, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<VehicleParent>()!;
        var meshA = a.editableMeshes[0].Mesh!;
        var meshB = b.editableMeshes[0].Mesh!;
        Assert.NotSame(meshA, meshB);
        Assert.NotSame(original, meshA);

        var dented = meshA.Vertices;
        dented[0] += new Vector3(0f, -0.2f, 0f);
        // Assigns the changed vertices back to this mesh, then checks that the dent reached
        // neither the other car nor the template.
        meshA.Vertices = dented;
        Assert.Equal(original.Vertices[0], meshB.Vertices[0]);
        Assert.NotEqual(original.Vertices[0], meshA.Vertices[0]);
        Assert.Same(meshA, VehicleMeshes.OwnCopy(a, a.editableMeshes[0]));

        // Meshes the vehicle does not list stay shared until it asks for its own copy.
        var rimA = a.wheels[0].rim!.GetComponent<MeshFilter>()!;
        Assert.Same(b.wheels[0].rim!.GetComponent<MeshFilter>()!.Mesh, rimA.Mesh);
        // OwnCopy returns the copy and also installs it in the filter.
        var own = VehicleMeshes.OwnCopy(a, rimA)!;
        Assert.Same(own, rimA.Mesh);
        Assert.NotSame(b.wheels[0].rim!.GetComponent<MeshFilter>()!.Mesh, own);
        Assert.Equal(original.GetTriangles(0), meshA.GetTriangles(0));
    }
}
