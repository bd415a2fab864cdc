using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Props;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// Puts advertising boards on the flat roofs of shops, near the roof's front edge and facing the street the shop
/// faces, the shops nearest the player's start first and no two boards closer than <see cref="MinimumSpacing"/>.
/// The boards are listed on a <see cref="BillboardManager"/>. Deterministic from the plan.
/// </summary>
public static class CityBillboards
{
    public const int MaximumCount = 8;
    public const float MinimumSpacing = 70f;

    /// <summary>From the lot's front edge back to the board (behind the awning and the parapet), metres.</summary>
    private const float FromFront = 3.8f;

    /// <summary>A shop's gravel roof lies this far below the lot's height.</summary>
    private const float RoofBelowTop = 3.95f;

    public static BillboardManager Place(CityPlan plan)
    {
        var root = new GameObject("Billboards");
        var manager = root.AddComponent<BillboardManager>();
        var start = plan.PlayerStart;
        var chosen = new List<Vector3>();
        var boards = new List<GameObject>();
        var shops = plan.Blocks
            .SelectMany(b => b.Lots.Select(l => (Block: b, Lot: l)))
            .Where(e => e.Lot.District == CityDistrict.Shops && MathF.Min(e.Lot.Size.X, e.Lot.Size.Y) >= BillboardPrefab.BoardWidth + 2f)
            .OrderBy(e => Vector3.DistanceSquared(e.Lot.Centre, start));
        foreach (var (block, lot) in shops)
        {
            if (boards.Count == MaximumCount)
            {
                break;
            }

            if (chosen.Any(c => Vector3.Distance(c, lot.Centre) < MinimumSpacing))
            {
                continue;
            }

            var frame = new BuildingFrame(lot, block);
            var spot = frame.World(new Vector3(0f, lot.Height - RoofBelowTop, (frame.Depth * 0.5f) - FromFront));
            boards.Add(BillboardPrefab.Build(spot, frame.Yaw, boards.Count % BillboardPicture.Count, root.Transform));
            chosen.Add(lot.Centre);
        }

        manager.billboards = [.. boards];
        return manager;
    }
}
