/*
 * Checks that PictureStore paints a picture once, reads it back from its file afterwards, and
 * paints it again when that file is damaged. Paint supplies a known picture and counts its calls
 * in painted, which tells a repaint from a read. The counts hold only if the store has no file for
 * Key when a test starts.
 */
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Content;

[Collection(EngineCollection.Name)]
public sealed class PictureStoreTests
{
    private const string Key = "test-picture";

    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts at 0 each time.
    /// </summary>
    private int painted;

    private Texture Paint()
    {
        painted++;
        // Unequal sides make swapped width and height visible.
        var texture = new Texture(5, 3, "Painted") { Repeat = false };
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            // The cast keeps the low byte: i = 7 gives 270, stored as 14. Neighbouring bytes
            // differ, so shifted data is noticed.
            texture.Pixels[i] = (byte)((i * 37) + 11);
        }

        return texture;
    }

    [Fact]
    public void Picture_PaintedOnce_IsReadBackPixelForPixelOnTheNextLaunch()
    {
        using var world = new TestWorld();
        var first = PictureStore.Get(Key, Paint);
        var again = PictureStore.Get(Key, Paint);

        Assert.Equal(1, painted);
        // A different object with equal pixels shows that the second call rebuilt the picture
        // rather than handing out the first.
        Assert.NotSame(first, again);
        Assert.Equal((first.Width, first.Height, first.Repeat), (again.Width, again.Height, again.Repeat));
        Assert.Equal(first.Pixels.ToArray(), again.Pixels.ToArray());
        // The version is part of the path, so raising it leads to a new file instead of an old
        // painting.
        Assert.Contains($".v{PictureStore.ContentVersion}", PictureStore.PathFor(Key), StringComparison.Ordinal);
    }

    public static TheoryData<string> Damage => ["truncated", "flipped pixel", "flipped size", "empty", "folder"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFile_IsPaintedAgainWithAWarning_AndKeptWhole(string damage)
    {
        using var world = new TestWorld();
        var original = PictureStore.Get(Key, Paint).Pixels.ToArray();
        var path = PictureStore.PathFor(Key);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..^7]);
                break;
            case "flipped pixel":
                // The length stays right, so only a check of the content can notice this change.
                bytes[^3] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            case "flipped size":
                bytes[8] ^= 0x02;
                File.WriteAllBytes(path, bytes);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                File.Delete(path);
                // A folder in the file's place can be neither read nor overwritten as a file.
                Directory.CreateDirectory(path);
                break;
        }

        var repainted = PictureStore.Get(Key, Paint);

        // One painting made the file and one replaced it.
        Assert.Equal(2, painted);
        Assert.Equal(original, repainted.Pixels.ToArray());
        Assert.Contains(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"Picture {Key}", StringComparison.Ordinal) && l.Message.EndsWith("painting it again", StringComparison.Ordinal));
        Assert.Empty(world.Errors);
        // With a folder in the way no file can be kept, so only the other cases check that the
        // next call reads the repaired file without painting.
        if (damage != "folder")
        {
            Assert.Equal(original, PictureStore.Get(Key, Paint).Pixels.ToArray());
            Assert.Equal(2, painted);
        }
    }

    [Fact]
    public void MenuPictures_ReadBack_MatchThePainting()
    {
        using var world = new TestWorld();
        var painted = SkylinePicture.Get(SkylineMood.Dawn, 64, 36);
        // The painter throws, so this succeeds only if SkylinePicture stored its work under
        // exactly this key, with mood and size in it.
        var kept = PictureStore.Get($"skyline-{SkylineMood.Dawn}-64x36", () => throw new InvalidOperationException("painted again"));
        Assert.Equal(painted.Pixels.ToArray(), kept.Pixels.ToArray());
    }
}
