using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>One line of text: its top-left corner in window pixels from the top-left, its font size in pixels and its colour.</summary>
public sealed record TextCommand(string Text, Vector2 Position, float FontSize, Color Color) : UiDrawCommand;
