namespace Tarnvale.Content.Art;

/// <summary>
/// The backdrops of the desktop's house ads, in three moods: a sunny meadow, a dusk of portals and a knight's
/// storm. Each comes as a banner strip ("Ads/Banner/{i}", the banner's proportions, framed in gold) and as the
/// picture of a full-screen card ("Ads/Card/{i}"); "Ads/badge" is the small "AD" mark every ad carries. The
/// figures and words of the ads are laid over them by the ad cards.
/// </summary>
public static class AdPainter
{
    public const string Prefix = "Ads/";
    public const int Moods = 3;
    /// <summary>Grid sizes: the banner is 320 × 50 points drawn at 1.28 units a point, the card picture fills its frame.</summary>
    public const int BannerWidth = 102, BannerHeight = 16, CardWidth = 208, CardHeight = 104;

    enum Mood { Meadow = 0, Dusk = 1, Storm = 2 }

    static readonly Rgba[][] skies =
    [
        [Rgba.Hex(0x5aa0e8), Rgba.Hex(0x8cc4f2), Rgba.Hex(0xd2ecfa)],
        [Rgba.Hex(0x2a1848), Rgba.Hex(0x6a2e70), Rgba.Hex(0xe0785a)],
        [Rgba.Hex(0x120c18), Rgba.Hex(0x2e1426), Rgba.Hex(0x6a1c24)],
    ];
    static readonly Ramp[] farHills = [Ramp.Of(0x4a7c8c, 0x6a9aa8, 0x8cb8c2, 0xb8d8dc), Ramp.Of(0x2e1c40, 0x44285a, 0x5c3872, 0x7a4c8c), Ramp.Of(0x1a1020, 0x281828, 0x382030, 0x4a2a3a)];
    static readonly Ramp[] nearHills = [Palette.ClothGreen, Ramp.Of(0x140c20, 0x1e1430, 0x2a1c40, 0x3a2854), Ramp.Of(0x0a0608, 0x140c10, 0x1e1418, 0x2a1c22)];

    public static void Paint(ArtBook book)
    {
        for (int mood = 0; mood < Moods; mood++)
        {
            book.Add($"{Prefix}Banner/{mood}", Banner((Mood)mood), SpriteDraft.Center);
            book.Add($"{Prefix}Card/{mood}", Backdrop(CardWidth, CardHeight, (Mood)mood, "card" + mood), SpriteDraft.Center);
        }
        book.Add(Prefix + "badge", Badge(), SpriteDraft.Center);
    }

    /// <summary>The backdrop cut to a strip, in a dark rim with a gold line inside.</summary>
    static PixelCanvas Banner(Mood mood)
    {
        var c = Backdrop(BannerWidth, BannerHeight, mood, "banner" + (int)mood);
        c.Rect(0, 0, BannerWidth, BannerHeight, Palette.Ink);
        c.Rect(1, 1, BannerWidth - 2, BannerHeight - 2, UiPainter.FrameBand.Light);
        return c;
    }

    static PixelCanvas Backdrop(int w, int h, Mood mood, string seed)
    {
        var c = new PixelCanvas(w, h);
        Sky(c, skies[(int)mood]);
        switch (mood)
        {
            case Mood.Meadow:
                SceneryPainter.Orb(c, w * 0.8f, h * 0.28f, h * 0.1f, Rgba.Hex(0xfff2b0), Rgba.Hex(0xfff8d8));
                break;
            case Mood.Dusk:
                // Few stars on the strip, where the headline runs over them.
                SceneryPainter.Stars(c, seed, h < CardHeight ? w / 14 : w / 4, h / 2, Rgba.Hex(0xfff0e0));
                SceneryPainter.Orb(c, w * 0.18f, h * 0.3f, h * 0.09f, Rgba.Hex(0xf8e8d0), Rgba.Hex(0xe8a0a0));
                break;
            case Mood.Storm:
                // Bolts at the sides, clear of the headline in the middle.
                Ornaments.Bolt(c, w * 0.07f, 1, h * 0.5f, Math.Max(2, h / 16f));
                Ornaments.Bolt(c, w * 0.91f, 1, h * 0.36f, Math.Max(2, h / 20f));
                Rain(c, seed);
                break;
        }
        bool jagged = mood == Mood.Storm;
        c.Blit(Ridge(w, h, seed + "far", h * 0.36f, h * 0.1f, jagged, farHills[(int)mood]), 0, 0);
        c.Blit(Ridge(w, h, seed + "near", h * 0.18f, h * 0.07f, false, nearHills[(int)mood]), 0, 0);
        if (mood == Mood.Meadow) Flowers(c, seed);
        return c;
    }

    /// <summary>Bands of the colours from the top to the bottom, dithered where they meet.</summary>
    static void Sky(PixelCanvas c, Rgba[] bands)
    {
        int n = bands.Length - 1;
        for (int y = 0; y < c.Height; y++)
        {
            float t = y / Math.Max(1f, c.Height - 1f) * n;
            int i = Math.Min(n - 1, (int)t);
            float f = t - i;
            for (int x = 0; x < c.Width; x++)
            {
                float step = f * 4 + (PixelCanvas.Bayer(x, y) - 7.5f) / 16f;
                c[x, y] = Rgba.Lerp(bands[i], bands[i + 1], Math.Clamp(MathF.Round(step) / 4f, 0, 1));
            }
        }
    }

    static PixelCanvas Ridge(int w, int h, string seed, float baseHeight, float amplitude, bool jagged, Ramp ramp)
    {
        var c = new PixelCanvas(w, h);
        SceneryPainter.Ridge(c, SceneryPainter.Profile(seed, w, baseHeight, amplitude, jagged, 2, 5), ramp);
        return c;
    }

    static void Rain(PixelCanvas c, string seed)
    {
        var rng = new ArtRandom(seed + "rain");
        var drop = Rgba.Hex(0x8a7aa0).WithAlpha(140);
        for (int i = 0; i < c.Width / 3; i++)
        {
            int x = rng.Range(0, c.Width), y = rng.Range(0, c.Height);
            int length = Math.Max(2, c.Height / 14);
            for (int k = 0; k < length; k++) c.Blend(x - k / 2, y + k, drop);
        }
    }

    static void Flowers(PixelCanvas c, string seed)
    {
        var rng = new ArtRandom(seed + "flowers");
        Rgba[] petals = [Rgba.Hex(0xf8f0a0), Rgba.Hex(0xf08aa8), Rgba.White, Rgba.Hex(0xc8a0f0)];
        int top = c.Height - Math.Max(2, c.Height / 8);
        for (int i = 0; i < c.Width / 5; i++)
            c.Set(rng.Range(1, c.Width - 1), rng.Range(top, c.Height - 1), petals[i % petals.Length]);
    }

    /// <summary>"AD" in ink on a gold tag.</summary>
    static PixelCanvas Badge()
    {
        const string text = "AD";
        int w = PixelFont.MeasureWidth(text) + 6, h = PixelFont.GlyphHeight + 4;
        var c = new PixelCanvas(w, h);
        c.Paint(c.Mask().Rect(1, 1, w - 2, h - 2), Palette.Gold, Shading.Bevel);
        PixelFont.Draw(c, text, 3, 2, Palette.Ink);
        c.Outline();
        return c;
    }
}
