/*
 * Writes a WAV file in two steps and reads it back with WavFile, once while the writer is still
 * open and once after disposal.
 */
using Tukoburg.Platform.Audio;

namespace Tukoburg.Tests.Audio;

public sealed class WavStreamWriterTests
{
    [Fact]
    public void Samples_ReadBackExactly_AndTheHeaderIsCurrentAfterEachFlush()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("tukoburg-wav-").FullName, "mix.wav");
        float[] first = [0.5f, -0.25f, 0.125f, -1f];
        float[] second = [0.75f, 0.3f];
        using (var writer = new WavStreamWriter(path, 2, 48000))
        {
            writer.Write(first);
            writer.Flush();
            var partial = WavFile.Read("partial", File.ReadAllBytes(path))!;
            // Four values in 2 channels are 2 frames; Flush must have updated the header for them
            // to be seen.
            Assert.Equal(2, partial.Samples);

            writer.Write(second);
            Assert.Equal(3, writer.Frames);
        }

        var clip = WavFile.Read("mix", File.ReadAllBytes(path))!;
        Assert.Equal((2, 48000, 3), (clip.Channels, clip.Frequency, clip.Samples));
        // Compared without a margin, so values such as 0.3 must be stored unrounded.
        Assert.Equal([.. first, .. second], clip.Data.ToArray());
    }
}
