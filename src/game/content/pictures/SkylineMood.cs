namespace Tukoburg.Game.Content.Pictures;

/// <summary>The time of day a skyline picture shows.</summary>
public enum SkylineMood
{
    Dusk,
    Night,
    Dawn,
}
