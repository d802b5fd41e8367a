/*
 * Paints a scene's backdrop as an ordered list of sprites. Paint opens a SceneryLayers for the
 * stage's list, runs one recipe on it and closes it with Finish. Recipes add the tiled layers from
 * sky to ground first, then the drifting pieces, clouds and lights; the village adds the crack's
 * six layers at the very end. Count and LayerIndices repeat these totals as plain numbers, so a
 * change to a recipe's calls has to be carried into both. Colours used by more than one recipe are
 * static ramps, while the rest are local to a recipe.
 */
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// The background list of every scene, "Background/Game{stage}" and "Background/Village", in the
/// order each stage's scenery recipe takes its sprites (layers first, then drifting pieces, lights or
/// turning wheels; the village's crack area at 14–19). Each stage keeps one theme across its layers.
/// </summary>
public static partial class StageScenery
{
    public const string VillageList = ArtLists.BackgroundVillage;
    public static string ListName(int stage) => ArtLists.Background(stage);

    /// <summary>How many sprites each scene's background list holds.</summary>
    public static int Count(int stage) => stage switch { 0 => 20, 1 => 11, 2 => 13, 3 => 15, 4 => 15, 5 => 12, 6 => 15, 7 => 10, _ => 7 };

    /// <summary>The indices of a scene's list that are tiled side by side (the layers).</summary>
    public static IEnumerable<int> LayerIndices(int stage)
    {
        // These are the numbers of sprites a recipe adds up to and including its ground. The
        // forest, for example, has 9 layers, and its 4 lights bring Count to 13.
        int layers = stage switch { 0 => 6, 1 => 7, 2 => 9, 3 => 7, 4 => 9, 5 => 8, 6 => 11, 7 => 6, _ => 7 };
        for (int i = 0; i < layers; i++) yield return i;
        // In the village, places 6 to 13 hold four clouds and four lights, which are not tiled.
        // The second run, 14 to 19, is the crack area.
        if (stage == StageNumbers.Village) for (int i = 14; i < 20; i++) yield return i;
    }

    public static void Paint(ArtBook book, int stage)
    {
        var s = new SceneryLayers(book, ListName(stage));
        switch (stage)
        {
            case 0: Village(s); break;
            case 1: Meadow(s); break;
            case 2: Forest(s); break;
            case 3: Desert(s); break;
            case 4: Snow(s); break;
            case 5: Swamp(s); break;
            case 6: Volcano(s); break;
            // The seed differs from the village's, so Crack goes on to add the vortex.
            case 7: Crack(s, "Game7", crackSky); break;
            // Any number without a case of its own gets the castle, in step with the default arms
            // of Count and LayerIndices. The list name is still built from the number passed in.
            default: Castle(s); break;
        }
        // Finish comes after the recipe, when the last sprite has been handed over.
        s.Finish();
    }

    /// <summary>
    /// The village and the meadow share haze, hillGreen, leaves, grass, earth and cloudWhite, and
    /// the forest uses leaves too, so a new shade here changes several stages.
    /// </summary>
    static readonly Ramp haze = Ramp.Of(0x6a86aa, 0x86a0c0, 0xa4bcd6, 0xcadcec);
    static readonly Ramp hillGreen = Ramp.Of(0x3e6e48, 0x5a8c58, 0x7aaa6a, 0xa8cc88);
    static readonly Ramp leaves = Ramp.Of(0x2a5a2e, 0x3e7a3a, 0x5c9a48, 0x8cc262);
    static readonly Ramp grass = Ramp.Of(0x3a7a2c, 0x58a03a, 0x7ec44e, 0xb4e070);
    static readonly Ramp earth = Ramp.Of(0x3e2a1e, 0x5e4030, 0x7e5a40, 0xa27a58);
    static readonly Ramp cloudWhite = Ramp.Of(0xb8c8dc, 0xe2eaf4, 0xf6f8fc, 0xffffff);
    static readonly Ramp plaster = Ramp.Of(0xa88a6a, 0xd8c0a0, 0xeedcc0, 0xfff4e0);

