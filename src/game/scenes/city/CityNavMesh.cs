using Tukoburg.Game.City;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.Scenes.City;

/// <summary>The city's walkable ground as a navigation mesh: every walkable cell of the plan at its ground height, with its area as the id.</summary>
public static class CityNavMesh
{
    /// <summary>Walking on the carriageway costs more, so pedestrians keep to sidewalks and crossings unless hurried.</summary>
    public const float RoadCost = 4f;

    public static NavMeshData Build(CityPlan plan)
    {
        var builder = new NavMeshBuilder();
        builder.SetAreaCost((int)CityArea.Road, RoadCost);
        foreach (var cell in plan.Cells)
        {
            if (cell.Area == CityArea.Building)
            {
                continue;
            }

            builder.AddRectangle((int)cell.Area, cell.MinX, cell.MinZ, cell.MaxX, cell.MaxZ, CityPlan.GroundHeight(cell.Area));
        }

        return builder.Build();
    }

    /// <summary>The area mask that keeps walkers off the carriageway (crossings allowed).</summary>
    public static int WithoutRoads => NavMesh.AllAreas & ~(1 << (int)CityArea.Road);
}
