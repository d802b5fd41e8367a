using Tarnvale.Content.Art;

namespace Tarnvale.Tests.Art;

public class SceneryArtTests
{
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 11)]
    [InlineData(2, 13)]
    [InlineData(3, 15)]
    [InlineData(4, 15)]
    [InlineData(5, 12)]
    [InlineData(6, 15)]
    [InlineData(7, 10)]
    [InlineData(8, 7)]
    public void Every_scene_lists_the_sprites_its_scenery_recipe_takes(int stage, int count)
    {
        var list = ArtCatalogue.GetList(StageScenery.ListName(stage));
        Assert.Equal(count, list.Count);
        Assert.Equal(count, list.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void The_village_and_the_stages_are_listed_under_their_scene_names()
    {
        Assert.Equal("Background/Village", StageScenery.ListName(0));
        Assert.Equal("Background/Game3", StageScenery.ListName(3));
    }

    public static TheoryData<int, int> Layers()
    {
        var data = new TheoryData<int, int>();
        for (int stage = 0; stage <= 8; stage++)
            foreach (int i in StageScenery.LayerIndices(stage)) data.Add(stage, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void Layers_tile_without_a_visible_seam(int stage, int index)
    {
        var layer = new SpritePixels(ArtCatalogue.GetList(StageScenery.ListName(stage))[index]);
        // Where the tile's right edge meets the next tile's left edge, the change is no larger than
        // between nearly every pair of neighbouring columns inside the tile (the few roughest pairs are
        // the edges of trunks and columns, which a seam must not hide behind).
        var inside = new List<int>();
        for (int x = 0; x + 1 < layer.Width; x++) inside.Add(layer.RowsDiffering(x, x + 1));
        inside.Sort();
        int usual = inside[(int)(inside.Count * 0.98)], seam = layer.RowsDiffering(layer.Width - 1, 0);
        Assert.True(seam <= usual, $"seam {seam} rows, inside usually at most {usual}");
    }

    [Fact]
    public void Layers_show_the_worlds_pixel_size_once_laid_out()
    {
        // Tiles are laid out at 2.5 times their size: one texture pixel then covers a sixteenth of a unit, like every sprite's grid pixel.
        var layer = ArtCatalogue.GetList(StageScenery.ListName(1))[1];
        Assert.Equal(SpriteDraft.GridPixelsPerUnit, layer.PixelsPerUnit / 2.5f, 0.01f);
    }

    [Fact]
    public void The_knight_castle_wall_holds_the_two_torch_flames()
    {
        var wall = ArtCatalogue.GetList(StageScenery.ListName(8))[1];
        Assert.True(wall.WorldSize.Y > 3.54f, "the flames stand 3.54 above the wall's foot");
        Assert.True(wall.WorldSize.X / 2 > 1.92f);
    }

    [Theory]
    [InlineData("Objects/Store/store")]
    [InlineData("Objects/Store/flag")]
    [InlineData("Objects/Background/BackgroundScroll")]
    [InlineData("Objects/Background/BackgroundRotate")]
    [InlineData("Objects/Background/BackgroundLight")]
    [InlineData("Effect/Background/firesword")]
    public void The_store_and_the_scenery_pieces_are_painted(string key) => Assert.True(ArtCatalogue.TryGetSprite(key, out _), key);

    [Fact]
    public void Painting_a_scenery_twice_gives_the_same_pixels()
    {
        var first = new ArtBook();
        var second = new ArtBook();
        StageScenery.Paint(first, 6);
        StageScenery.Paint(second, 6);
        Assert.Equal(first.Drafts.Count, second.Drafts.Count);
        for (int i = 0; i < first.Drafts.Count; i++) Assert.Equal(first.Drafts[i].Canvas.Pixels, second.Drafts[i].Canvas.Pixels);
    }
}
