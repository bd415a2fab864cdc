/*
 * Chooses which mesh FigureBuilder adds to the head; the member's name becomes that object's name.
 */
namespace Tukoburg.Game.Content.People;

public enum FacialHair
{
    None,
    Moustache,
    Beard,
}
