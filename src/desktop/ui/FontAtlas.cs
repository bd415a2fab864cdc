using Raylib_cs;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.UI;

/// <summary>
/// The bundled font as a Raylib glyph atlas holding exactly the characters drawn so far: a text with a new character
/// rebuilds the atlas with it added (Raylib draws unloaded characters as '?'). Also measures text for the UI layout.
/// Needs the window (GL context); main thread only.
/// </summary>
internal sealed class FontAtlas : ITextMeasurer, IDisposable
{
    /// <summary>Glyph size in the atlas in pixels; smaller text is drawn from its mipmaps.</summary>
    public const int BaseSize = 64;

    private readonly byte[]? fontFile;
    private readonly HashSet<int> codepoints = [];
    private Font font;
    private bool ownsFont;

    public FontAtlas(string path)
    {
        if (File.Exists(path))
        {
            fontFile = File.ReadAllBytes(path);
        }
        else
        {
            Log.Error($"The UI font {path} is missing: text is drawn with Raylib's built-in font (Latin only)");
        }

        for (var c = 0x20; c < 0x7F; c++)
        {
            codepoints.Add(c);
        }

        Rebuild();
    }

    public Font Font => font;

    /// <summary>How many characters the atlas holds.</summary>
    public int GlyphCount => codepoints.Count;

    /// <summary>Adds the characters of <paramref name="text"/> that the atlas lacks, rebuilding it once if any were new.</summary>
    public void Ensure(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            added |= rune.Value >= 0x20 && codepoints.Add(rune.Value);
        }

        if (added)
        {
            Rebuild();
        }
    }

    public float MeasureWidth(string text, float fontSize)
    {
        Ensure(text);
        return MeasureTextEx(font, text, fontSize, 0f).X;
    }

    private void Rebuild()
    {
        if (fontFile == null)
        {
            font = GetFontDefault();
            return;
        }

        var list = codepoints.ToArray();
        var next = LoadFontFromMemory(".ttf", fontFile, BaseSize, list, list.Length);
        if (next.Texture.Id == 0 || next.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Error($"The UI font could not be loaded with {list.Length} characters; keeping the previous atlas");
            if (font.Texture.Id == 0)
            {
                font = GetFontDefault();
            }

            return;
        }

        GenTextureMipmaps(ref next.Texture);
        SetTextureFilter(next.Texture, TextureFilter.Trilinear);
        if (ownsFont)
        {
            UnloadFont(font);
        }

        font = next;
        ownsFont = true;
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            UnloadFont(font);
            ownsFont = false;
        }
    }
}
