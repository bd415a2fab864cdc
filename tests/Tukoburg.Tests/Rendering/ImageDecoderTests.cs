/*
 * Checks that decoding with no image decoder present returns false, logs the reason and leaves the
 * target texture's width as it was.
 */
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ImageDecoderTests
{
    [Fact]
    public void TryDecode_Headless_ReturnsFalseAndLogs()
    {
        using var world = new TestWorld();
        var texture = new Texture(2, 2, "Photo");
        Assert.False(ImageDecoder.TryDecode([0x89, 0x50, 0x4e, 0x47], texture));
        Assert.True(world.LogSink.Contains("no image decoder"));
        Assert.Equal(2, texture.Width);
    }
}
