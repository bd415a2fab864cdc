namespace Tukoburg.Game.Content;

/// <summary>The printed patterns of clothing textures; the material colour tints them.</summary>
public enum ClothingPattern
{
    Plain,
    Stripes,
    Checks,
    Dots,
    Denim,
    Knit,
}
