using Tukoburg.Game.Scenes.City;

namespace Tukoburg.Game.Content.City;

/// <summary>Writes the building of every lot with the builder of its district; the park block is dressed by <see cref="ParkBuilder"/>.</summary>
public static class BuildingBuilder
{
    public static void Build(CityPlan plan, CityChunks chunks, List<PropPlacement> props)
    {
        foreach (var block in plan.Blocks)
        {
            foreach (var lot in block.Lots)
            {
                var frame = new BuildingFrame(lot, block);
                var meshes = chunks.At(lot.Centre);
                switch (lot.District)
                {
                    case CityDistrict.Downtown:
                        TowerBuilder.Build(frame, meshes);
                        break;
                    case CityDistrict.Shops:
                        ShopBuilder.Build(frame, meshes);
                        break;
                    case CityDistrict.Housing:
                        HouseBuilder.Build(frame, meshes, props);
                        break;
                    case CityDistrict.Waterfront:
                        WarehouseBuilder.Build(frame, meshes, props);
                        break;
                    default:
                        break;
                }
            }
        }
    }
}
