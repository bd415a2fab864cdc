/*
 * Selects the hat mesh FigureBuilder adds; None leaves the head bare.
 */
namespace Tukoburg.Game.Content.People;

public enum Headwear
{
    None,
    Cap,
    Hat,
}
