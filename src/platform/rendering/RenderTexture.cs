namespace Tukoburg.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into (<see cref="Camera.TargetTexture"/>), then shown on a material or in the UI like
/// any texture. Its pixels live on the graphics card: the CPU-side <see cref="Texture.Pixels"/> stay empty.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(width, height, name, allocatePixels: false)
    {
    }
}
