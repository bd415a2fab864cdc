namespace Tukoburg.Game.Content.City;

/// <summary>The repeated props of the street scene: each kind is one shared mesh, so all its copies draw as one instanced batch.</summary>
public enum StreetProp
{
    StreetLight,
    Tree,
    RoundTree,
    PineTree,
    Bench,
    Bin,
    Hydrant,
    Billboard,
    FencePanel,
    Container,
    TrafficLight,
}
