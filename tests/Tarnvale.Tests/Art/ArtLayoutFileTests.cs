/*
 * Round-trips the sprite layout through a file and checks that a damaged or missing file is turned
 * down with false instead of an exception. The catalogue is gathered into two dictionaries,
 * written to a scratch folder, and read back for comparison. The damage cases begin with a file
 * written whole, so the one change made to its bytes is what the reader has to notice.
 */
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

public class ArtLayoutFileTests
{
    /// <summary>
    /// Entries go in by the catalogue's own order, which the round trip compares later. Add throws
    /// on a repeated key, so a duplicate in the catalogue fails here.
    /// </summary>
    static (Dictionary<string, Sprite> Sprites, Dictionary<string, IReadOnlyList<Sprite>> Lists) Catalogue()
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var key in ArtCatalogue.Keys) sprites.Add(key, CatalogueSprite.Get(key));
        var lists = new Dictionary<string, IReadOnlyList<Sprite>>(StringComparer.Ordinal);
        foreach (var name in ArtCatalogue.ListNames) lists.Add(name, ArtCatalogue.GetList(name));
        return (sprites, lists);
    }

    static string Written(string folder)
    {
        var (sprites, lists) = Catalogue();
        string path = ArtLayoutFile.PathFor(folder);
        ArtLayoutFile.Write(path, sprites, lists);
        return path;
    }

    [Fact]
    public void The_layout_reads_back_every_sprite_and_list_as_painted_in_the_same_order_on_textures_without_pixels()
    {
        using var folder = new ScratchDataFolder();
        var (sprites, lists) = Catalogue();
        Assert.True(ArtLayoutFile.TryRead(Written(folder.Path), out var read, out var readLists));

        // Key collections are compared as sequences, so the same keys in another order fail as
        // well.
        Assert.Equal(sprites.Keys, read.Keys);
        foreach (var (key, s) in sprites)
        {
            var r = read[key];
            Assert.Equal((s.Region, s.Pivot, s.PixelsPerUnit, s.TexelSize, s.PixelSize), (r.Region, r.Pivot, r.PixelsPerUnit, r.TexelSize, r.PixelSize));
            Assert.Equal((s.Texture.Name, s.Texture.Width, s.Texture.Height), (r.Texture.Name, r.Texture.Width, r.Texture.Height));
            Assert.False(r.Texture.HasPixels, key);
        }
        Assert.Equal(lists.Keys, readLists.Keys);
        foreach (var (name, list) in lists)
            Assert.Equal(list.Select(s => s.Name), readLists[name].Select(s => s.Name));
        // Sprites of one page share one texture, as they do in the painted catalogue.
        Assert.Equal(sprites.Values.Select(s => s.Texture).Distinct().Count(), read.Values.Select(s => s.Texture).Distinct().Count());
    }

    public static TheoryData<string, int> Damage => new()
    {
        { "cut short", 0 },
        { "a byte flipped in the header", 1 },
        { "a byte more at the end", 2 },
        { "empty", 3 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_file_that_does_not_read_back_whole_is_not_used(string what, int damage)
    {
        using var folder = new ScratchDataFolder();
        string path = Written(folder.Path);
        var bytes = File.ReadAllBytes(path);
        // A file of 101 bytes is cut to its first 50. The exclusive or with a non-zero value is
        // certain to change the first byte, and the rest stays as written.
        bytes = damage switch
        {
            0 => bytes[..(bytes.Length / 2)],
            1 => [(byte)(bytes[0] ^ 0x5A), .. bytes[1..]],
            2 => [.. bytes, 7],
            _ => [],
        };
        File.WriteAllBytes(path, bytes);
        Assert.False(ArtLayoutFile.TryRead(path, out _, out _), what);
    }

    [Fact]
    public void A_missing_file_is_not_an_error_and_the_name_carries_the_build()
    {
        using var folder = new ScratchDataFolder();
        Assert.False(ArtLayoutFile.TryRead(ArtLayoutFile.PathFor(folder.Path), out _, out _));
        // The module version id, as 32 hex digits without hyphens, must be part of the file name,
        // so an assembly with another id looks for another file.
        string mvid = typeof(ArtCatalogue).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        Assert.Contains(mvid, Path.GetFileName(ArtLayoutFile.PathFor(folder.Path)));
    }
}
