namespace Tukoburg.Game.City;

/// <summary>The look of a block: towers downtown, shops around them, housing further out, a park, the waterfront.</summary>
public enum CityDistrict
{
    Downtown,
    Shops,
    Housing,
    Park,
    Waterfront,
}
