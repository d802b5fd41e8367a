/*
 * Paints the demo's sprites in code: each painter fills a fresh DemoCanvas with discs, rectangles
 * or single pixels and turns it into a sprite with a pivot, which DemoScene.Build then places.
 * DemoCanvas.Set overwrites instead of blending, so the order of calls is the layering and the
 * last paint wins. Rows count down from the top, which is why ridge heights are subtracted from
 * the canvas height. Scattered details draw from the nested Hash, started from a given or fixed
 * seed, so adding or reordering draws moves whatever is drawn after them.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Demo;

/// <summary>
/// The demo's pictures, painted at start-up on small pixel grids (32 pixels a world unit): an evening sky,
/// the sun, clouds, far mountains, near hills, the road, trees, a cottage, a rider and grass tufts.
/// Deterministic: the same pixels on every run.
/// </summary>
internal static class DemoArt
{
    /// <summary>
    /// DemoScene depends on this scale: it lays the road at steps of one unit, which the 32-pixel
    /// Ground tile fills exactly, and its camera shows 11.25 units, or 360 pixel rows.
    /// </summary>
    public const float PixelsPerUnit = 32f;

    /// <summary>
    /// Also the camera's background colour in DemoScene, so any view beyond the sky sprite matches
    /// its top row.
    /// </summary>
    public static readonly Color SkyTop = Color.FromBytes(52, 84, 150);
    static readonly Color SkyHigh = Color.FromBytes(86, 124, 190);
    static readonly Color SkyLow = Color.FromBytes(168, 178, 214);
    static readonly Color Horizon = Color.FromBytes(246, 196, 150);

    public static readonly Color SunCore = Color.FromBytes(255, 250, 215);
    static readonly Color SunRim = Color.FromBytes(255, 222, 132);

    static readonly Color CloudWhite = Color.FromBytes(250, 246, 240);
    static readonly Color CloudShade = Color.FromBytes(222, 200, 206);

    static readonly Color MountainLit = Color.FromBytes(124, 122, 178);
    static readonly Color Mountain = Color.FromBytes(96, 94, 150);
    static readonly Color MountainSnow = Color.FromBytes(228, 226, 246);

    static readonly Color HillLit = Color.FromBytes(96, 162, 92);
    static readonly Color Hill = Color.FromBytes(66, 128, 76);
    static readonly Color HillDark = Color.FromBytes(42, 90, 62);

    static readonly Color GrassLight = Color.FromBytes(140, 204, 92);
    static readonly Color Grass = Color.FromBytes(98, 166, 66);
    public static readonly Color Dirt = Color.FromBytes(142, 94, 60);
    static readonly Color DirtDark = Color.FromBytes(108, 70, 46);
    static readonly Color Soil = Color.FromBytes(70, 44, 34);

    static readonly Color Bark = Color.FromBytes(112, 72, 46);
    static readonly Color LeafLight = Color.FromBytes(122, 188, 88);
    static readonly Color Leaf = Color.FromBytes(64, 140, 70);
    static readonly Color LeafDark = Color.FromBytes(36, 88, 56);
    static readonly Color TreeOutline = Color.FromBytes(26, 54, 40);

    static readonly Color Wall = Color.FromBytes(232, 208, 162);
    static readonly Color WallShade = Color.FromBytes(198, 170, 128);
    static readonly Color Timber = Color.FromBytes(118, 78, 50);
    static readonly Color Roof = Color.FromBytes(180, 72, 56);
    static readonly Color RoofDark = Color.FromBytes(132, 48, 42);
    static readonly Color WindowGlow = Color.FromBytes(255, 214, 110);
    static readonly Color HouseOutline = Color.FromBytes(60, 36, 30);

    static readonly Color Coat = Color.FromBytes(164, 110, 68);
    static readonly Color CoatDark = Color.FromBytes(122, 78, 50);
    static readonly Color Mane = Color.FromBytes(70, 46, 34);
    static readonly Color Steel = Color.FromBytes(196, 202, 216);
    static readonly Color SteelDark = Color.FromBytes(128, 136, 158);
    static readonly Color Plume = Color.FromBytes(204, 18, 18);
    static readonly Color Shield = Color.FromBytes(52, 86, 160);
    static readonly Color Gold = Color.FromBytes(236, 196, 84);
    static readonly Color RiderOutline = Color.FromBytes(40, 30, 34);

    /// <summary>
    /// Pivots are fractions of the sprite's size, so they hold for any canvas.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>The evening sky behind everything, as large as the view.</summary>
    public static Sprite Sky(int width, int height)
    {
        var c = new DemoCanvas(width, height);
        Color[] stops = { SkyTop, SkyHigh, SkyLow, Horizon };
        for (int y = 0; y < height; y++)
        {
            // Maps the rows onto 0 to 3 across the four stops, so height must be above 1. The last
            // row gives t = 3; the clamp on band keeps it at 2 with f = 1, so stops[band + 1]
            // stays in range.
            float t = y / (float)(height - 1) * (stops.Length - 1);
            int band = Math.Min((int)t, stops.Length - 2);
            float f = t - band;
            for (int x = 0; x < width; x++)
            {
                // A 2×2 ordered dither between quarter steps keeps the gradient in a few flat tones.
                float threshold = (((x & 1) * 2 + (y & 1) * 3) % 4 + 0.5f) / 4f;
                // The four pixels of a 2×2 cell get thresholds 0.125, 0.625, 0.875 and 0.375. At f
                // = 0.35 two of them round down to 0.25 and two up to 0.5, which reads as a tone
                // in between.
                float stepped = MathF.Floor(f * 4f + threshold) / 4f;
                c.Set(x, y, Color.Lerp(stops[band], stops[band + 1], Math.Min(stepped, 1f)));
            }
        }
        for (int x = 0; x < width; x++) c.Set(x, 0, SkyTop);
        return c.ToSprite("demo_sky", Centre, PixelsPerUnit);
    }

    public static Sprite Sun()
    {
        var c = new DemoCanvas(30, 30);
        // Largest disc first: the smaller ones replace its pixels, so the translucent halo remains
        // only between radius 11 and 14.
        c.FillCircle(15, 15, 14, SunRim.WithAlpha(0.45f));
        c.FillCircle(15, 15, 11, SunRim);
        c.FillCircle(15, 15, 8, SunCore);
        return c.ToSprite("demo_sun", Centre, PixelsPerUnit);
    }

    public static Sprite Cloud(int seed)
    {
        var c = new DemoCanvas(64, 24);
        // Both passes below share this one stream, so the white puffs get other offsets than the
        // shaded ones behind them.
        var r = new Hash(seed);
        for (int i = 0; i < 5; i++)
        {
            // Subtracting the distance from the middle puff makes the cloud taper: the radius is 6
            // to 9 at i = 2 but 4 to 7 at either end.
            float x = 12 + i * 10 + r.Next(-2, 3), radius = 6 + r.Next(0, 4) - Math.Abs(i - 2);
            c.FillCircle(x, 15 - radius * 0.4f, radius + 1, CloudShade);
        }
        for (int i = 0; i < 5; i++)
        {
            float x = 12 + i * 10 + r.Next(-2, 3), radius = 5 + r.Next(0, 3) - Math.Abs(i - 2);
            // Smaller, further left and higher than the shaded discs, so shade shows along the
            // lower right.
            c.FillCircle(x - 1, 13 - radius * 0.4f, radius, CloudWhite);
        }
        // Gives the cloud a flat base. The strip covers rows 18 to 20; no white puff reaches below
        // row 16 and no shaded one below row 20, so nothing hangs under it.
        c.FillRect(6, 18, 52, 3, CloudShade);
        return c.ToSprite($"demo_cloud_{seed}", Centre, PixelsPerUnit);
    }

    /// <summary>A ridge of far mountains as wide as the view, lit from the left, with snow on the peaks.</summary>
    public static Sprite Mountains(int width)
    {
        const int height = 128;
        var c = new DemoCanvas(width, height);
        // Height of the ridge above the canvas bottom. The waves add at most 46 to either side of
        // 70, so it stays within 24 to 116 and fits the 128 rows; raising an amplitude must keep
        // that margin. Being a plain function of x, it can also be asked beyond the canvas edges.
        int Ridge(int x) => (int)(70 + 26 * MathF.Sin(x * 0.011f + 1.3f) + 14 * MathF.Sin(x * 0.031f + 0.4f) + 6 * MathF.Sin(x * 0.083f));
        for (int x = 0; x < width; x++)
        {
            int top = height - Ridge(x);
            // The slope over a few pixels, so small bumps do not stripe the light.
            bool rising = Ridge(x + 6) > Ridge(x - 6);
            for (int y = top; y < height; y++)
            {
                var tone = rising && y < top + 40 ? MountainLit : Mountain;
                // Set after the light so that snow wins over it. top < 40 means a ridge higher
                // than 88 pixels, and the cap is five pixels deep.
                if (y < top + 5 && top < 40) tone = MountainSnow;
                c.Set(x, y, tone);
            }
        }
        return c.ToSprite("demo_mountains", BottomCentre, PixelsPerUnit);
    }

    public static Sprite Hills(int width)
    {
        const int height = 96;
        var c = new DemoCanvas(width, height);
        var r = new Hash(7);
        // Stays within 30 to 78, so the crest always lies inside the 96 rows.
        int Crest(int x) => (int)(54 + 16 * MathF.Sin(x * 0.017f + 2.1f) + 8 * MathF.Sin(x * 0.047f + 0.7f));
        for (int x = 0; x < width; x++)
        {
            int top = height - Crest(x);
            bool rising = Crest(x + 6) > Crest(x - 6);
            c.Set(x, top, HillDark);
            for (int y = top + 1; y < height; y++) c.Set(x, y, rising && y < top + 6 ? HillLit : Hill);
        }
        for (int i = 0; i < width / 18; i++)
        {
            // The disc's centre lies at least 10 pixels under the crest of its column and its
            // radius is at most 6, so the dark patches stay on the hill's body. Discs near the
            // sides are clipped by the canvas.
            int x = r.Next(0, width);
            c.FillCircle(x, height - Crest(x) + 10 + r.Next(0, 20), 4 + r.Next(0, 3), HillDark);
        }
        return c.ToSprite("demo_hills", BottomCentre, PixelsPerUnit);
    }

    /// <summary>One tile of road: grass on top, packed dirt and stones below; tiles join seamlessly.</summary>
    public static Sprite Ground()
    {
        var c = new DemoCanvas(32, 80);
        c.FillRect(0, 0, 32, 80, Dirt);
        var r = new Hash(3);
        for (int i = 0; i < 10; i++)
        {
            // x ends at 29 and a stone is 3 wide, so none is cut at the tile's edge and the repeat
            // stays hidden. The rows keep clear of the grass above and the dark strip from row 76.
            int x = r.Next(1, 30), y = r.Next(14, 72);
            c.FillRect(x, y, 3, 2, DirtDark);
            c.Set(x, y, Soil);
        }
        c.FillRect(0, 76, 32, 4, DirtDark);
        for (int x = 0; x < 32; x++)
        {
            // Ragged lower edge of the grass: 10 deep where x is a multiple of 5, otherwise 8 at
            // multiples of 3, and 7 elsewhere. So x = 5 gives 10, x = 3 gives 8 and x = 1 gives 7.
            int depth = 7 + ((x * 7) % 5 == 0 ? 3 : (x % 3 == 0 ? 1 : 0));
            c.FillRect(x, 0, 1, depth, Grass);
            c.Set(x, depth, HillDark);
            if (x % 4 != 3) c.Set(x, 1, GrassLight);
        }
        // Has to follow the loop, whose grass columns also cover row 0.
        c.FillRect(0, 0, 32, 1, GrassLight);
        return c.ToSprite("demo_ground", new Vector2(0.5f, 1f), PixelsPerUnit);
    }

    public static Sprite Tree()
    {
        var c = new DemoCanvas(44, 68);
        c.FillRect(19, 40, 6, 27, Bark);
        // The mane's brown serves as the trunk's shaded side, and again as the cottage's door.
        c.FillRect(23, 40, 2, 27, Mane);
        c.FillCircle(22, 26, 13, Leaf, LeafDark);
        c.FillCircle(13, 34, 9, Leaf, LeafDark);
        c.FillCircle(31, 34, 9, Leaf, LeafDark);
        c.FillCircle(20, 16, 9, Leaf, LeafDark);
        c.FillCircle(17, 14, 4, LeafLight);
        c.FillCircle(10, 31, 3, LeafLight);
        // Comes last because it rings only what is already painted. The trunk ends at row 66 of
        // 68, which leaves a row for the line under it.
        c.Outline(TreeOutline);
        return c.ToSprite("demo_tree", BottomCentre, PixelsPerUnit);
    }

    public static Sprite Cottage()
    {
        var c = new DemoCanvas(76, 68);
        c.FillRect(8, 30, 60, 37, Wall);
        c.FillRect(52, 30, 16, 37, WallShade);
        c.FillRect(8, 30, 60, 3, Timber);
        c.FillRect(8, 30, 3, 37, Timber);
        c.FillRect(65, 30, 3, 37, Timber);
        c.FillRect(36, 30, 3, 37, Timber);
        c.FillRect(44, 44, 14, 23, Timber);
        c.FillRect(46, 46, 10, 21, Mane);
        c.FillRect(16, 40, 14, 12, Timber);
        c.FillRect(18, 42, 10, 8, WindowGlow);
        c.FillRect(22, 42, 2, 8, Timber);
        // The chimney goes in before the roof, so the slope hides part of its foot.
        c.FillRect(54, 4, 7, 18, RoofDark);
        for (int y = 6; y < 32; y++)
        {
            // Integer steps from 0 at the ridge, where nothing is drawn yet, to 36 at y = 31. That
            // row spans columns 2 to 73 and overhangs the walls, columns 8 to 67, by six on each
            // side. The tone changes every three rows.
            int half = (y - 6) * 38 / 26;
            c.FillRect(38 - half, y, half * 2, 1, (y / 3) % 2 == 0 ? Roof : RoofDark);
        }
        c.Outline(HouseOutline);
        return c.ToSprite("demo_cottage", BottomCentre, PixelsPerUnit);
    }

    /// <summary>A knight on horseback facing right.</summary>
    public static Sprite Rider()
    {
        var c = new DemoCanvas(52, 52);
        // Horse: body, neck and head, four legs, mane and tail.
        c.FillRect(10, 28, 26, 11, Coat);
        c.FillRect(10, 35, 26, 4, CoatDark);
        c.FillRect(32, 18, 7, 14, Coat);
        c.FillRect(35, 14, 11, 7, Coat);
        c.FillRect(43, 17, 3, 3, CoatDark);
        c.FillRect(31, 15, 3, 14, Mane);
        // Legs start at columns 11, 18, 29 and 36: the extra 4 from the third on parts the front
        // pair from the hind pair, and alternating tones keep the legs of a pair distinct.
        for (int i = 0; i < 4; i++) c.FillRect(11 + i * 7 + (i > 1 ? 4 : 0), 39, 3, 11, i % 2 == 0 ? Coat : CoatDark);
        c.FillRect(5, 27, 6, 3, Mane);
        c.FillRect(4, 29, 3, 9, Mane);
        // Knight: leg, body lit from the left, shield, helmet with visor and plume, lance.
        c.FillRect(20, 24, 5, 10, SteelDark);
        c.FillRect(18, 13, 10, 12, Steel);
        c.FillRect(25, 13, 3, 12, SteelDark);
        c.FillRect(18, 13, 2, 10, MountainSnow);
        c.FillRect(20, 5, 8, 9, Steel);
        c.FillRect(26, 5, 2, 9, SteelDark);
        c.FillRect(20, 5, 2, 3, MountainSnow);
        c.FillRect(23, 8, 5, 1, RiderOutline);
        c.FillRect(17, 1, 7, 4, Plume);
        c.FillRect(15, 3, 3, 6, Plume);
        c.FillRect(13, 17, 7, 10, Shield);
        c.FillRect(13, 17, 7, 2, Gold);
        c.FillRect(16, 19, 1, 7, Gold);
        // Painted after the body and the horse's head, so the lance passes in front of both.
        c.FillRect(26, 17, 24, 2, Timber);
        c.FillRect(49, 16, 3, 4, SteelDark);
        c.Outline(RiderOutline);
        return c.ToSprite("demo_rider", BottomCentre, PixelsPerUnit);
    }

    public static Sprite GrassTuft()
    {
        var c = new DemoCanvas(18, 12);
        for (int i = 0; i < 5; i++)
        {
            // Blade heights come out as 5, 10, 9, 8 and 7, uneven without random numbers. Blades
            // start at the bottom row, so the outline runs only around their sides and tips.
            int x = 2 + i * 3, h = 5 + (i * 5) % 6;
            c.FillRect(x, 12 - h, 2, h, i % 2 == 0 ? Grass : GrassLight);
        }
        c.Outline(HillDark);
        return c.ToSprite("demo_grass", BottomCentre, PixelsPerUnit);
    }

    /// <summary>A tiny deterministic number source for the painters.</summary>
    struct Hash
    {
        /// <summary>
        /// Changes with every draw. As this is a struct, a copy would repeat the same numbers, so
        /// keep one local variable per painter.
        /// </summary>
        uint state;
        /// <summary>
        /// The product wraps at 32 bits. The added constant makes seed 0 start at 12345 instead of
        /// zero, a state the shifts in Next could never leave.
        /// </summary>
        public Hash(int seed) => state = (uint)seed * 2654435761u + 12345u;

        /// <summary>An integer a ≤ v &lt; b.</summary>
        public int Next(int a, int b)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // b must be greater than a, since equal bounds divide by zero. The remainder is taken
            // unsigned and so is never negative: Next(-2, 3) adds 0 to 4 to -2, giving -2 to 2.
            return a + (int)(state % (uint)(b - a));
        }
    }
}
