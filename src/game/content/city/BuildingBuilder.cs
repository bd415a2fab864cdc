using Tukoburg.Game.City;

namespace Tukoburg.Game.Content.City;

/// <summary>Writes the building of every lot with the builder of its district; the park block is dressed by <see cref="ParkBuilder"/>.</summary>
public static class BuildingBuilder
{
    /// <summary>Builds every lot but the <paramref name="vacant"/> ones and adds the solid bodies of what it drew to <paramref name="solids"/>.</summary>
    public static void Build(CityPlan plan, CityChunks chunks, List<PropPlacement> props, IReadOnlyCollection<BuildingLot> vacant, List<BuildingSolid> solids)
    {
        foreach (var block in plan.Blocks)
        {
            foreach (var lot in block.Lots.Where(l => !vacant.Contains(l)))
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

                solids.AddRange(frame.Solids);
            }
        }
    }
}
