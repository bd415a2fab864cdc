using System.Runtime.InteropServices;

namespace Tukoburg.Desktop.Rendering;

/// <summary>The few OpenGL calls raylib does not offer.</summary>
internal static partial class Gl
{
    private const uint DepthBufferBit = 0x00000100;

    /// <summary>Clears only the depth buffer (raylib clears colour and depth together), for cameras that draw over others.</summary>
    public static void ClearDepth() => GlClear(DepthBufferBit);

    /// <summary>Hands the commands sent so far to the GPU without waiting for them.</summary>
    public static void Flush() => GlFlush();

    /// <summary>Waits until the GPU has carried out every command sent so far.</summary>
    public static void Finish() => GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
