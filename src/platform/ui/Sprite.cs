using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>A region of a <see cref="Rendering.Texture"/> drawn by an <see cref="Image"/>. The region is in texture pixels, y down from the top row.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, UiRect region, string? name = null)
    {
        Texture = texture;
        Region = region;
        Name = name ?? texture.Name;
    }

    /// <summary>The whole texture.</summary>
    public Sprite(Texture texture)
        : this(texture, new UiRect(0f, 0f, texture.Width, texture.Height))
    {
    }

    public Texture Texture { get; }

    public UiRect Region { get; }

    public string Name { get; }

    /// <summary>The region in texture coordinates (0..1, v down).</summary>
    public UiRect UvRect => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    /// <summary>Width over height of the region.</summary>
    public float Aspect => Region.Height > 0f ? Region.Width / Region.Height : 1f;
}
