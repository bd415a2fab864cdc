using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>The parts every vehicle template shares: wheels at the model's placements, the camera and exhaust points, and the seated driver.</summary>
internal static class VehicleTemplate
{
    /// <summary>Adds the wheels (each drawing the mesh <paramref name="wheelMesh"/> gives it), the empty anchor points and the hidden driver.</summary>
    public static void Finish(Transform root, VehicleArtModel model, Func<WheelPlacement, Mesh> wheelMesh, SeatedPose pose, FigureLook? look)
    {
        foreach (var wheel in model.Wheels)
        {
            ArtObject.Child(root, wheel.Name, wheel.Position, wheelMesh(wheel));
        }

        ArtObject.Child(root, VehicleParts.FirstPersonView, model.FirstPersonAnchor);
        ArtObject.Child(root, VehicleParts.Exhaust, model.Exhaust);
        SeatedDriver.Add(root, pose, look ?? SeatedDriver.DefaultLook);
    }

    /// <summary>Turns off shadow casting for the part's renderer: lamps, glass and insides that should not darken the road.</summary>
    public static GameObject WithoutShadows(this GameObject part)
    {
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
        return part;
    }
}
