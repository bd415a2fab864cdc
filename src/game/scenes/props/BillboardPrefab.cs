/*
 * Builds a billboard from two meshes, the painted structure and the poster quad, which are written
 * once on first use and then shared by the boards. Build makes a new object and poster material
 * for each call, so only the picture, place and yaw differ. Both mesh writers work out the opening
 * from the same constants in local metres, with y = 0 on the roof, which keeps the poster fitted
 * inside its frame.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// A rooftop advertising board: two steel legs, a framed poster facing local +Z with a grey back, a catwalk under it
/// and two lamps leaning over the poster. Its origin is on the roof under the middle of the board.
/// </summary>
public static class BillboardPrefab
{
    public const float BoardWidth = 9f;
    /// <summary>
    /// Follows the picture's proportions so the poster isn't stretched; the float width comes
    /// first, which keeps the whole calculation in floating point.
    /// </summary>
    public const float BoardHeight = BoardWidth * BillboardPicture.Height / BillboardPicture.Width;
    public const float LegHeight = 2.2f;
    private const float Frame = 0.18f;
    private const float Depth = 0.3f;
    private const float DrawDistance = 400f;

    private static readonly Lazy<Mesh> Structure = new(() => ArtObject.Build("Billboard frame", WriteStructure));
    private static readonly Lazy<Mesh> Poster = new(() => ArtObject.Build("Billboard poster", WritePoster));

    public static GameObject Build(Vector3 roof, float yaw, int poster, Transform parent)
    {
        var board = new GameObject("Billboard", parent);
        board.Transform.Position = roof;
        board.Transform.Rotation = QuaternionMath.Euler(0f, yaw, 0f);
        // Both renderers need the same cull distance, or the frame and its poster would vanish at
        // different ranges.
        ArtObject.Show(board, Structure.Value, ContentMaterials.For(Surface.Painted)).GetComponent<MeshRenderer>()!.CullDistance = DrawDistance;
        var material = new Material($"Billboard poster {poster}") { MainTexture = BillboardPicture.Get(poster) };
        material.SetFloat("_Glossiness", 0.15f);
        var front = ArtObject.Child(board.Transform, "Poster", Vector3.Zero, Poster.Value, material);
        front.GetComponent<MeshRenderer>()!.CullDistance = DrawDistance;
        return board;
    }

    private static void WriteStructure(MeshWriter w)
    {
        var steel = Palette.Metal;
        var half = BoardWidth * 0.5f;
        var bottom = LegHeight;
        var top = bottom + BoardHeight;
        foreach (var x in new[] { -half * 0.55f, half * 0.55f })
        {
            // Each leg runs 0.2 m past the poster's lower edge, through the bottom rail, so no gap
            // shows between leg and frame.
            w.Box(new Vector3(x - 0.15f, 0f, -0.45f), new Vector3(x + 0.15f, bottom + 0.2f, -0.15f), Palette.DarkMetal);
            w.Box(new Vector3(x - 0.08f, 0f, -1.6f), new Vector3(x + 0.08f, 0.16f, -0.15f), Palette.DarkMetal);
        }

        // Frame around the poster, and the back panel.
        w.Box(new Vector3(-half - Frame, bottom - Frame, -Depth), new Vector3(half + Frame, bottom, 0.04f), steel);
        w.Box(new Vector3(-half - Frame, top, -Depth), new Vector3(half + Frame, top + Frame, 0.04f), steel);
        // The side rails stop at the opening's height because the top and bottom rails already
        // cover the corners.
        w.Box(new Vector3(-half - Frame, bottom, -Depth), new Vector3(-half, top, 0.04f), steel);
        w.Box(new Vector3(half, bottom, -Depth), new Vector3(half + Frame, top, 0.04f), steel);
        w.Box(new Vector3(-half, bottom, -Depth), new Vector3(half, top, -Depth + 0.06f), Palette.Shade(Palette.Steel, 0.8f));

        // Catwalk and lamps.
        w.Box(new Vector3(-half, bottom - 0.3f, 0.04f), new Vector3(half, bottom - 0.22f, 0.8f), Palette.DarkMetal);
        foreach (var x in new[] { -half * 0.5f, half * 0.5f })
        {
            // The post starts on the catwalk's top face (bottom - 0.22) and ends where the lamp
            // head begins (bottom + 0.3), so these heights must change together.
            w.Box(new Vector3(x - 0.04f, bottom - 0.22f, 0.7f), new Vector3(x + 0.04f, bottom + 0.3f, 0.78f), Palette.DarkMetal);
            w.Box(new Vector3(x - 0.25f, bottom + 0.3f, 0.55f), new Vector3(x + 0.25f, bottom + 0.45f, 0.95f), Palette.Shade(Palette.Steel, 0.9f));
        }
    }

    private static void WritePoster(MeshWriter w)
    {
        var half = BoardWidth * 0.5f;
        var bottom = LegHeight;
        var top = bottom + BoardHeight;
        // The quad sits at z = 0.05, 1 cm in front of the frame's face at 0.04, so the two never
        // share a plane. V is 1 along the bottom edge and 0 along the top, so the picture's v = 0
        // edge is uppermost.
        w.Quad(
            new Vector3(-half, bottom, 0.05f),
            new Vector3(half, bottom, 0.05f),
            new Vector3(half, top, 0.05f),
            new Vector3(-half, top, 0.05f),
            Vector3.UnitZ,
            Color.White,
            new Vector2(0f, 1f),
            new Vector2(1f, 1f),
            new Vector2(1f, 0f),
            new Vector2(0f, 0f));
    }
}
