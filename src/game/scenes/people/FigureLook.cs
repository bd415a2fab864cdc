using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>The colours of a figure: skin, shirt (the clothed body, tinted by a clothing texture when one is set), trousers, shoes, hair.</summary>
public readonly record struct FigureLook(Color Skin, Color Shirt, Color Trousers, Color Shoes, Color Hair);
