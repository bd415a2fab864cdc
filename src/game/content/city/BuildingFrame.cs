using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// A lot seen from its building: local origin at the lot's centre on the raised block, local +Z towards the street the
/// building faces (the nearest edge of its block), <see cref="Width"/> along local X, <see cref="Depth"/> along local Z.
/// </summary>
public sealed class BuildingFrame
{
    public BuildingFrame(BuildingLot lot, CityBlock block)
    {
        Lot = lot;
        Random = new RandomStream(lot.Style);
        var c = lot.Centre;
        var (yaw, _) = new[]
        {
            (0f, block.MaxZ - c.Z),
            (90f, block.MaxX - c.X),
            (180f, c.Z - block.MinZ),
            (270f, c.X - block.MinX),
        }.MinBy(e => e.Item2);
        Yaw = yaw;
        var sideways = yaw is 90f or 270f;
        Width = sideways ? lot.Size.Y : lot.Size.X;
        Depth = sideways ? lot.Size.X : lot.Size.Y;
        ToWorld = Matrix4x4.CreateFromQuaternion(QuaternionMath.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(c with { Y = CityGroundBuilder.KerbHeight });
    }

    public BuildingLot Lot { get; }

    public RandomStream Random { get; }

    /// <summary>Heading of the building's front in degrees about +Y (0 faces world +Z).</summary>
    public float Yaw { get; }

    public float Width { get; }

    public float Depth { get; }

    public float Height => Lot.Height;

    public Matrix4x4 ToWorld { get; }

    /// <summary>The solid bodies the builder declared, in world space.</summary>
    public List<BuildingSolid> Solids { get; } = [];

    /// <summary>Declares the box between two local corners as solid (the walls a body cannot pass).</summary>
    public void Solid(Vector3 min, Vector3 max)
    {
        var a = World(min);
        var b = World(max);
        Solids.Add(new BuildingSolid(Vector3.Min(a, b), Vector3.Max(a, b)));
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 World(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>The writer of <paramref name="surface"/>, placed in this frame, with no texture tiling.</summary>
    public MeshWriter Writer(SurfaceMeshes meshes, Surface surface) => Writer(meshes, surface, Vector3.Zero, Vector3.One);

    /// <summary>The writer of <paramref name="surface"/>, placed in this frame, UVs tiled from <paramref name="uvOrigin"/> at <paramref name="uvScale"/> tiles per metre.</summary>
    public MeshWriter Writer(SurfaceMeshes meshes, Surface surface, Vector3 uvOrigin, Vector3 uvScale)
    {
        var w = meshes[surface].Mapped(uvOrigin, uvScale);
        w.Transform = ToWorld;
        return w;
    }

    /// <summary>
    /// The writer for a facade texture of <paramref name="tilesPerTexture"/> × <paramref name="tilesPerTexture"/> window
    /// bays on walls from <paramref name="min"/> to <paramref name="max"/>: bays about <paramref name="bay"/> metres wide, fitted
    /// so that each wall holds a whole number of them, and floors <paramref name="floor"/> metres high.
    /// </summary>
    public MeshWriter Facade(SurfaceMeshes meshes, Surface surface, Vector3 min, Vector3 max, float bay, float floor, int tilesPerTexture)
    {
        var size = max - min;
        var bayX = size.X / MathF.Max(1f, MathF.Round(size.X / bay));
        var bayZ = size.Z / MathF.Max(1f, MathF.Round(size.Z / bay));
        var t = tilesPerTexture;
        return Writer(meshes, surface, min, new Vector3(1f / (t * bayX), 1f / (t * floor), 1f / (t * bayZ)));
    }

    /// <summary>
    /// A flat roof at <paramref name="min"/>.Y inside a parapet rising to <paramref name="max"/>.Y, the parapet's outer
    /// faces in <paramref name="rim"/>, its inner faces and the roof's gravel seen from above.
    /// </summary>
    public static void FlatRoof(MeshWriter w, Vector3 min, Vector3 max, Color rim)
    {
        const float t = 0.35f;
        Walls(w, min, max, rim);
        var y = max.Y;
        Vector3 a = new(min.X, y, min.Z), b = new(max.X, y, min.Z), c = new(max.X, y, max.Z), d = new(min.X, y, max.Z);
        Vector3 ia = new(min.X + t, y, min.Z + t), ib = new(max.X - t, y, min.Z + t), ic = new(max.X - t, y, max.Z - t), id = new(min.X + t, y, max.Z - t);
        w.Quad(a, b, ib, ia, Vector3.UnitY, Palette.Shade(rim, 1.1f));
        w.Quad(b, c, ic, ib, Vector3.UnitY, Palette.Shade(rim, 1.1f));
        w.Quad(c, d, id, ic, Vector3.UnitY, Palette.Shade(rim, 1.1f));
        w.Quad(d, a, ia, id, Vector3.UnitY, Palette.Shade(rim, 1.1f));
        var floor = new Vector3(0f, min.Y + 0.05f - y, 0f);
        var inner = Palette.Shade(rim, 0.75f);
        w.Quad(ia, ib, ib + floor, ia + floor, Vector3.UnitZ, inner);
        w.Quad(ib, ic, ic + floor, ib + floor, -Vector3.UnitX, inner);
        w.Quad(ic, id, id + floor, ic + floor, -Vector3.UnitZ, inner);
        w.Quad(id, ia, ia + floor, id + floor, Vector3.UnitX, inner);
        w.Quad(ia + floor, ib + floor, ic + floor, id + floor, Vector3.UnitY, Palette.RoofGravel);
    }

    /// <summary>Four walls without top or bottom.</summary>
    public static void Walls(MeshWriter w, Vector3 min, Vector3 max, Color color) => w.Box(min, max, color, top: false, bottom: false);
}
