using Tukoburg.Game.City;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// Dresses a city plan: ground, buildings, park and street furniture. Static geometry is merged per chunk and surface;
/// repeated props are listed for instancing. The same plan always gives the same art.
/// </summary>
public static class CityArt
{
    /// <summary>The art of <paramref name="plan"/>, leaving the <paramref name="vacantLots"/> without a building (a game puts its own there).</summary>
    public static CityArtModel Build(CityPlan plan, IReadOnlyCollection<BuildingLot>? vacantLots = null)
    {
        var chunks = new CityChunks();
        var props = new List<PropPlacement>();
        var solids = new List<BuildingSolid>();
        var fences = new List<FenceRun>();
        CityGroundBuilder.Build(plan, chunks);
        BuildingBuilder.Build(plan, chunks, props, vacantLots ?? [], solids);
        var wheel = ParkBuilder.Build(plan, chunks, props, fences, solids);
        StreetPropPlanner.Plan(plan, props);
        var pieces = chunks.Build().ToList();
        pieces.Add(CityGroundBuilder.Sea());
        pieces.AddRange(CloudBuilder.Build(plan.Seed));
        return new CityArtModel(pieces, props, wheel) { Buildings = solids, Fences = fences };
    }
}
