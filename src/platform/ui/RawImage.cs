using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>Any texture stretched over the rectangle: a generated picture or a camera's render target (a map, a selfie).</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    /// <summary>The part of the texture shown, in texture coordinates (0..1, v down).</summary>
    public UiRect UvRect = new(0f, 0f, 1f, 1f);

    internal override void Populate(UiMeshWriter writer, UiRect rect) => writer.AddRect(rect, UvRect, DrawColor, Texture);
}
