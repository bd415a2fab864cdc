using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.UI;
using static Raylib_cs.Raylib;
using FrameDrawData = Tukoburg.Platform.Rendering.FrameDrawData;
using PlatformColor = Tukoburg.Platform.Rendering.Color;
using PlatformTexture = Tukoburg.Platform.Rendering.Texture;

namespace Tukoburg.Desktop.UI;

/// <summary>
/// Draws the UI over the 3D scene: the frame's canvas commands, then its immediate-mode GUI commands. Create it after the window opens; call <see cref="Paint"/> between BeginDrawing and EndDrawing, after
/// the scene (outside any 3D or texture mode). Installs its font as the UI's text measurer. Main thread only.
/// </summary>
public sealed class UiPainter : IDisposable
{
    /// <summary>Where the bundled font is copied beside the executable.</summary>
    public static readonly string DefaultFontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "TukoburgSans.ttf");

    private readonly FontAtlas fontAtlas;
    private readonly UiTextureCache textures = new();
    private bool clipping;

    public UiPainter(string? fontPath = null)
    {
        fontAtlas = new FontAtlas(fontPath ?? DefaultFontPath);
        TextLayout.Measurer = fontAtlas;
    }

    /// <summary>
    /// Supplies GPU textures the painter must not upload from pixels (a camera's render target), stored bottom row
    /// first as render targets are; return null to let the painter upload the texture's pixels.
    /// </summary>
    public Func<PlatformTexture, Texture2D?>? ExternalTextures { get; set; }

    /// <summary>Characters in the font atlas now.</summary>
    public int GlyphCount => fontAtlas.GlyphCount;

    /// <summary>Draws the frame's canvases, then what its immediate-mode GUI pass recorded.</summary>
    public void Paint(FrameDrawData frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Draw(frame.Canvases);
        Draw(frame.Gui);
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
    }

    /// <summary>Draws a list of UI commands in order.</summary>
    public void Draw(IReadOnlyList<UiDrawCommand> commands)
    {
        foreach (var command in commands)
        {
            switch (command)
            {
                case QuadCommand quad:
                    DrawQuad(quad);
                    break;
                case TextCommand text:
                    fontAtlas.Ensure(text.Text);
                    DrawTextEx(fontAtlas.Font, text.Text, text.Position, text.FontSize, 0f, ToRaylib(text.Color));
                    break;
                case ClipCommand clip:
                    SetClip(clip.Area);
                    break;
            }
        }
    }

    private void DrawQuad(QuadCommand quad)
    {
        var (textureId, flipV) = Resolve(quad.Texture);
        var c = ToRaylib(quad.Color);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(quad.P0, quad.Uv0, flipV);
        Vertex(quad.P1, quad.Uv1, flipV);
        Vertex(quad.P2, quad.Uv2, flipV);
        Vertex(quad.P3, quad.Uv3, flipV);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 position, Vector2 uv, bool flipV)
    {
        Rlgl.TexCoord2f(uv.X, flipV ? 1f - uv.Y : uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    /// <summary>The GL texture to draw with, and whether it is stored bottom row first.</summary>
    private (uint Id, bool FlipV) Resolve(PlatformTexture? texture)
    {
        if (texture == null)
        {
            return (Rlgl.GetTextureIdDefault(), false);
        }

        return ExternalTextures?.Invoke(texture) is { } external ? (external.Id, true) : (textures.Get(texture).Id, false);
    }

    private void SetClip(UiRect? area)
    {
        if (clipping)
        {
            EndScissorMode();
            clipping = false;
        }

        if (area is { } r)
        {
            BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            clipping = true;
        }
    }

    private static Color ToRaylib(PlatformColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        if (ReferenceEquals(TextLayout.Measurer, fontAtlas))
        {
            TextLayout.Measurer = new ApproximateTextMeasurer();
        }

        fontAtlas.Dispose();
        textures.Dispose();
    }
}
