using Tukoburg.Game.Scenes.City;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// Dresses a city plan: ground, buildings, park and street furniture. Static geometry is merged per chunk and surface;
/// repeated props are listed for instancing. The same plan always gives the same art.
/// </summary>
public static class CityArt
{
    public static CityArtModel Build(CityPlan plan)
    {
        var chunks = new CityChunks();
        var props = new List<PropPlacement>();
        CityGroundBuilder.Build(plan, chunks);
        BuildingBuilder.Build(plan, chunks, props);
        var wheel = ParkBuilder.Build(plan, chunks, props);
        StreetPropPlanner.Plan(plan, props);
        var pieces = chunks.Build().ToList();
        pieces.Add(CityGroundBuilder.Sea());
        pieces.Add(CloudBuilder.Build(plan.Seed));
        return new CityArtModel(pieces, props, wheel);
    }
}
