/*
 * Measures the outline of each enemy picture against the scenery of its stage. The test first
 * collects outlines for the poses and the struck picture, noting the highest row reached, and only
 * then measures that many rows of scenery. Each outline pixel is compared with the band at its own
 * row, both counted up from the ground. Weak pictures are gathered and reported together, and the
 * lowest ratios go to the test output even when the test passes.
 */
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;
using Xunit.Abstractions;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

/// <summary>
/// Every enemy stands out from the scenery of its stage: its outline (the outermost ring of its picture, resting
/// and struck) has a luminance contrast of at least 3:1 with the band of scenery behind each of its rows.
/// </summary>
public class EnemyContrastTests(ITestOutputHelper output)
{
    /// <summary>
    /// Behind an outline, a band of luminance 0.10 calls for 0.40 or more, since (0.40 + 0.05) /
    /// (0.10 + 0.05) is 3.
    /// </summary>
    const double Required = 3.0;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_enemy_outline_stands_out_from_the_scenery_behind_it(int stage)
    {
        int count = EnemyRoster.Count(stage);
        var pictures = new List<(string Name, OutlinePixel[] Outline)>();
        int tallest = 0;
        for (int i = 0; i < count; i++)
        {
            var parts = EnemyBodyArt.Get(stage, i);
            // The part with the most frames sets the number of poses, and an enemy without frames
            // still gets one, its resting picture.
            int poses = parts.Max(p => Math.Max(1, p.Frames.Count));
            for (int pose = 0; pose < poses; pose++)
            {
                int shown = pose;
                // A part that has run out of frames falls back to its resting picture: with three
                // head frames and one body frame, pose 2 joins head frame 2 to the resting body.
                pictures.Add(($"{i} pose {pose}", Outline(parts.Select(p => Get(p.Frames.Count > shown ? p.Frames[shown] : p.Key)).ToArray())));
            }
            pictures.Add(($"{i} struck", Outline([Get(EnemyBodyArt.AttackKey(stage, i))])));
            // Rows count from 0, so a highest row of 40 needs 41 bands. This keeps the lookup by
            // row below within range.
            tallest = Math.Max(tallest, pictures.Max(p => p.Outline.Max(o => o.Row)) + 1);
        }
        var bands = SceneryBands.Measure(stage, tallest);

        var weak = new List<string>();
        double stageLowest = double.MaxValue;
        foreach (var (name, outline) in pictures)
        {
            double lowest = double.MaxValue;
            int below = 0;
            foreach (var p in outline)
            {
                double ratio = Contrast.Ratio(p.Luminance, bands[p.Row]);
                lowest = Math.Min(lowest, ratio);
                // A single pixel under the limit is enough to list the picture as weak.
                if (ratio < Required) below++;
            }
            stageLowest = Math.Min(stageLowest, lowest);
            output.WriteLine($"stage {stage} enemy {name}: lowest {lowest:0.00}:1 over {outline.Length} outline pixels");
            if (below > 0) weak.Add($"{name}: {below} of {outline.Length} outline pixels under {Required}:1 (lowest {lowest:0.00}:1)");
        }
        output.WriteLine($"stage {stage}: lowest {stageLowest:0.00}:1; bands from {Enumerable.Range(0, bands.Rows).Min(r => bands[r]):0.000} to {Enumerable.Range(0, bands.Rows).Max(r => bands[r]):0.000}");
        Assert.True(weak.Count == 0, $"stage {stage}:\n" + string.Join("\n", weak));
    }

    readonly record struct OutlinePixel(int Row, double Luminance);

    /// <summary>
    /// The outermost art pixels of sprites that share one frame, laid over each other: opaque pixels with a clear
    /// neighbour, with their row counted up from the bottom (the ground) and their luminance.
    /// </summary>
    static OutlinePixel[] Outline(Sprite[] layers)
    {
        var first = layers[0];
        // The number of enlarged pixels per art pixel along one side: 64 pixels per unit on a grid
        // of 16 gives 4. One sample per block is then enough.
        int scale = (int)(first.PixelsPerUnit / SpriteDraft.GridPixelsPerUnit);
        int w = (int)first.PixelSize.X / scale, h = (int)first.PixelSize.Y / scale;
        var colour = new (byte R, byte G, byte B, byte A)[w, h];
        foreach (var s in layers)
        {
            var px = new SpritePixels(s);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = px[x * scale, y * scale];
                    // A later layer replaces the colour beneath it instead of blending, so the
                    // layers must come in drawing order. Pixels less than half opaque leave what
                    // is below.
                    if (c.A >= 128) colour[x, y] = c;
                }
        }
        // Positions outside the picture count as clear, so a solid pixel on the picture's edge
        // belongs to the outline.
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && colour[x, y].A >= 128;
        var outline = new List<OutlinePixel>();
        // Only the four direct neighbours count. A pixel beside a hole inside the figure is taken
        // as outline too.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Solid(x, y) && (!Solid(x - 1, y) || !Solid(x + 1, y) || !Solid(x, y - 1) || !Solid(x, y + 1)))
                {
                    var c = colour[x, y];
                    // Picture rows run downward, so they are turned over: in a picture 36 rows
                    // high, y 35 becomes row 0.
                    outline.Add(new OutlinePixel(h - 1 - y, Contrast.Luminance(c.R, c.G, c.B)));
                }
        return [.. outline];
    }
}
