using Raylib_cs;
using Tukoburg.Platform.Core;
using static Raylib_cs.Raylib;
using PlatformTexture = Tukoburg.Platform.Rendering.Texture;

namespace Tukoburg.Desktop.UI;

/// <summary>
/// GPU copies of the textures the UI draws: uploaded on first use and again when <see cref="PlatformTexture.Version"/>
/// grows; copies unused for a while are freed. Main thread only.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;

    private readonly Dictionary<PlatformTexture, Entry> entries = [];
    private int frame;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version = -1;
        public int LastUsed;
    }

    /// <summary>The GPU texture for <paramref name="texture"/>, uploading its pixels when they changed.</summary>
    public Texture2D Get(PlatformTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries[texture] = entry;
        }

        entry.LastUsed = frame;
        if (entry.Version != texture.Version || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height)
        {
            Upload(texture, entry);
        }

        return entry.Gpu;
    }

    /// <summary>Frees copies that were not drawn for a while; call once per frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (texture, entry) in entries.Where(e => frame - e.Value.LastUsed > UnusedFramesBeforeFree).ToArray())
        {
            UnloadTexture(entry.Gpu);
            entries.Remove(texture);
        }
    }

    private static void Upload(PlatformTexture texture, Entry entry)
    {
        if (entry.Gpu.Id == 0 || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height)
        {
            if (entry.Gpu.Id != 0)
            {
                UnloadTexture(entry.Gpu);
            }

            var blank = GenImageColor(texture.Width, texture.Height, Color.Blank);
            entry.Gpu = LoadTextureFromImage(blank);
            UnloadImage(blank);
            if (entry.Gpu.Id == 0)
            {
                Log.Error($"Texture {texture.Name} ({texture.Width}x{texture.Height}) could not be uploaded");
            }
        }

        UpdateTexture(entry.Gpu, (ReadOnlySpan<byte>)texture.Pixels);
        SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(entry.Gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        entry.Version = texture.Version;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            UnloadTexture(entry.Gpu);
        }

        entries.Clear();
    }
}
