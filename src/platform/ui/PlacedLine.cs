using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>A line of laid-out text: its top-left offset in the box (y down) and its measured width.</summary>
public readonly record struct PlacedLine(string Text, Vector2 Offset, float Width);
