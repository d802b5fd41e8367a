/*
 * Paints the swamp, the volcano, the abyss behind the crack and the castle for the stage painter's
 * switch. A recipe fills canvases from the sky forward and passes them to the SceneryLayers object
 * through Sky, Standing, Hanging and Ground, then adds clouds, lights or single pieces where the
 * scene has them. The order of those calls decides the sprites' places in the list, so adding,
 * dropping or moving one must be matched in Count and LayerIndices. Seed strings give the
 * scattered details their own variation. Crack serves two scenes and draws its vortex for just one
 * of them.
 */
namespace Tarnvale.Content.Art;

public static partial class StageScenery
{
    static readonly Rgba[] crackSky = [Rgba.Hex(0x0a0614), Rgba.Hex(0x1e0c30), Rgba.Hex(0x3a1450), Rgba.Hex(0x5e2060)];
    static readonly Rgba[] villageCrackSky = [Rgba.Hex(0x24142e), Rgba.Hex(0x4a2244), Rgba.Hex(0x8a3c48), Rgba.Hex(0xd07a52)];
    static readonly Rgba voidGlow = Rgba.Of(200, 90, 255);
    static readonly Rgba lava = Rgba.Of(255, 140, 30);

    static void Swamp(SceneryLayers s)
    {
        // Ramps are written from the darkest shade to the brightest.
        var murk = Ramp.Of(0x1a2420, 0x26342c, 0x364638, 0x4a5c46);
        var bark = Ramp.Of(0x1e1a16, 0x2e2820, 0x443a2c, 0x5e5040);
        var reed = Ramp.Of(0x3a4a22, 0x56682e, 0x76883e, 0xa0b060);
        s.Sky(SceneryPainter.Sky(288, Rgba.Hex(0x1e2830), Rgba.Hex(0x34463e), Rgba.Hex(0x5a6a4e), Rgba.Hex(0x8a9064)));
        var far = SceneryLayers.Ridge("w1", 130, 18, 5, false, murk, [2, 3]);
        // The trees' feet are 16 rows above the bottom row, close to the ridge's height of 18, so
        // they stand in the ground. Height and seed both come from x: at x = 47 the tree is 60 +
        // 17 = 77 tall and is seeded "w147".
        foreach (float x in SceneryLayers.Spots(6, 20, "w1t", 8)) SceneryPainter.DeadTree(far, x, 129 - 16, 60 + (int)x % 30, murk, "w1" + (int)x);
        s.Standing(far);
        var mid = SceneryLayers.Ridge("w2", 150, 12, 4, false, Ramp.From(murk.Mid.Light(0.1f)), [2, 5]);
        foreach (float x in SceneryLayers.Spots(3, 50, "w2t", 16)) SceneryPainter.DeadTree(mid, x, 149 - 10, 120, bark, "w2" + (int)x);
        s.Standing(mid);
        s.Hanging(SceneryLayers.Hang("w3", 70, 8, 4, Ramp.Of(0x2e3a26, 0x46562e, 0x62743c, 0x889a56), 9, 44, false));
        var reeds = SceneryLayers.Canvas(50);
        foreach (float x in SceneryLayers.Spots(12, 10, "w4", 5)) SceneryProps.Reeds(reeds, x, 49, 30 + (int)x % 15, reed, Palette.Leather);
        s.Standing(reeds);
        s.Hanging(SceneryLayers.Hang("w5", 90, 10, 6, Ramp.Of(0x1e2a1a, 0x2e4024, 0x42582e, 0x60783e), 21, 60, false));
        var pools = SceneryLayers.Canvas(30);
        // Rows above 22 are left untouched, so the layers behind show through there.
        for (int y = 22; y < 30; y++)
            for (int x = 0; x < pools.Width; x++)
                pools[x, y] = y == 22 ? Rgba.Hex(0x6a8a6a) : ((x + y * 3) & 15) == 0 ? Rgba.Hex(0x5a7a5e) : Rgba.Hex(0x2a3e34);
        // Mounds and pads come after the water loop, which sets the pixels of its rows outright
        // and would erase them.
        foreach (float x in SceneryLayers.Spots(2, 70, "w6", 20)) pools.Paint(pools.Mask().Ellipse(x, 22, 22, 4), bark, Shading.Vertical);
        foreach (float x in SceneryLayers.Spots(4, 30, "w6l", 10)) pools.Paint(pools.Mask().Ellipse(x, 24, 4, 1.5f), reed, Shading.Flat);
        s.Standing(pools);
        s.Ground(SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, Ramp.Of(0x2a3420, 0x3e4a2a, 0x56643a, 0x78884e), Ramp.Of(0x1a1410, 0x2a2018, 0x3a2e22, 0x50402e), "w7"));
        // Eight layers come before this call and Count gives the stage twelve sprites, so the
        // lights take the last four places.
        s.Lights(Rgba.Of(170, 255, 190));
    }

    static void Volcano(SceneryLayers s)
    {
        var basalt = Ramp.Of(0x1a1214, 0x2a1c1e, 0x3e2a28, 0x5a3a32);
        var ash = Ramp.Of(0x2a1e22, 0x3e2e30, 0x5a4240, 0x7a5a52);
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x140a10), Rgba.Hex(0x341218), Rgba.Hex(0x6e2018), Rgba.Hex(0xc04a1a));
        SceneryPainter.Stars(sky, "o0", 40, 200, Rgba.Of(255, 170, 90));
        s.Sky(sky);
        var glow = SceneryLayers.Canvas(120);
        for (int y = 0; y < 120; y++)
            for (int x = 0; x < glow.Width; x++)
            {
                // Four bands of 30 rows: the top one is clear, the others start at alpha 30, 60
                // and 90. The Bayer pattern adds 15 to some pixels, which breaks up the hard
                // steps.
                int band = y * 4 / 120;
                glow[x, y] = lava.WithAlpha(band == 0 ? 0 : band * 30 + (PixelCanvas.Bayer(x, y) > 11 ? 15 : 0));
            }
        s.Standing(glow);
        var cone = SceneryLayers.Canvas(180);
        var h = SceneryPainter.Profile("o2", cone.Width, 30, 6, false, 2, 5);
        // Takes the higher of the rolling ridge and a cone centred on x = 160. Within 14 columns
        // of the middle the last term cuts the peak from 150 to 142 and flattens the slope there
        // from 1.15 to 0.65 per column. This has to happen before the ridge is drawn from the
        // heights.
        for (int x = 0; x < h.Length; x++) h[x] = MathF.Max(h[x], 150 - MathF.Abs(x - 160) * 1.15f - (MathF.Abs(x - 160) < 14 ? 8 - MathF.Abs(x - 160) * 0.5f : 0));
        SceneryPainter.Ridge(cone, h, ash);
        // Three lava streams start 5 columns apart near the top and spread to 22 apart at row 150.
        for (int k = -1; k <= 1; k++) cone.ThickLine(160 + k * 5, 36, 160 + k * 22, 150, 2, lava);
        cone.Glow(160, 28, 16, lava, 3, 120);
        s.Standing(cone);
        s.Standing(SceneryLayers.Ridge("o3", 130, 50, 22, true, Ramp.From(basalt.Light), [3, 4, 6]));
        s.Standing(SceneryLayers.Ridge("o4", 110, 34, 16, true, basalt, [4, 5, 7]));
        var columns = SceneryLayers.Canvas(120);
        // The product is taken before the remainder, so heights go in steps of 7 from 40 up to
        // 103: x = 23 gives 161 % 70 = 21, a column 61 tall. The rectangle runs past the bottom
        // edge, so its top alone sets the visible height.
        foreach (float x in SceneryLayers.Spots(9, 14, "o5", 3)) columns.Paint(columns.Mask().Rect((int)x - 8, 120 - (40 + (int)x * 7 % 70), 16, 120), basalt, Shading.Bevel);
        s.Standing(columns);
        var rocks = SceneryLayers.Canvas(60);
        foreach (float x in SceneryLayers.Spots(5, 24, "o6", 10)) SceneryProps.Rock(rocks, x, 59, 16, 22, basalt, lava);
        s.Standing(rocks);
        var river = SceneryLayers.Canvas(24);
        for (int y = 10; y < 24; y++)
            for (int x = 0; x < river.Width; x++)
                river[x, y] = y == 10 ? Palette.Flame.Highlight : ((x * 7 + y * 13) & 31) < 5 ? Palette.Flame.Light : y > 18 ? Palette.Flame.Dark : Palette.Flame.Mid;
        s.Standing(river);
        var near = SceneryLayers.Canvas(50);
        foreach (float x in SceneryLayers.Spots(4, 30, "o8", 12)) SceneryProps.Rock(near, x, 49, 20, 26, basalt, lava);
        s.Standing(near);
        var burnt = SceneryLayers.Canvas(110);
        foreach (float x in SceneryLayers.Spots(2, 70, "o9", 20)) SceneryPainter.DeadTree(burnt, x, 109, 100, basalt, "o9" + (int)x);
        s.Standing(burnt);
        var ground = SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, basalt, Ramp.From(basalt.Dark), "o10");
        // The two strokes share the point (x + 6, 30), so the crack bends without a break and
        // turns darker as it goes deeper.
        foreach (float x in SceneryLayers.Spots(6, 20, "o10c", 10)) { ground.Line((int)x, 20, (int)x + 6, 30, lava); ground.Line((int)x + 6, 30, (int)x + 2, 44, Palette.Flame.Dark); }
        s.Ground(ground);
        // The four widths make four cloud sprites after the eleven layers, which gives the fifteen
        // that Count reports. This stage has no lights.
        s.Clouds(Ramp.Of(0x1e1618, 0x3a2c2c, 0x56403c, 0x745850), 90, 70, 110, 60);
    }

    /// <summary>The abyss behind the crack: used by the crack stage and by the village's crack area, each with its own sky.</summary>
    static void Crack(SceneryLayers s, string seed, Rgba[] skyBands)
    {
        // The seed has two jobs: it prefixes the seeds of the random details, and its value
        // decides further down whether the vortex is drawn.
        var cliff = Ramp.Of(0x140c1e, 0x22142e, 0x341e42, 0x4e2c5a);
        var sky = SceneryPainter.Sky(288, skyBands);
        SceneryPainter.Stars(sky, seed + "0", 60, 230, Rgba.Of(240, 200, 255));
        s.Sky(sky);
        var isles = SceneryLayers.Canvas(200);
        // The wide glow is laid first so that the islands stand dark against it.
        isles.Glow(160, 150, 70, voidGlow, 4, 90);
        foreach (float x in SceneryLayers.Spots(3, 60, seed + "1", 20))
        {
            float y = 60 + (int)x % 50;
            // A flat ellipse makes the island's top and the polygon its jagged underside, whose
            // lowest point is 24 rows below y. The glow that follows is centred near that point.
            isles.Paint(isles.Mask().Ellipse(x, y, 24, 5).Polygon(x - 22, y, x + 22, y, x + 14, y + 10, x + 5, y + 14, x + 1, y + 24, x - 4, y + 15, x - 13, y + 11), cliff, Shading.Round);
            SceneryProps.Crystal(isles, x - 3, y - 2, 10, Palette.Enamel, 1);
            isles.Glow(x + 1, y + 22, 5, voidGlow, 2, 160);
        }
        s.Standing(isles);
        s.Standing(SceneryLayers.Ridge(seed + "2", 170, 80, 50, true, cliff, [3, 5, 8]));
        var spires = SceneryLayers.Ridge(seed + "3", 130, 20, 6, false, Ramp.From(cliff.Light), [2, 3]);
        var shard = Ramp.Of(0x3a1460, 0x5a2488, 0x8440b8, 0xc890f0);
        foreach (float x in SceneryLayers.Spots(7, 20, seed + "3c", 8))
        {
            // Clusters: a tall shard leaning out of two short ones, glowing where they break the rock.
            spires.Glow(x, 129 - 18, 14, voidGlow, 2, 70);
            SceneryProps.Crystal(spires, x - 6, 129 - 17, 16 + (int)x % 9, shard, -3);
            SceneryProps.Crystal(spires, x + 6, 129 - 17, 12 + (int)x % 7, shard, 3);
            // The tall shard comes last, in front of the short ones. Heights and lean come from x:
            // at x = 47 the cluster is 18, 17 and 51 tall and the tall shard's lean is 47 % 5 - 2
            // = 0.
            SceneryProps.Crystal(spires, x, 129 - 16, 30 + (int)x % 26, shard, (int)x % 5 - 2);
        }
        s.Standing(spires);
        var rocks = SceneryLayers.Canvas(70);
        foreach (float x in SceneryLayers.Spots(5, 26, seed + "4", 10)) SceneryProps.Rock(rocks, x, 69, 18, 30, cliff, voidGlow);
        s.Standing(rocks);
        var ground = SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, Ramp.From(cliff.Light), cliff, seed + "5");
        foreach (float x in SceneryLayers.Spots(7, 18, seed + "5c", 10)) { ground.Line((int)x, 17, (int)x - 4, 28, voidGlow); ground.Line((int)x - 4, 28, (int)x + 3, 40, Ramp.From(voidGlow).Dark); }
        s.Ground(ground);
        // The village ends here with six layers, which fill places 14 to 19 of its list. Changing
        // the seed it passes would let four more sprites through and exceed its count of 20.
        if (seed == "Village") return;
        // The vortex of the abyss: two turning spirals, a still core and a ring of shards.
        s.Add(SceneryPainter.Piece(s.Next, Spiral(128, 3, voidGlow), SpriteDraft.Center));
        // A smaller, pinker spiral with two arms follows the first as a sprite of its own, so the
        // two can turn separately.
        s.Add(SceneryPainter.Piece(s.Next, Spiral(96, 2, Rgba.Of(255, 150, 255)), SpriteDraft.Center));
        var core = new PixelCanvas(64, 64);
        core.Glow(31.5f, 31.5f, 30, voidGlow, 4, 200);
        // The dark disc is drawn over the middle of the glow and leaves a bright ring around it.
        core.FillCircle(31.5f, 31.5f, 9, Rgba.Of(20, 6, 30));
        s.Add(SceneryPainter.Piece(s.Next, core, SpriteDraft.Center));
        var shards = new PixelCanvas(128, 128);
        for (int k = 0; k < 10; k++)
        {
            // Ten shards stand 36 degrees apart at radius 52. The highest point is at row 3.5 and
            // the lowest at 121.5, which leaves room for the outline on the 128-pixel canvas.
            float a = k * MathF.Tau / 10, r = 52, x = 63.5f + MathF.Cos(a) * r, y = 63.5f + MathF.Sin(a) * r;
            shards.Paint(shards.Mask().Polygon(x - 5, y, x, y - 8, x + 5, y, x, y + 6), cliff, Shading.Bevel);
        }
        shards.Outline();
        s.Add(SceneryPainter.Piece(s.Next, shards, SpriteDraft.Center));
    }

    static PixelCanvas Spiral(int size, int arms, Rgba tint)
    {
        var c = new PixelCanvas(size, size);
        // The centre lies between the two middle pixels, 63.5 for a size of 128, so the picture is
        // symmetrical and turns without wobbling.
        float mid = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - mid, dy = y - mid, r = MathF.Sqrt(dx * dx + dy * dy) / mid;
                // The distance is scaled so that 1 is the rim. The corners are skipped, and so is
                // a hole in the middle where the core shows.
                if (r > 1 || r < 0.12f) continue;
                // The angle term makes one crest per arm, and the radius term twists it by 9 /
                // arms radians from centre to rim, 3 for three arms. The whole number of arms
                // keeps the wave unbroken where Atan2 jumps from pi to -pi.
                float v = MathF.Sin(arms * MathF.Atan2(dy, dx) + r * 9);
                if (v < 0.35f) continue;
                // Opacity falls from the hole towards 30 at the rim. Halfway out it is 140 on the
                // bright crest and 70 on the arm's softer edge.
                int alpha = (int)(220 * (1 - r) + 30);
                c[x, y] = (v > 0.8f ? Rgba.Lerp(tint, Rgba.White, 0.4f) : tint).WithAlpha(v > 0.8f ? alpha : alpha / 2);
            }
        return c;
    }

    static void Castle(SceneryLayers s)
    {
        var wallStone = Ramp.Of(0x1e1c28, 0x2e2c3a, 0x44425a, 0x62607a);
        var sky = SceneryPainter.Sky(288, Rgba.Hex(0x0a0a16), Rgba.Hex(0x181828), Rgba.Hex(0x2a2840), Rgba.Hex(0x4a3850));
        // The dark vault is painted straight onto the sky, so it takes no place of its own in the
        // list.
        SceneryPainter.Hang(sky, SceneryPainter.Profile("k0", sky.Width, 60, 14, false, 2, 3, 6), Ramp.Of(0x14141e, 0x1e1e2c, 0x2a2a3a, 0x3a3a4e), 0, 0, false);
        s.Sky(sky);
        s.Standing(Wall(wallStone));
        var banners = SceneryLayers.Canvas(90);
        foreach (float x in SceneryLayers.Spots(4, 30, "k2", 6))
        {
            // The middle of the lower edge stops at row 48 and the sides at 56, which cuts the
            // swallowtail.
            banners.Paint(banners.Mask().Polygon(x - 8, 0, x + 8, 0, x + 8, 56, x, 48, x - 8, 56), Palette.ClothRed, Shading.Vertical);
            banners.Paint(banners.Mask().Circle(x, 22, 4), Palette.Gold, Shading.Round);
        }
        // The links are 4 rows apart and 4.4 tall, so they overlap and read as a chain.
        foreach (float x in SceneryLayers.Spots(4, 70, "k2c", 4)) for (int y = 0; y < 80; y += 4) banners.Ellipse(x, y + 2, 1.5f, 2.2f, Palette.Iron.Mid);
        s.Hanging(banners);
        var pillars = SceneryLayers.Canvas(140);
        int n = 0;
        // Arguments are evaluated from left to right, so the height uses n before the last one
        // raises it. The pillars are 90, 108 and 126 tall, and the second one gets true.
        foreach (float x in SceneryLayers.Spots(3, 50, "k3", 12)) SceneryProps.Pillar(pillars, x, 139, 90 + n * 18, Palette.Stone, n++ % 2 == 1);
        s.Standing(pillars);
        var mist = SceneryLayers.Canvas(50);
        for (int y = 0; y < 50; y++)
            for (int x = 0; x < mist.Width; x++)
                mist[x, y] = Rgba.Of(120, 110, 150, y < 16 ? 0 : y < 30 ? 40 : 70);
        s.Standing(mist);
        var storm = SceneryLayers.Hang("k5", 70, 26, 10, Ramp.Of(0x0c0c14, 0x14141e, 0x1e1e2a, 0x2a2a3a), 0, 0, false);
        storm.Recolor(p => p.WithAlpha(200));
        s.Hanging(storm);
        var ground = SceneryPainter.Ground(SceneryLayers.GroundHeight, SceneryLayers.GroundSurface, wallStone, Ramp.From(wallStone.Dark), "k6");
        for (int x = 0; x < ground.Width; x += 20) ground.VLine(x, 17, 40, wallStone.Dark);
        ground.HLine(0, ground.Width - 1, 28, wallStone.Dark);
        s.Ground(ground);
    }

    /// <summary>The knight's castle wall with the two braziers where the flames burn, 1.33 left and 1.92 right of the tile's middle, 3.54 up.</summary>
    static PixelCanvas Wall(Ramp stone)
    {
        var c = SceneryLayers.Canvas(200);
        int top = 40;
        c.Paint(c.Mask().Rect(0, top, c.Width, 200 - top), stone, Shading.Flat);
        // The battlements are 12 wide with gaps of 8. Their 13 rows start 12 above the wall, so
        // the last row overlaps it and leaves no seam.
        for (int x = 0; x < c.Width; x += 20) c.Paint(c.Mask().Rect(x + 2, top - 12, 12, 13), stone, Shading.Bevel);
        for (int y = top + 6; y < 200; y += 10)
            for (int x = (y / 10 % 2) * 10; x < c.Width; x += 20) { c.HLine(x, x + 19, y, stone.Dark); c.VLine(x, y, y + 9, stone.Dark); }
        // The gate follows the brickwork so that it covers the joints. The ellipse rounds the top
        // of the opening up to row 82.
        var gate = c.Mask().Rect(130, 110, 60, 90).Ellipse(160, 110, 30, 28);
        c.Paint(gate, Ramp.From(Rgba.Hex(0x0a0810)), Shading.Flat);
        for (int x = 136; x < 190; x += 8) c.VLine(x, 90, 199, Palette.Iron.Dark);
        float grid = SceneryPainter.LayerGrid;
        foreach (float ux in new[] { -1.33f, 1.92f })
        {
            // World units become pixels here: sideways from the tile's middle, upward from the
            // bottom row. The flames burn at these same spots, so moving a brazier here alone
            // would part it from its fire.
            float bx = c.Width / 2f + ux * grid, by = 199 - 3.54f * grid;
            c.Paint(c.Mask().Polygon(bx - 7, by, bx + 7, by, bx + 4, by + 6, bx - 4, by + 6), Palette.Iron, Shading.Bevel);
            c.Paint(c.Mask().Rect((int)bx - 1, (int)by + 6, 3, 14), Palette.Iron, Shading.Vertical);
            // The glow is laid last, so its light falls over the wall and the bowl.
            c.Glow(bx, by - 4, 22, Rgba.Of(255, 110, 40), 3, 70);
        }
        return c;
    }
}
