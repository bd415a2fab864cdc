using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// The window's 3D picture drawn below the window's resolution: the cameras draw into an off-screen target of the
/// scaled size, which is then stretched over the window with bilinear filtering before the HUD is drawn at full size.
/// Fewer pixels to shade is most of a frame's cost on software renderers.
/// </summary>
internal sealed class ScaledScene : IDisposable
{
    private RenderTexture2D target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>Binds a target of <paramref name="scale"/> × the window's size for the cameras (remade when that size changes).</summary>
    public void Begin(int windowWidth, int windowHeight, float scale)
    {
        var width = Math.Max(1, (int)(windowWidth * scale));
        var height = Math.Max(1, (int)(windowHeight * scale));
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = LoadRenderTexture(width, height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }

        BeginTextureMode(target);
        ClearBackground(Color.Black);
    }

    /// <summary>
    /// Unbinds the target and stretches it over the whole window, without blending: the picture is opaque, and a
    /// software renderer would otherwise read and mix every window pixel under it.
    /// </summary>
    public void EndAndPresent(int windowWidth, int windowHeight)
    {
        EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rlgl.DisableColorBlend();
        DrawTexturePro(target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            UnloadRenderTexture(target);
        }

        target = default;
    }
}
