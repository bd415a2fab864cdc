using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// A crossing from one polygon into a neighbour through (part of) one of its edges. <see cref="Left"/> and
/// <see cref="Right"/> are the ends of the opening as seen when walking from the owning polygon into <see cref="Target"/>.
/// </summary>
internal readonly record struct NavLink(int Target, int Edge, Vector3 Left, Vector3 Right);
