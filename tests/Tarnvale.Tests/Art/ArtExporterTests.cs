/*
 * Checks the PNG writer, the naming of exported files and the export of the whole catalogue to a
 * folder. The encoder test takes its output apart with ReadChunks and inflates the image data, so
 * it depends on the PNG format and not on a stored sample file. The export test writes to a
 * temporary folder of its own, reads the index back and removes the folder at the end.
 */
using System.IO.Compression;
using System.Text.Json;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

public class ArtExporterTests
{
    [Fact]
    public void Png_files_carry_the_pixels_and_valid_checksums()
    {
        // Four pixels with alpha 255, 128, 0 and 6. The transparent one must keep its blue, and
        // the last one shows that colours are not multiplied by alpha.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 9, 8, 7, 6];
        var png = PngEncoder.Encode(2, 2, rgba);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        foreach (var (type, data, crc) in chunks)
        {
            // A PNG checksum covers the chunk's type and data but not its length, so the two are
            // joined first.
            var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            // Crc32 takes and returns the running register, so the caller supplies the starting
            // ones and does the final inversion.
            Assert.Equal(crc, PngEncoder.Crc32(0xFFFFFFFFu, typed) ^ 0xFFFFFFFFu);
        }
        // IEND has no data, so its checksum is the same in every PNG file and can be compared with
        // a constant.
        Assert.Equal(0xAE426082u, chunks[2].Crc);
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row begins with a filter byte, here 0 for no filter: 2 rows of 1 + 2 * 4 bytes make
        // 18.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 0, 255, 0, 9, 8, 7, 6 }, raw.ToArray());
    }

    /// <summary>
    /// Splits a PNG into its chunks without checking them. It expects a complete file, since a
    /// cut-off one would index past the end.
    /// </summary>
    static List<(string Type, byte[] Data, uint Crc)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[], uint)>();
        // Skips the eight signature bytes.
        int at = 8;
        while (at < png.Length)
        {
            // PNG numbers are big-endian: bytes 0, 0, 0, 13 give a length of 13.
            int len = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + len)];
            int c = at + 8 + len;
            uint crc = (uint)((png[c] << 24) | (png[c + 1] << 16) | (png[c + 2] << 8) | png[c + 3]);
            list.Add((type, data, crc));
            // The next chunk starts right after the four checksum bytes.
            at = c + 4;
        }
        return list;
    }

    /// <summary>
    /// A ".." segment becomes "_", so a key cannot climb out of the export folder. Spaces and
    /// colons also turn into "_", and empty segments are dropped.
    /// </summary>
    [Theory]
    [InlineData("Equipment/Helmet/3", "Equipment/Helmet/3")]
    [InlineData("../../etc/passwd", "_/_/etc/passwd")]
    [InlineData("UI/a b:c", "UI/a_b_c")]
    [InlineData("/lead//slash", "lead/slash")]
    public void Keys_become_safe_relative_paths(string key, string expected)
    {
        // The expected paths are written with slashes and converted to the platform's separator
        // before comparing.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), ArtExporter.SafeRelativePath(key));
    }

    [Fact]
    public void Export_writes_every_sprite_a_sheet_per_family_and_an_index()
    {
        // A new GUID gives each run its own folder, so runs at the same time do not collide.
        var dir = Path.Combine(Path.GetTempPath(), "tarnvale-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            int count = ArtExporter.Export(dir);
            Assert.Equal(ArtCatalogue.Keys.Count, count);
            Assert.True(File.Exists(Path.Combine(dir, "Equipment", "Horse", "15.png")));
            Assert.True(File.Exists(Path.Combine(dir, "Pets", "23.png")));
            // A sheet's file name joins the family's path with an underscore, so the sheets lie
            // flat in one folder.
            Assert.True(File.Exists(Path.Combine(dir, "_sheets", "Equipment_Weapon.png")));
            Assert.True(File.Exists(Path.Combine(dir, "_sheets", "Pets.png")));
            using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "index.json")));
            var sprites = index.RootElement.GetProperty("sprites");
            Assert.Equal(count, sprites.GetArrayLength());
            var horse = sprites.EnumerateArray().First(e => e.GetProperty("key").GetString() == "Equipment/Horse/1");
            Assert.True(ArtCatalogue.TryGetSprite("Equipment/Horse/1", out var s));
            // The index must give the size of the sprite in the catalogue, checked on one horse.
            Assert.Equal((int)s.PixelSize.X, horse.GetProperty("width").GetInt32());
            Assert.Equal(5, index.RootElement.GetProperty("lists").GetProperty("Coin/Images").GetArrayLength());
        }
        finally
        {
            // Runs after a failed assertion too. The folder may not exist if the export failed
            // early.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("Pets/2", "Pets/10", -1)]
    [InlineData("Equipment/Horse/15", "Equipment/Horse/10000", -1)]
    [InlineData("a", "a", 0)]
    [InlineData("b/1", "a/9", 1)]
    public void Natural_order_sorts_numbers_by_value(string a, string b, int sign)
    {
        // Only the sign matters, as a comparer may return any magnitude. Plain text order would
        // put "Pets/10" before "Pets/2", because '1' sorts before '2'.
        Assert.Equal(sign, Math.Sign(ArtExporter.NaturalCompare(a, b)));
    }
}
