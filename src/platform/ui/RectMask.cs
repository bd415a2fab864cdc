using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>Clips the drawing and the pointer hits of this object's descendants to its screen bounds (a map window).</summary>
public sealed class RectMask : Behaviour
{
}
