/*
 * Keeps GPU copies of pictures and camera render targets in two tables keyed by object identity.
 * Get serves both kinds: a render texture is passed on to GetTarget, anything else is uploaded, or
 * refreshed when its version has changed. Each lookup stamps the entry with the frame number,
 * which ReleaseUnused compares to decide what to free, so both need the same frame counter.
 * Returned handles stay owned by the cache and become invalid once it frees or remakes the entry.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using PRenderTexture = Tukoburg.Platform.Rendering.RenderTexture;
using PTexture = Tukoburg.Platform.Rendering.Texture;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// GPU copies of textures and render targets. Pictures are stored bottom row first, as OpenGL and render targets
/// store them, so a texture coordinate (0, 0) is the picture's bottom-left everywhere; to draw one in 2D with raylib,
/// use a negative source height. Re-uploads on <see cref="PTexture.Version"/> change; frees what was not used for a while.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<PTexture, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PRenderTexture, RenderEntry> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> expired = [];

    /// <summary>raylib's 1×1 white texture, for surfaces without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU texture for <paramref name="texture"/> (a render texture gives its colour picture).</summary>
    public Texture2D Get(PTexture? texture, int frame)
    {
        if (texture == null)
        {
            return White;
        }

        if (texture is PRenderTexture target)
        {
            // Sampling a target also counts as using it, and creates it if no camera has drawn
            // into it yet.
            return GetTarget(target, frame).Texture;
        }

        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version };
            textures[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // An update in place needs the same size, and it keeps the texture's id and its filter
            // and wrap settings.
            if (entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
            {
                UpdateTexture(entry.Texture, BottomUp(texture));
                // The update replaces only the full-size level, so the smaller ones must be
                // rebuilt or distant surfaces would show the old picture.
                if (entry.Texture.Mipmaps > 1)
                {
                    GenTextureMipmaps(ref entry.Texture);
                }
            }
            else
            {
                UnloadTexture(entry.Texture);
                entry.Texture = Upload(texture);
            }

            entry.Version = texture.Version;
        }

        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>The render target of a camera's target texture, remade when its size changed.</summary>
    public RenderTexture2D GetTarget(PRenderTexture texture, int frame)
    {
        // The entry is null when the lookup fails, and otherwise has the wrong size inside this
        // block; only the latter has something to unload. The new target does not carry over the
        // old picture.
        if (!targets.TryGetValue(texture, out var entry) || entry.Target.Texture.Width != texture.Width || entry.Target.Texture.Height != texture.Height)
        {
            if (entry != null)
            {
                UnloadRenderTexture(entry.Target);
            }

            entry = new RenderEntry { Target = LoadRenderTexture(texture.Width, texture.Height) };
            SetTextureFilter(entry.Target.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            SetTextureWrap(entry.Target.Texture, TextureWrap.Clamp);
            targets[texture] = entry;
        }

        entry.LastUsedFrame = frame;
        return entry.Target;
    }

    public void ReleaseUnused(int frame, int unusedFrames)
    {
        expired.Clear();
        foreach (var (texture, entry) in textures)
        {
            if (frame - entry.LastUsedFrame > unusedFrames)
            {
                expired.Add(texture);
                // The GPU object goes now and its table entry in the loop below, within the same
                // call, so no lookup can return the freed handle.
                UnloadTexture(entry.Texture);
            }
        }

        foreach (var (texture, entry) in targets)
        {
            if (frame - entry.LastUsedFrame > unusedFrames)
            {
                expired.Add(texture);
                UnloadRenderTexture(entry.Target);
            }
        }

        foreach (var key in expired)
        {
            // The key's type tells which table holds it, because Get never puts a render texture
            // in the picture table.
            if (key is PRenderTexture target)
            {
                targets.Remove(target);
            }
            else
            {
                textures.Remove((PTexture)key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            UnloadTexture(entry.Texture);
        }

        foreach (var entry in targets.Values)
        {
            UnloadRenderTexture(entry.Target);
        }

        // Emptying the tables keeps a second call from unloading the same ids again.
        textures.Clear();
        targets.Clear();
    }

    private static Texture2D Upload(PTexture texture)
    {
        var pixels = BottomUp(texture);
        Texture2D result;
        // The array is pinned so the garbage collector cannot move it while raylib reads it. The
        // image only borrows this memory, so it must not be unloaded through raylib.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            result = LoadTextureFromImage(image);
        }

        // Only smooth pictures with power-of-two sides get smaller levels; the others keep the
        // single full-size one.
        if (texture.Smooth && IsPowerOfTwo(texture.Width) && IsPowerOfTwo(texture.Height))
        {
            GenTextureMipmaps(ref result);
            // Nearest mip level, filtered within it: half the texture reads of trilinear filtering, which software rasterisers pay per pixel.
            SetTextureFilter(result, TextureFilter.Bilinear);
        }
        else
        {
            SetTextureFilter(result, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }

        SetTextureWrap(result, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return result;
    }

    /// <summary>
    /// A power of two has a single bit set, which subtracting one clears: 256 &amp; 255 is 0, while
    /// 200 &amp; 199 is 192.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => (n & (n - 1)) == 0;

    private static byte[] BottomUp(PTexture texture)
    {
        // Four bytes per pixel, matching the RGBA format given to raylib.
        var rowBytes = texture.Width * 4;
        var source = texture.Pixels;
        var flipped = new byte[source.Length];
        for (var y = 0; y < texture.Height; y++)
        {
            // Row y lands at Height - 1 - y: in a picture of 4 rows, row 0 becomes row 3 and row 1
            // becomes row 2.
            source.Slice(y * rowBytes, rowBytes).CopyTo(flipped.AsSpan((texture.Height - 1 - y) * rowBytes, rowBytes));
        }

        return flipped;
    }

    /// <summary>
    /// Being a class, an entry can be changed after lookup without storing it in the table again.
    /// </summary>
    private sealed class Entry
    {
        /// <summary>
        /// This must stay a field, since the mipmap call takes it by reference and updates its
        /// level count.
        /// </summary>
        public Texture2D Texture;
        public int Version;
        public int LastUsedFrame;
    }

    private sealed class RenderEntry
    {
        public RenderTexture2D Target;
        public int LastUsedFrame;
    }
}
