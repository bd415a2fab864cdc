using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// The city's art as data: merged static meshes in world space, the placements of repeated props, the solid bodies of
/// what it built, the fence runs and the ferris wheel's spot.
/// </summary>
public sealed class CityArtModel(IReadOnlyList<StaticPiece> pieces, IReadOnlyList<PropPlacement> props, Vector3? ferrisWheelSpot)
{
    public IReadOnlyList<StaticPiece> Pieces { get; } = pieces;

    public IReadOnlyList<PropPlacement> Props { get; } = props;

    /// <summary>Where the park's ferris wheel stands (its base), or null when the plan has no park.</summary>
    public Vector3? FerrisWheelSpot { get; } = ferrisWheelSpot;

    /// <summary>The solid body of every building (and the park's fountain) the static pieces draw.</summary>
    public IReadOnlyList<BuildingSolid> Buildings { get; init; } = [];

    /// <summary>The fences round the park, drawn by <see cref="Spawn"/> as panels when asked.</summary>
    public IReadOnlyList<FenceRun> Fences { get; init; } = [];

    /// <summary>
    /// Creates the scene objects under a new "City Art" object: one per static piece and one per prop sharing its kind's
    /// mesh and material, and, with <paramref name="fencePanels"/>, panels along the fence runs (a game may build its own fences there).
    /// </summary>
    public GameObject Spawn(bool fencePanels = true)
    {
        var root = new GameObject("City Art");
        var statics = new GameObject("Static", root.Transform);
        foreach (var piece in Pieces)
        {
            var go = ArtObject.Show(new GameObject(piece.Mesh.Name, statics.Transform), piece.Mesh, ContentMaterials.For(piece.Surface));
            var renderer = go.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = piece.CastShadows;
            renderer.CullDistance = piece.CullDistance;
        }

        var propsRoot = new GameObject("Props", root.Transform);
        foreach (var prop in Props)
        {
            ShowProp(propsRoot.Transform, prop.Kind, prop.Position, prop.Yaw, MaterialOf(prop));
        }

        foreach (var run in fencePanels ? Fences : [])
        {
            var along = run.To - run.From;
            var count = (int)(along.Length() / ParkBuilder.FencePanelWidth);
            var yaw = StreetPropPlanner.YawOf(along) - 90f;
            for (var i = 0; i < count; i++)
            {
                var at = run.From + (along * ((i + 0.5f) / count));
                ShowProp(propsRoot.Transform, StreetProp.FencePanel, at, yaw, ContentMaterials.For(Surface.Painted)).Tag = GameTags.Fence;
            }
        }

        return root;
    }

    /// <summary>A street prop of <paramref name="kind"/> under <paramref name="parent"/>, drawn out to the distance its height earns.</summary>
    private static GameObject ShowProp(Transform parent, StreetProp kind, Vector3 position, float yaw, Material material)
    {
        var mesh = StreetPropMeshes.For(kind);
        var go = ArtObject.Child(parent, kind.ToString(), position, mesh, material, QuaternionMath.Euler(0f, yaw, 0f));
        PropCulling.Apply(go.GetComponent<MeshRenderer>()!, mesh);
        return go;
    }

    /// <summary>Containers take one of a few paints, picked from where they stand; every other prop is vertex-coloured.</summary>
    public static Material MaterialOf(PropPlacement prop)
    {
        if (prop.Kind != StreetProp.Container)
        {
            return ContentMaterials.For(Surface.Painted);
        }

        var pick = (int)MathF.Abs(MathF.Floor(prop.Position.X / 3f) + MathF.Floor(prop.Position.Y / 2f) + MathF.Floor(prop.Position.Z / 7f));
        return ContentMaterials.Solid(Palette.Pick(StreetPropMeshes.ContainerColours, pick));
    }
}
