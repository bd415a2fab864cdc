using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// Puffy low-poly clouds drifting high over the island and the sea, throwing no shadow: one mesh per quarter of the
/// sky, so that a camera in the street sends only the clouds ahead of it.
/// </summary>
public static class CloudBuilder
{
    public const int Count = 26;

    private const int Quarters = 4;

    public static IEnumerable<StaticPiece> Build(int seed)
    {
        var r = new RandomStream(seed ^ 0x5EED);
        var quarters = new MeshWriter[Quarters];
        for (var q = 0; q < Quarters; q++)
        {
            quarters[q] = new MeshWriter();
        }

        for (var i = 0; i < Count; i++)
        {
            var angle = r.Range(0f, 2f * MathF.PI);
            var w = quarters[Math.Min(Quarters - 1, (int)(angle / (2f * MathF.PI) * Quarters))];
            var distance = r.Range(0.15f, 1.3f) * CityPlan.IslandHalfSize;
            var centre = new Vector3(MathF.Cos(angle) * distance, r.Range(108f, 135f), MathF.Sin(angle) * distance);
            var size = r.Range(14f, 30f);
            var puffs = r.Range(3, 6);
            for (var k = 0; k < puffs; k++)
            {
                var offset = new Vector3(((k - ((puffs - 1) * 0.5f)) * size * 0.55f) + r.Range(-3f, 3f), r.Range(-2f, 4f), r.Range(-size * 0.3f, size * 0.3f));
                var radius = size * r.Range(0.45f, 0.7f) * (k == puffs / 2 ? 1.25f : 1f);
                w.Ball(centre + offset, new Vector3(radius, radius * 0.6f, radius * 0.8f), 6, 3, Palette.Shade(Color.White, r.Range(0.96f, 1f)));
            }
        }

        for (var q = 0; q < Quarters; q++)
        {
            if (!quarters[q].IsEmpty)
            {
                yield return new StaticPiece(Surface.Cloud, quarters[q].ToMesh($"Clouds {q}"), CastShadows: false);
            }
        }
    }
}
