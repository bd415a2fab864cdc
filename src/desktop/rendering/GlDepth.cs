using System.Runtime.InteropServices;

namespace Tukoburg.Desktop.Rendering;

/// <summary>Clears only the depth buffer (raylib clears colour and depth together), for cameras that draw over others.</summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;

    public static void Clear() => GlClear(DepthBufferBit);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