    static void Village(SceneryLayers s)
    {
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x5a9ee0), Rgba.Hex(0x8cc4ee), Rgba.Hex(0xcce6f2), Rgba.Hex(0xf8e2b4));
        // The sun goes onto the sky canvas itself, so it belongs to the sky layer and takes no
        // place of its own.
        SceneryPainter.Orb(sky, 240, 132, 12, Rgba.Hex(0xfff2c0), Rgba.Hex(0xffe8a0));
        s.Sky(sky);
        s.Standing(SceneryLayers.Ridge("v1", 150, 64, 22, true, haze, [2, 3, 5], Rgba.Hex(0xeef4fa), 7));
        var hills = SceneryLayers.Ridge("v2", 120, 42, 12, false, hillGreen, [1, 2, 4]);
        // The trees' feet are 40 rows above the bottom row while the ridge is built at 42, so the
        // trunks start in the hillside.
        foreach (float x in SceneryLayers.Spots(7, 18, "v2t", 6)) SceneryPainter.RoundTree(hills, x, 119 - 40, 26, leaves, Palette.Wood);
        s.Standing(hills);
        var town = SceneryLayers.Ridge("v3", 110, 14, 3, false, hillGreen, [2, 3]);
        Ramp[] roofs = [Palette.ClothRed, Palette.ClothBlue, Palette.Wood, Palette.ClothRed];
        int k = 0;
        // The last argument raises k, so the earlier ones still see the old value: the houses get
        // 30 and 22, 33 and 28, 36 and 22, then 39 and 28. There is one roof per house; asking for
        // a fifth spot would run past the array.
        foreach (float x in SceneryLayers.Spots(4, 40, "v3h", 8)) SceneryProps.House(town, x, 109 - 12, 30 + k * 3, 22 + k % 2 * 6, plaster, roofs[k++]);
        foreach (float x in SceneryLayers.Spots(4, 20, "v3t")) SceneryPainter.RoundTree(town, x, 109 - 12, 30, leaves, Palette.Wood);
        s.Standing(town);
        var near = SceneryLayers.Canvas(60);
        SceneryProps.Fence(near, 59, 16, Palette.Wood);
        foreach (float x in SceneryLayers.Spots(6, 20, "v4", 10)) SceneryPainter.Mound(near, x, 59, 11, 8, leaves);
        Flowers(near, 57, "v4f");
        s.Standing(near);
        // Cobbles paints on the ground canvas it is given and returns that same canvas, so the
        // call can wrap the ground in place.
        s.Ground(Cobbles(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, grass, earth, "v5")));
        // Four widths make four cloud sprites, at places 6 to 9, and the lights follow at 10 to
        // 13.
        s.Clouds(cloudWhite, 48, 64, 80, 56);
        s.Lights(Rgba.Of(255, 236, 180));
        // This must stay last: the crack's layers are expected from place 14, after six layers,
        // four clouds and four lights.
        Crack(s, "Village", villageCrackSky);
    }

    static void Meadow(SceneryLayers s)
    {
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x4a9ee6), Rgba.Hex(0x80c2f2), Rgba.Hex(0xc2e4f8), Rgba.Hex(0xeaf6ee));
        SceneryPainter.Orb(sky, 80, 128, 10, Rgba.Hex(0xfff6d0), Rgba.Hex(0xfff0b0));
        s.Sky(sky);
        s.Standing(SceneryLayers.Ridge("m1", 150, 60, 22, true, haze, [2, 3, 4], Rgba.Hex(0xf2f6fa), 6));
        var hills = SceneryLayers.Ridge("m2", 110, 36, 14, false, hillGreen, [1, 2, 3]);
        foreach (float x in SceneryLayers.Spots(5, 24, "m2t", 10)) SceneryPainter.RoundTree(hills, x, 109 - 34, 22, leaves, Palette.Wood);
        s.Standing(hills);
        // This bank of clouds is a tiled layer and counts among the meadow's seven, unlike the
        // village's clouds, which are separate sprites.
        s.Hanging(SceneryLayers.Hang("m3", 50, 12, 6, cloudWhite, 0, 0, false));
        var near = SceneryLayers.Canvas(50);
        foreach (float x in SceneryLayers.Spots(7, 16, "m4", 8)) SceneryPainter.Mound(near, x, 49, 12, 9, grass);
        Flowers(near, 47, "m4f");
        s.Standing(near);
        s.Hanging(SceneryLayers.Hang("m5", 70, 14, 7, leaves, 23, 26, false));
        s.Ground(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, grass, earth, "m6", Rgba.Hex(0xf2e27a)));
        s.Lights(Rgba.Of(255, 250, 200));
    }

    static void Forest(SceneryLayers s)
    {
        var dark = Ramp.Of(0x16302a, 0x1e4034, 0x2a5440, 0x3e6e4e);
        var bark = Ramp.Of(0x2a1e18, 0x3e2c22, 0x5a4030, 0x7a5a40);
        s.Sky(SceneryPainter.Sky(288, Rgba.Hex(0x1e3a3a), Rgba.Hex(0x2e5a4a), Rgba.Hex(0x5a8a62), Rgba.Hex(0x94bc80)));
        var line = SceneryLayers.Ridge("f1", 150, 30, 6, false, dark, [2, 5]);
        foreach (float x in SceneryLayers.Spots(12, 10, "f1t", 4))
        {
            // Heights vary with x from 70 up to 92: x = 50 gives 70 + 4 = 74.
            float height = 70 + (int)x % 23;
            // The layer is tiled side by side, so a pine that crosses the edge has to continue on
            // the other side. The lambda must paint at the position it receives, not at x. The
            // reach passed along is 0.36 of the height, 28.8 for a pine of 80.
            SceneryLayers.Wrap(x, height * 0.36f, at => SceneryPainter.Pine(line, at, 149 - 28, height, dark));
        }
        s.Standing(line);
        s.Hanging(SceneryLayers.Hang("f2", 60, 16, 8, dark, 17, 20, false));
        var trunks = SceneryLayers.Canvas(220);
        // The trunks run through all 220 rows, so neither roots nor crowns show in this layer.
        foreach (float x in SceneryLayers.Spots(6, 24, "f3", 8)) trunks.Paint(trunks.Mask().Rect((int)x - 7, 0, 14, 220), Ramp.From(bark.Mid.Shade(0.2f)), Shading.Bevel);
        s.Standing(trunks);
        var mid = SceneryLayers.Ridge("f4", 140, 14, 4, false, leaves, [2, 3]);
        foreach (float x in SceneryLayers.Spots(5, 30, "f4t", 8)) SceneryPainter.RoundTree(mid, x, 139 - 12, 90, leaves, bark);
        s.Standing(mid);
        var near = SceneryLayers.Canvas(170);
        foreach (float x in SceneryLayers.Spots(3, 50, "f5", 12)) SceneryPainter.Pine(near, x, 169, 140, Ramp.Of(0x123224, 0x1c4a2e, 0x2a6438, 0x468250));
        s.Standing(near);
        var ferns = SceneryLayers.Canvas(40);
        foreach (float x in SceneryLayers.Spots(8, 14, "f6", 6)) SceneryPainter.Mound(ferns, x, 39, 10, 8, leaves);
        // The mushrooms follow the mounds so that they stand in front of them.
        foreach (float x in SceneryLayers.Spots(3, 40, "f6m", 20)) Mushroom(ferns, x, 39);
        s.Standing(ferns);
        s.Hanging(SceneryLayers.Hang("f7", 80, 18, 8, Ramp.Of(0x1a3a22, 0x28542e, 0x3a7038, 0x5a9048), 29, 40, false));
        s.Ground(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, Ramp.Of(0x2a4a22, 0x3e6a2e, 0x5a8a3a, 0x86b060), Ramp.Of(0x24180e, 0x3a2818, 0x503a24, 0x6e5236), "f8"));
        s.Lights(Rgba.Of(220, 255, 170));
    }

    static void Desert(SceneryLayers s)
    {
        var sandstone = Ramp.Of(0x8a4a2a, 0xb86a3a, 0xd8905a, 0xf0b884);
        var dune = Ramp.Of(0xb8864a, 0xd8a864, 0xecc888, 0xfae6b4);
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x5a9cd0), Rgba.Hex(0x9cc8e0), Rgba.Hex(0xeadcae), Rgba.Hex(0xf6c282));
        SceneryPainter.Orb(sky, 200, 140, 16, Rgba.Hex(0xfffae0), Rgba.Hex(0xffe2a0));
        s.Sky(sky);
        var mesa = SceneryLayers.Canvas(140);
        var heights = SceneryPainter.Profile("d1", mesa.Width, 40, 40, false, 2, 3, 7);
        // The profile swings widely, and capping it at 62 turns the peaks into flat mesa tops. It
        // has to be done before the ridge is drawn.
        for (int x = 0; x < heights.Length; x++) heights[x] = MathF.Min(heights[x], 62);
        SceneryPainter.Ridge(mesa, heights, sandstone);
        s.Standing(mesa);
        s.Standing(SceneryLayers.Ridge("d2", 90, 26, 12, true, dune, [1, 2, 3]));
        s.Standing(SceneryLayers.Ridge("d3", 70, 16, 8, false, Ramp.From(dune.Light), [2, 3]));
        var pyramids = SceneryLayers.Canvas(90);
        // The pyramids stand at fixed columns instead of seeded spots, the smaller one in a
        // slightly darker shade.
        SceneryProps.Pyramid(pyramids, 110, 89, 60, Ramp.From(dune.Mid.Shade(0.1f)));
        SceneryProps.Pyramid(pyramids, 200, 89, 40, Ramp.From(dune.Mid.Shade(0.15f)));
        s.Standing(pyramids);
        var props = SceneryLayers.Canvas(60);
        int i = 0;
        // The counter alternates the props, starting with a cactus, so four spots give two cacti
        // and two rocks.
        foreach (float x in SceneryLayers.Spots(4, 30, "d5", 14))
            if (i++ % 2 == 0) SceneryProps.Cactus(props, x, 59, 36, Ramp.Of(0x2a5a2a, 0x3e7e34, 0x5a9e44, 0x8cc868));
            else SceneryProps.Rock(props, x, 59, 12, 10, sandstone, null);
        s.Standing(props);
        s.Ground(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, dune, Ramp.From(sandstone.Mid), "d6"));
        // Drifting: a tumbleweed and a dust puff on the ground, two streaks of blown sand higher up.
        var weed = new PixelCanvas(20, 20);
        // The widths repeat every 4 steps (9, 7, 5, 3) and the heights every 3 (6, 7, 8), so
        // twelve turns draw each pairing once and make a tangle.
        for (int a = 0; a < 12; a++) weed.Ellipse(9.5f, 9.5f, 9 - a % 4 * 2, 6 + a % 3, Palette.Wood.Mid);
        weed.Outline();
        // The weed, the puff and the two streaks are single pieces that follow the seven layers,
        // so they take places 7 to 10.
        s.Add(SceneryPainter.Piece(s.Next, weed, SpriteDraft.BottomCenter));
        var puff = SceneryPainter.Cloud(28, 12, Ramp.From(dune.Light), "d8");
        s.Add(SceneryPainter.Piece(s.Next, puff, SpriteDraft.BottomCenter));
        for (int k = 0; k < 2; k++)
        {
            var streak = new PixelCanvas(90, 8);
            // The cast cuts the wave to whole rows around row 3, well inside the eight available.
            // Adding k shifts the second streak's wave by one radian, and the lower alpha near
            // both ends softens them.
            for (int x = 0; x < 90; x++) streak.Blend(x, 3 + (int)(2 * MathF.Sin(x * 0.12f + k)), dune.Highlight.WithAlpha(x < 20 || x > 70 ? 60 : 110));
            s.Add(SceneryPainter.Piece(s.Next, streak, SpriteDraft.Center));
        }
        s.Lights(Rgba.Of(255, 226, 170));
    }

    static void Snow(SceneryLayers s)
    {
        var rock = Ramp.Of(0x4a5a78, 0x62769a, 0x8296b8, 0xaab8d4);
        var snowField = Ramp.Of(0x9ab4d4, 0xc6d8ec, 0xe6eff8, 0xffffff);
        var pine = Ramp.Of(0x1e3a44, 0x2a5058, 0x3e6a6e, 0x5a8886);
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x5a78aa), Rgba.Hex(0x8ea8cc), Rgba.Hex(0xc4d6ea), Rgba.Hex(0xeef4fa));
        SceneryPainter.Stars(sky, "s0", 30, 170, Rgba.Hex(0xeef6ff));
        s.Sky(sky);
        s.Standing(SceneryLayers.Ridge("s1", 170, 90, 40, true, Ramp.From(rock.Light), [2, 3, 5], Rgba.White, 14));
        s.Standing(SceneryLayers.Ridge("s2", 140, 60, 30, true, rock, [3, 4, 7], Rgba.Hex(0xf0f6fc), 10));
        s.Standing(SceneryLayers.Ridge("s3", 90, 30, 10, false, snowField, [1, 2, 3]));
        var pines = SceneryLayers.Ridge("s4", 110, 12, 3, false, snowField, [2, 4]);
        // Heights run from 40 up to 56 with x, and the feet are 11 rows above the bottom row, in a
        // ridge built at 12.
        foreach (float x in SceneryLayers.Spots(10, 12, "s4t", 5)) SceneryPainter.Pine(pines, x, 109 - 11, 40 + (int)x % 17, pine, Rgba.White);
        s.Standing(pines);
        // The layer hanging from the top is made of ice here, in the place where the forest has
        // foliage.
        s.Hanging(SceneryLayers.Hang("s5", 46, 6, 3, Palette.IceCrystal, 11, 26, true));
        var near = SceneryLayers.Canvas(130);
        foreach (float x in SceneryLayers.Spots(3, 50, "s6", 14)) SceneryPainter.Pine(near, x, 129, 120, pine, Rgba.White);
        s.Standing(near);
        var drifts = SceneryLayers.Canvas(40);
        foreach (float x in SceneryLayers.Spots(6, 20, "s7", 10)) SceneryPainter.Mound(drifts, x, 39, 14, 8, snowField);
        foreach (float x in SceneryLayers.Spots(2, 60, "s7r", 20)) SceneryProps.Rock(drifts, x, 39, 10, 12, rock, null);
        s.Standing(drifts);
        s.Ground(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, snowField, Ramp.From(rock.Mid), "s8", Rgba.Hex(0xb4e8ff)));
        // Two clouds follow the nine layers at places 9 and 10. With the four lights after them
        // the list reaches fifteen.
        s.Clouds(Ramp.Of(0x7a88a0, 0xa4b0c4, 0xc8d2e0, 0xeef2f8), 80, 60);
        s.Lights(Rgba.Of(200, 240, 255));
    }

    static void Flowers(PixelCanvas c, int ground, string seed)
    {
        var rng = new ArtRandom(seed);
        Rgba[] petals = [Rgba.Hex(0xf25a6a), Rgba.Hex(0xfff07a), Rgba.Hex(0xf6f6ff), Rgba.Hex(0xc888f0)];
        for (int i = 0; i < 26; i++)
        {
            // The margin of 4 columns at each side leaves room for the petals at x - 1 and x + 1,
            // which are written by index.
            int x = rng.Range(4, c.Width - 4), y = ground - rng.Range(0, 4);
            // The stem is drawn before the blossom, whose gold centre then replaces the stem's top
            // pixel.
            c.VLine(x, y, ground, Palette.ClothGreen.Mid);
            // The colours take turns, so 26 flowers use the first two seven times and the last two
            // six times.
            var p = petals[i % petals.Length];
            c[x - 1, y] = p; c[x + 1, y] = p; c[x, y - 1] = p; c[x, y] = Palette.Gold.Light;
        }
    }

    static void Mushroom(PixelCanvas c, float x, float ground)
    {
        c.Paint(c.Mask().Rect((int)x - 2, (int)ground - 8, 4, 9), Palette.Bone, Shading.Bevel);
        // Cutting the ellipse from ground - 8 downward leaves a flat-bottomed dome. With ground at
        // 39 the cap spans rows 26 to 30 and the stem begins at row 31, directly beneath it.
        c.Paint(c.Mask().Ellipse(x, ground - 9, 7, 4).CutRect(0, (int)ground - 8, c.Width, 20), Palette.ClothRed, Shading.Round);
        c[(int)x - 3, (int)ground - 11] = Rgba.White; c[(int)x + 2, (int)ground - 10] = Rgba.White;
    }

    /// <summary>Rows of cobbles over the village road, just under its edge of grass.</summary>
    static PixelCanvas Cobbles(PixelCanvas c)
    {
        // The three rows have their centres 7, 13 and 19 rows below the surface. With a radius of
        // 2.4 that leaves a gap of 1.2 between them.
        for (int row = 0; row < 3; row++)
            for (int x = row * 5 % 10 - 10; x < c.Width; x += 10)
                c.Paint(c.Mask().Ellipse(x + 4.5f, SceneryLayers.GroundSurface + 7 + row * 6, 4.2f, 2.4f), Palette.Stone, Shading.Round);
        return c;
    }
}
