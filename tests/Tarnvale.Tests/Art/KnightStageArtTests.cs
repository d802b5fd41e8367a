/*
 * Checks the pictures of the knight's stage: the frame lists, the single pictures, and the sizes
 * that must agree with each other. The danger area and the strike are both measured against the
 * painter's strike reach, so the warning shown and the blow cover the same ground. The knight's
 * own pictures are compared with its opening figure, in outline, pivot and size, because one takes
 * the place of the other in the scene.
 */
using Tarnvale.Content.Art;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

public class KnightStageArtTests
{
    [Theory]
    [InlineData("Knight/listThunderSprites", 9)]
    [InlineData("Knight/listKnightSprites", 3)]
    [InlineData("Knight/listAttackSkillImages", 12)]
    [InlineData("Knight/listRainEffectImages", 2)]
    [InlineData("Knight/listKnifeEffect", 2)]
    [InlineData("Knight/listLights", 1)]
    [InlineData("Effect/Background/firesword", 2)]
    public void The_opening_and_the_attacks_have_enough_frames(string list, int atLeast)
    {
        var frames = ArtCatalogue.GetList(list);
        Assert.True(frames.Count >= atLeast, $"{list} has {frames.Count}");
        // Distinct names keep a list from reaching its count by repeating a frame.
        Assert.Equal(frames.Count, frames.Select(f => f.Name).Distinct().Count());
    }

    /// <summary>
    /// The lookup makes the assertion itself and fails on a missing key.
    /// </summary>
    [Theory]
    [InlineData("Knight/rainBlackImage")]
    [InlineData("Knight/knifeSkillImage")]
    [InlineData("Knight/knife")]
    [InlineData("Knight/knifeRed")]
    [InlineData("Knight/attackRed")]
    [InlineData("Knight/endCircle")]
    public void The_single_pictures_exist(string key) => Get(key);

    [Fact]
    public void The_danger_area_covers_the_strike_reach_ending_at_the_knight()
    {
        var red = Get("Knight/attackRed");
        Assert.Equal(KnightStagePainter.StrikeReach, red.WorldSize.X, 0.1f);
        // A pivot of 1 is the right edge, so the area stretches from the knight to the left.
        Assert.Equal(1f, red.Pivot.X);
    }

    [Fact]
    public void The_strike_shown_at_twice_its_size_reaches_over_the_whole_area()
    {
        foreach (var frame in ArtCatalogue.GetList("Knight/listAttackSkillImages"))
        {
            // Left of the pivot (the knight's feet), doubled by the picture's scale in the scene.
            float reach = frame.WorldSize.X * frame.Pivot.X * 2;
            // A frame 5 units wide with its pivot at 0.8 has 4 units to the left of the feet,
            // which doubled make a reach of 8.
            Assert.True(reach >= KnightStagePainter.StrikeReach, $"{frame.Name} reaches {reach}");
        }
        // Index 11 is the twelfth frame, so the list must hold at least twelve.
        var blow = new SpritePixels(ArtCatalogue.GetList("Knight/listAttackSkillImages")[11]);
        // Column 4 lies close to the left edge, the far end of the blow, and an opaque pixel at
        // any height will do.
        bool slashAtFarEnd = Enumerable.Range(0, blow.Height).Any(y => blow.Opaque(4, y));
        Assert.True(slashAtFarEnd, "the blow's slash runs to the far end of the reach");
    }

    [Fact]
    public void The_knight_lit_by_lightning_and_in_silhouette_keep_its_outline()
    {
        // The first picture is the reference for the other two. Only opacity is compared, so their
        // colours are free to differ.
        var frames = ArtCatalogue.GetList("Knight/listKnightSprites").Select(s => new SpritePixels(s)).ToArray();
        for (int y = 0; y < frames[0].Height; y++)
            for (int x = 0; x < frames[0].Width; x++)
            {
                Assert.Equal(frames[0].Opaque(x, y), frames[1].Opaque(x, y));
                Assert.Equal(frames[0].Opaque(x, y), frames[2].Opaque(x, y));
            }
    }

    [Fact]
    public void The_knight_enemy_stands_as_its_opening_figure_does_about_twice_the_riders_height()
    {
        var figure = Get("Knight/Figure/0");
        // Back, body, head and hit picture share the figure's frame, so the knight does not shift
        // when the enemy replaces it.
        foreach (var key in new[] { "Enemy/Game8/0/back", "Enemy/Game8/0/body", "Enemy/Game8/0/head", "Enemy/Game8/Attack/0" })
        {
            var part = Get(key);
            Assert.Equal(figure.Pivot, part.Pivot);
            Assert.Equal(figure.WorldSize, part.WorldSize);
        }
        // The rider stands three units tall.
        float height = new SpritePixels(figure).PaintedWorldExtent();
        // Against a rider of three units this allows from about 2.2 to 2.7 times that height.
        Assert.InRange(height, 6.5f, 8f);
    }
}
