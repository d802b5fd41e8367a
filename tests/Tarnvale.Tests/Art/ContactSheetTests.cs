/*
 * Checks how catalogue pictures are sorted onto contact sheets, how a sheet is laid out, and what
 * the export writes to disk. Key sorting and layout are tested directly in memory. The last test
 * runs the whole export into a temporary folder and reads the sizes back from the PNG headers, so
 * the limits are also checked on the finished files.
 */
using Tarnvale.Content.Art;

namespace Tarnvale.Tests.Art;

public class ContactSheetTests
{
    /// <summary>
    /// Null means that the key belongs to no scene sheet. That holds for shared interface pictures
    /// and pets, for a stage number past 8, and for a background key that ends before its number.
    /// </summary>
    [Theory]
    [InlineData("Enemy/Game3/2/body", "Stage3")]
    [InlineData("Enemy/Game7/30/hit", "Stage7")]
    [InlineData("Background/Game1/0", "Stage1")]
    [InlineData("Background/Game8/6", "Stage8")]
    [InlineData("Knight/Strike/0", "Stage8")]
    [InlineData("Background/Village/14", "Village")]
    [InlineData("Village/Portal/1/on", "Village")]
    [InlineData("Credits/Banner/0", "Village")]
    [InlineData("UI/StageLevel/button", "Village")]
    [InlineData("UI/Tutorial/finger", "Village")]
    [InlineData("UI/Frame/panel", null)]
    [InlineData("Enemy/HPBar/fill", null)]
    [InlineData("Background/Game9/0", null)]
    [InlineData("Background/Game", null)]
    [InlineData("Pets/3", null)]
    public void Each_key_goes_on_the_sheet_of_its_scene(string key, string? scene) => Assert.Equal(scene, ArtExporter.SceneOf(key));

    /// <summary>
    /// A null family keeps these pictures from being drawn a second time, since the scene sheet for
    /// the village already takes them.
    /// </summary>
    [Fact]
    public void The_village_pictures_have_no_family_sheet_beside_the_village_scene_sheet()
    {
        Assert.Null(ArtExporter.FamilyOf("Village/Portal/1/on"));
        Assert.Equal("Enemy", ArtExporter.FamilyOf("Enemy/Game1/0/body"));
    }

    public static TheoryData<string> Families() => ["Enemy/", "Knight/", "Background/", "Village/", "Equipment/Horse/"];

    [Theory]
    [MemberData(nameof(Families))]
    public void Layout_keeps_rows_and_pages_inside_their_bounds_without_overlap(string prefix)
    {
        // Ordinal sorting gives the layout the same input on every machine. The lookup's result
        // can be ignored because the keys come from the catalogue itself.
        var sprites = ArtCatalogue.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(k => { ArtCatalogue.TryGetSprite(k, out var s); return s; }).ToList();
        // Cells run parallel to the sprites, so cell i belongs to sprite i, and its Page is an
        // index into pages.
        var (cells, pages) = ContactSheet.Layout(sprites);
        Assert.NotEmpty(pages);
        for (int i = 0; i < cells.Length; i++)
        {
            var c = cells[i];
            var page = pages[c.Page];
            Assert.True(c.X + c.Width <= page.Width && c.Y + c.Height <= page.Height, $"{sprites[i].Name} runs off its page");
            Assert.True(c.Width >= sprites[i].PixelSize.X && c.Height >= sprites[i].PixelSize.Y, $"{sprites[i].Name} is cut");
            Assert.True(i == 0 || c.Page >= cells[i - 1].Page, "pages go in order");
            for (int j = 0; j < i; j++)
            {
                var o = cells[j];
                // Cells may touch: one at X 0 with width 10 and the next at X 10 count as apart.
                // Cells on different pages cannot overlap.
                bool apart = o.Page != c.Page || o.X + o.Width <= c.X || c.X + c.Width <= o.X || o.Y + o.Height <= c.Y || c.Y + c.Height <= o.Y;
                Assert.True(apart, $"{sprites[i].Name} overlaps {sprites[j].Name}");
            }
        }
        foreach (var (w, h) in pages)
        {
            Assert.InRange(w, 1, ContactSheet.MaxWidth);
            Assert.InRange(h, 1, ContactSheet.MaxPageHeight);
        }
    }

    [Fact]
    public void Export_writes_a_sheet_per_stage_and_one_for_the_village_none_too_tall()
    {
        // A fresh name for each run keeps leftovers or a parallel run from adding files to the
        // count, and the finally block removes the folder even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "tarnvale-sheets-" + Guid.NewGuid().ToString("N"));
        try
        {
            ArtExporter.Export(dir);
            var sheets = Path.Combine(dir, "_sheets");
            string[] scenes = [.. Enumerable.Range(1, 8).Select(n => $"Stage{n}"), "Village"];
            // A scene that fits on one page is saved under its plain name, and a longer one as
            // numbered pages, so either file will do.
            foreach (var scene in scenes)
                Assert.True(File.Exists(Path.Combine(sheets, scene + ".png")) || File.Exists(Path.Combine(sheets, scene + "_page1.png")), $"no sheet for {scene}");
            Assert.False(File.Exists(Path.Combine(sheets, "Village_page1.png")) && File.Exists(Path.Combine(sheets, "Village.png")), "the village sheet is written twice");
            foreach (var file in Directory.EnumerateFiles(sheets, "*.png"))
            {
                // The assembled rider is exempt from the size limits checked below.
                if (Path.GetFileName(file) == "Rider_assembled.png") continue;
                var head = new byte[24];
                using (var f = File.OpenRead(file)) f.ReadExactly(head);
                // A PNG stores its width at byte 16 and its height at byte 20, highest byte first,
                // so the bytes 0, 0, 4, 0 read as 1024. Reading the 24 bytes alone avoids decoding
                // the image, and a shorter file throws.
                int width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
                int height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
                Assert.True(width <= ContactSheet.MaxWidth && height <= ContactSheet.MaxPageHeight, $"{Path.GetFileName(file)} is {width}×{height}");
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
