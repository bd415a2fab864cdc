using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// Draws the city's ground plan into the map picture: water, the promenade, roads, sidewalks and crossings, blocks
/// coloured by district with their building footprints (none in the stunt yard), and the park. The picture is square and centred on the world
/// origin; it covers <see cref="HalfExtentMetres"/> in every direction, north (+Z) at the top, east (+X) to the right.
/// </summary>
public static class MapPicture
{
    /// <summary>Metres from the world origin to each edge of the picture.</summary>
    public const float HalfExtentMetres = 400f;

    /// <summary>The picture's side in map units (it is drawn at <see cref="UIManager.MapUnitsPerMetre"/>).</summary>
    public const float SizeInMapUnits = 2f * HalfExtentMetres * UIManager.MapUnitsPerMetre;

    private static readonly Color Water = new(0.16f, 0.38f, 0.56f);
    private static readonly Color Promenade = new(0.86f, 0.8f, 0.64f);
    private static readonly Color Road = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Sidewalk = new(0.58f, 0.58f, 0.6f);
    private static readonly Color Crossing = new(0.8f, 0.8f, 0.8f);
    private static readonly Color Park = new(0.3f, 0.6f, 0.3f);

    /// <summary>A picture of <paramref name="pixels"/> × <paramref name="pixels"/> of <paramref name="plan"/>.</summary>
    public static Texture Draw(CityPlan plan, int pixels = 1024)
    {
        var texture = new Texture(pixels, pixels, "CityMap") { Repeat = false };
        texture.Fill(Water);
        foreach (var cell in plan.Cells)
        {
            var color = cell.Area switch
            {
                CityArea.Promenade => Promenade,
                CityArea.Road => Road,
                CityArea.Sidewalk => Sidewalk,
                CityArea.Crossing => Crossing,
                CityArea.Park => Park,
                _ => DistrictGround(plan.BlockAt(cell.Centre.X, cell.Centre.Z)?.District),
            };
            FillWorldRect(texture, cell.MinX, cell.MinZ, cell.MaxX, cell.MaxZ, color);
        }

        var yard = StuntPark.Lots(plan);
        foreach (var block in plan.Blocks)
        {
            foreach (var lot in block.Lots.Where(l => !yard.Contains(l)))
            {
                var half = lot.Size * 0.5f;
                var roof = DistrictRoof(lot.District);
                FillWorldRect(texture, lot.Centre.X - half.X, lot.Centre.Z - half.Y, lot.Centre.X + half.X, lot.Centre.Z + half.Y, (roof * 0.8f) with { A = 1f });
                FillWorldRect(texture, lot.Centre.X - half.X + 1.5f, lot.Centre.Z - half.Y + 1.5f, lot.Centre.X + half.X - 1.5f, lot.Centre.Z + half.Y - 1.5f, roof);
            }
        }

        DrawLaneMarks(texture);
        texture.Apply();
        return texture;
    }

    /// <summary>The pixel (column, row from the top) under a world point, for a picture of <paramref name="pixels"/> a side.</summary>
    public static (float Column, float Row) PixelOf(float x, float z, int pixels) =>
        ((x + HalfExtentMetres) / (2f * HalfExtentMetres) * pixels, (HalfExtentMetres - z) / (2f * HalfExtentMetres) * pixels);

    private static Color DistrictGround(CityDistrict? district) => district switch
    {
        CityDistrict.Downtown => new Color(0.46f, 0.47f, 0.52f),
        CityDistrict.Shops => new Color(0.62f, 0.55f, 0.47f),
        CityDistrict.Housing => new Color(0.5f, 0.58f, 0.44f),
        CityDistrict.Waterfront => new Color(0.55f, 0.6f, 0.62f),
        _ => Park,
    };

    private static Color DistrictRoof(CityDistrict district) => district switch
    {
        CityDistrict.Downtown => new Color(0.7f, 0.74f, 0.82f),
        CityDistrict.Shops => new Color(0.86f, 0.66f, 0.46f),
        CityDistrict.Housing => new Color(0.78f, 0.5f, 0.42f),
        CityDistrict.Waterfront => new Color(0.82f, 0.84f, 0.78f),
        _ => Park,
    };

    /// <summary>Dashed centre lines along every road.</summary>
    private static void DrawLaneMarks(Texture texture)
    {
        var lineColor = new Color(0.85f, 0.78f, 0.35f);
        foreach (var c in CityPlan.RoadCentres)
        {
            for (var along = -CityPlan.PromenadeEdge; along < CityPlan.PromenadeEdge; along += 8f)
            {
                if (IsNearRoad(along + 2f))
                {
                    continue;
                }

                FillWorldRect(texture, c - 0.35f, along, c + 0.35f, along + 4f, lineColor);
                FillWorldRect(texture, along, c - 0.35f, along + 4f, c + 0.35f, lineColor);
            }
        }
    }

    private static bool IsNearRoad(float v) => CityPlan.RoadCentres.Any(c => MathF.Abs(v - c) < CityPlan.RoadHalfWidth + CityPlan.SidewalkWidth);

    private static void FillWorldRect(Texture texture, float minX, float minZ, float maxX, float maxZ, Color color)
    {
        var n = texture.Width;
        var (left, top) = PixelOf(minX, maxZ, n);
        var (right, bottom) = PixelOf(maxX, minZ, n);
        var x0 = Math.Clamp((int)MathF.Round(left), 0, n);
        var x1 = Math.Clamp((int)MathF.Round(right), 0, n);
        var y0 = Math.Clamp((int)MathF.Round(top), 0, n);
        var y1 = Math.Clamp((int)MathF.Round(bottom), 0, n);
        if (x1 == x0 && x0 < n && right > left)
        {
            x1 = x0 + 1;
        }

        if (y1 == y0 && y0 < n && bottom > top)
        {
            y1 = y0 + 1;
        }

        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }
}
