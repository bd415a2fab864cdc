using System.Numerics;
using PMaterial = Tukoburg.Platform.Rendering.Material;

namespace Tukoburg.Desktop.Rendering;

/// <summary>One blended draw: a mesh part, its material, its model matrix (raylib convention) and its world centre for sorting.</summary>
internal readonly record struct TransparentDraw(GpuMesh Gpu, int Part, PMaterial Material, bool ReceiveShadows, Matrix4x4 RaylibModel, Vector3 Center);
