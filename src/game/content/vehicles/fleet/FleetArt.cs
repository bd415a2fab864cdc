using System.Collections.Concurrent;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>
/// Makes a template of a <see cref="FleetDesign"/>: its parts named in <see cref="VehicleParts"/>, the meshes built once per
/// design and shared by every copy (the paint is the body's material), the wheels, anchors and hidden driver.
/// </summary>
public static class FleetArt
{
    private static readonly ConcurrentDictionary<(string, string), Mesh> Meshes = new();

    public static GameObject Create(FleetDesign design, int paint)
    {
        var model = design.Model;
        var template = GameObject.CreateTemplate(model.Name);
        var root = template.Transform;
        ArtObject.Child(root, VehicleParts.Body, Vector3.Zero, MeshOf(design, VehicleParts.Body, design.Body), VehiclePaint.For(paint));
        ArtObject.Child(root, VehicleParts.Trim, Vector3.Zero, MeshOf(design, VehicleParts.Trim, design.Trim));
        ArtObject.Child(root, VehicleParts.Lamps, Vector3.Zero, MeshOf(design, VehicleParts.Lamps, design.Lamps), ContentMaterials.For(Surface.Glow)).WithoutShadows();
        if (design.Glass is { } glass)
        {
            ArtObject.Child(root, VehicleParts.Glass, Vector3.Zero, MeshOf(design, VehicleParts.Glass, glass), VehiclePaint.Glass).WithoutShadows();
        }

        if (design.Steering is { } steering)
        {
            ArtObject.Child(root, steering.Part, model.SteeringPivot, MeshOf(design, steering.Part, steering.Write), localRotation: steering.Rotation);
        }

        var sides = design.RimsBothSides;
        VehicleTemplate.Finish(root, model, wheel => WheelMeshes.For(wheel.Radius, wheel.Width, sides ? 0 : MathF.Sign(wheel.Position.X), design.Rim), design.Pose, design.DriverLook);
        return template;
    }

    private static Mesh MeshOf(FleetDesign design, string part, Action<MeshWriter> write) =>
        Meshes.GetOrAdd((design.Model.Name, part), key => ArtObject.Build(key.Item1 + key.Item2, write));
}
