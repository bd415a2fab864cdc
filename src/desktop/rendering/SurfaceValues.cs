using System.Numerics;

namespace Tukoburg.Desktop.Rendering;

/// <summary>Per-surface shader values taken from a material.</summary>
internal readonly record struct SurfaceValues(float Glossiness, Vector3 Emission, bool Unlit);
