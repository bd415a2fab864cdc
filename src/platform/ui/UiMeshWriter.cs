using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Turns a graphic's local-space shapes into draw commands: maps local points (y up) through the element's matrix to
/// window pixels from the top-left and applies the inherited opacity.
/// </summary>
internal sealed class UiMeshWriter(List<UiDrawCommand> output, float screenHeight)
{
    public ResolvedRect Space { get; set; }

    /// <summary>The opacity inherited from canvas groups.</summary>
    public float Alpha { get; set; } = 1f;

    public float ScreenHeight => screenHeight;

    public Vector2 ToWindow(Vector2 local)
    {
        var screen = Space.ToScreen(local);
        return new Vector2(screen.X, screenHeight - screen.Y);
    }

    /// <summary>An axis-aligned local rectangle with texture coordinates spanning <paramref name="uv"/> (min at the top-left of the picture).</summary>
    public void AddRect(UiRect local, UiRect uv, Color color, Texture? texture)
    {
        Span<Vector2> corners = [new(local.XMin, local.YMax), new(local.XMax, local.YMax), new(local.XMax, local.YMin), new(local.XMin, local.YMin)];
        Span<Vector2> uvs = [new(uv.XMin, uv.YMin), new(uv.XMax, uv.YMin), new(uv.XMax, uv.YMax), new(uv.XMin, uv.YMax)];
        AddQuad(corners, uvs, color, texture);
    }

    /// <summary>Four local corners in order around the edge, with their texture coordinates.</summary>
    public void AddQuad(ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uv, Color color, Texture? texture)
    {
        var tinted = color.WithAlpha(color.A * Alpha);
        if (tinted.A <= 0f)
        {
            return;
        }

        output.Add(new QuadCommand(ToWindow(local[0]), ToWindow(local[1]), ToWindow(local[2]), ToWindow(local[3]), uv[0], uv[1], uv[2], uv[3], tinted, texture));
    }

    /// <summary>A line of text whose top-left corner is at <paramref name="localTopLeft"/>, <paramref name="fontSize"/> in local units.</summary>
    public void AddText(string text, Vector2 localTopLeft, float fontSize, Color color)
    {
        var tinted = color.WithAlpha(color.A * Alpha);
        if (tinted.A <= 0f || text.Length == 0)
        {
            return;
        }

        output.Add(new TextCommand(text, ToWindow(localTopLeft), fontSize * Space.PixelScale, tinted));
    }
}
