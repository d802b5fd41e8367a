/*
 * Exports the catalogue to a temporary folder and reads the files back byte by byte, checking the
 * WAVE header and a sample of the audio against the cached clips. The folder is unique to the test
 * instance, and Dispose removes it whether the test passes or fails.
 */
using System.Buffers.Binary;
using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public sealed class SoundExporterTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tarnvale-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is not created by this class, so it may be absent if the export failed early.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Every_tag_is_written_as_a_wave_file_holding_its_clip()
    {
        var written = SoundExporter.Export(Path.Combine(dir, "sounds"));

        var tags = SoundCatalogue.EffectTags.Concat(SoundCatalogue.MusicTags).ToArray();
        // The returned paths must come in catalogue order, effects first and then music.
        Assert.Equal(tags.Select(t => Path.Combine(dir, "sounds", t + ".wav")), written);
        foreach (var tag in tags)
        {
            // The getters throw for a tag of the other kind, so the right one has to be chosen.
            var clip = SoundCatalogue.IsMusic(tag) ? SoundCatalogue.GetMusic(tag) : SoundCatalogue.GetEffect(tag);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "sounds", tag + ".wav"));
            var header = bytes.AsSpan();
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out the first eight bytes, which hold the mark and the size
            // itself.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
            Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(header[20..]));       // PCM
            Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(header[22..]));       // mono
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(header[24..]));
            // 44100 samples of two bytes each.
            Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(header[28..]));          // bytes a second
            Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(header[34..]));
            Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
            Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(header[40..]));
            // Samples start at byte 44 and take two bytes, so sample 101 is at 246. Checking one
            // in 101 keeps long loops quick.
            for (var i = 0; i < clip.Samples.Length; i += 101)
                Assert.Equal(clip.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(header[(44 + 2 * i)..]));
        }
    }
}
