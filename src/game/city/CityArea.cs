namespace Tukoburg.Game.City;

/// <summary>What a piece of the city's ground is; the walkable kinds double as navigation area ids.</summary>
public enum CityArea
{
    /// <summary>Inside a block: a building lot, not walkable.</summary>
    Building = 1,
    Sidewalk = 3,
    Crossing = 4,
    Road = 5,
    Park = 6,
    Interior = 7,
    Promenade = 8,
}
