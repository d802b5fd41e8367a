/*
 * Turns a picture name into pixels: Paint finds the colours and landmark in looks by the part
 * before the last dash, and the rest chooses the icon or a numbered scene. PaintScene and
 * PaintIcon both layer a Canvas from back to front, so the order of their calls decides what hides
 * what. They share PaintCastle and PaintSea, while the icon draws a simpler island of its own.
 */
namespace Tarnvale.Service.Promotions;

/// <summary>
/// Paints the promoted games' pictures (no asset files): a wide scene per promotion picture — a sky, a sun,
/// three layers of hills and the game's own landmark — and a square badge icon. Deterministic for a name.
/// </summary>
public static class PromotionPainter
{
    public const int SceneWidth = 960, SceneHeight = 540, IconSize = 128;

    /// <summary>The colours and landmark of one game's pictures.</summary>
    sealed record Look(uint SkyTop, uint SkyBottom, uint Sun, uint Far, uint Mid, uint Near, Landmark Landmark);

    enum Landmark { Castle, Lighthouse, Islands }

    /// <summary>
    /// The keys must match the picture names in PromotionSeed.Games up to their last dash; a name
    /// without an entry throws. PictureStore does not repaint files it already has, so changed
    /// colours show only where the old pictures are gone.
    /// </summary>
    static readonly Dictionary<string, Look> looks = new()
    {
        ["emberfall"] = new(0xFF2A1740, 0xFFF07A3A, 0xFFFFD27A, 0xFF7A3550, 0xFF4E2238, 0xFF221020, Landmark.Castle),
        ["tidewarden"] = new(0xFF14385E, 0xFF7FC4D8, 0xFFFFF4C8, 0xFF3D6E8C, 0xFF24506E, 0xFF103048, Landmark.Lighthouse),
        ["skyloom"] = new(0xFF6FB3E0, 0xFFF6D6E8, 0xFFFFFFE0, 0xFF9CC8A0, 0xFF6BA87A, 0xFF3E7A52, Landmark.Islands),
    };

    /// <summary>RGBA pixels of the picture with this name ("emberfall-2", "tidewarden-icon"), with its size.</summary>
    public static (byte[] Pixels, int Width, int Height) Paint(string name)
    {
        // "emberfall-2" splits at index 9 into "emberfall" and "2"; a name without a dash throws
        // in the slice below.
        int dash = name.LastIndexOf('-');
        var look = looks[name[..dash]];
        string variant = name[(dash + 1)..];
        if (variant == "icon")
        {
            var icon = new Canvas(IconSize, IconSize);
            PaintIcon(icon, look);
            return (icon.Pixels, IconSize, IconSize);
        }
        var scene = new Canvas(SceneWidth, SceneHeight);
        PaintScene(scene, look, int.Parse(variant, System.Globalization.CultureInfo.InvariantCulture));
        return (scene.Pixels, SceneWidth, SceneHeight);
    }

    static void PaintScene(Canvas c, Look look, int variant)
    {
        int w = c.Width, h = c.Height;
        c.VerticalGradient(0, h, look.SkyTop, look.SkyBottom);
        // Each higher variant moves the sun right and a little down: on a 960 by 540 scene, 1 puts
        // it at about (173, 167) and 2 at about (442, 194).
        float sunX = w * (0.18f + 0.28f * (variant - 1)), sunY = h * (0.26f + 0.05f * variant);
        c.Glow(sunX, sunY, h * 0.32f, look.Sun, 0.35f);
        c.Disc(sunX, sunY, h * 0.09f, look.Sun);
        float phase = variant * 1.7f;
        c.Hills(h * 0.58f, h * 0.07f, 0.006f, phase, Canvas.Mix(look.Far, look.SkyBottom, 0.35f));
        c.Hills(h * 0.70f, h * 0.05f, 0.011f, phase * 2.3f, look.Mid);
        switch (look.Landmark)
        {
            case Landmark.Castle: PaintCastle(c, w * (0.35f + 0.15f * variant), h * 0.80f, h, look); break;
            case Landmark.Lighthouse: PaintSea(c, h * 0.72f, look); break;
            case Landmark.Islands: PaintIslands(c, variant, look); break;
        }
        // The near hills come after the landmark so that they can overlap its foot; with the
        // lighthouse they would hide much of the sea.
        if (look.Landmark != Landmark.Lighthouse) c.Hills(h * 0.84f, h * 0.04f, 0.017f, phase * 3.1f, look.Near);
        c.Vignette(0.45f);
    }

    static void PaintCastle(Canvas c, float x, float ground, int h, Look look)
    {
        // The castle is measured in units, 18.9 pixels for a height of 540, with x at the middle
        // of the wall and ground at its foot. The height is the caller's choice and need not be
        // the canvas's.
        float unit = h * 0.035f;
        c.Rect(x - 4 * unit, ground - 7 * unit, 8 * unit, 7 * unit, look.Near);
        for (int i = -4; i < 4; i += 2) c.Rect(x + i * unit, ground - 8 * unit, unit, unit, look.Near);
        // The towers stand flush against the wall, which spans -4 to 4 units: one from -5.5 to -4,
        // the other from 4 to 5.5.
        foreach (float side in new[] { -5.5f, 4f })
        {
            c.Rect(x + side * unit, ground - 11 * unit, 1.5f * unit, 11 * unit, look.Near);
            c.Rect(x + (side - 0.25f) * unit, ground - 12 * unit, 2f * unit, unit, look.Near);
        }
        c.Rect(x - 0.6f * unit, ground - 5 * unit, 1.2f * unit, 1.6f * unit, look.Sun);
        c.Glow(x, ground + 2 * unit, 9 * unit, 0xFFFF5A1E, 0.5f);
    }

    static void PaintSea(Canvas c, float horizon, Look look)
    {
        int w = c.Width, h = c.Height;
        c.VerticalGradient((int)horizon, h, look.Mid, look.Near);
        for (int band = 0; band < 9; band++)
        {
            // The added half centres the glints in their band; band * 1.3 below shifts the sine so
            // that the rows do not line up.
            float y = horizon + (h - horizon) * (band + 0.5f) / 9f;
            for (int x = 0; x < w; x += 2)
                if (MathF.Sin(x * 0.05f + band * 1.3f) > 0.6f) c.Blend(x, (int)y, look.SkyBottom, 0.5f);
        }
        float lx = w * 0.78f, unit = h * 0.03f;
        c.Ellipse(lx, horizon + unit, 4 * unit, 2 * unit, look.Near);
        c.Rect(lx - unit, horizon - 9 * unit, 2 * unit, 10 * unit, 0xFFEDEDE6);
        // The stripes start 8, 5 and 2 units above the horizon, on a tower that begins 9 above it.
        for (int stripe = 0; stripe < 3; stripe++) c.Rect(lx - unit, horizon - (8 - 3 * stripe) * unit, 2 * unit, unit, 0xFFC8383A);
        c.Rect(lx - 1.3f * unit, horizon - 10.5f * unit, 2.6f * unit, 1.5f * unit, look.Near);
        c.Glow(lx, horizon - 9.8f * unit, 6 * unit, look.Sun, 0.7f);
    }

    static void PaintIslands(Canvas c, int variant, Look look)
    {
        int w = c.Width, h = c.Height;
        for (int i = 0; i < 3; i++)
        {
            // The remainders vary place and size while keeping the picture repeatable: in variant
            // 1 the heights are 0.44, 0.32 and 0.44 of h and the radii 0.13, 0.16 and 0.10.
            float x = w * (0.22f + 0.3f * i + 0.04f * variant), y = h * (0.32f + 0.12f * ((i + variant) % 2));
            float r = h * (0.1f + 0.03f * ((i + variant) % 3));
            c.Ellipse(x, y + r * 0.35f, r * 0.8f, r * 0.6f, Canvas.Mix(look.Near, 0xFF5A4636, 0.6f), lowerHalfOnly: true);
            // Drawn after the earth, to cover the flat cut of that half ellipse.
            c.Ellipse(x, y + r * 0.3f, r, r * 0.22f, look.Mid);
            for (int t = -1; t <= 1; t++)
            {
                c.Rect(x + t * r * 0.45f - 2, y + r * 0.1f, 4, r * 0.2f, 0xFF5A4030);
                c.Disc(x + t * r * 0.45f, y, r * 0.17f, Canvas.Mix(look.Near, 0xFFF6A0C8, 0.3f * (t + 1)));
            }
        }
    }

    static void PaintIcon(Canvas c, Look look)
    {
        int s = c.Width;
        c.VerticalGradient(0, s, look.SkyTop, look.SkyBottom);
        c.Glow(s * 0.3f, s * 0.3f, s * 0.4f, look.Sun, 0.4f);
        c.Disc(s * 0.3f, s * 0.3f, s * 0.12f, look.Sun);
        // Hill frequencies are radians per pixel, so the small icon needs larger ones: 0.08 over
        // 128 pixels gives about as many waves as 0.011 over 960.
        c.Hills(s * 0.72f, s * 0.05f, 0.08f, 1f, look.Mid);
        switch (look.Landmark)
        {
            // Passing twice the icon's size as the height gives a unit of about 9 pixels instead
            // of 4.5, so the castle fills more of the icon.
            case Landmark.Castle: PaintCastle(c, s * 0.6f, s * 0.86f, s * 2, look); break;
            case Landmark.Lighthouse: PaintSea(c, s * 0.7f, look); break;
            case Landmark.Islands: c.Ellipse(s * 0.62f, s * 0.5f, s * 0.22f, s * 0.16f, Canvas.Mix(look.Near, 0xFF5A4636, 0.6f), lowerHalfOnly: true);
                c.Ellipse(s * 0.62f, s * 0.5f, s * 0.26f, s * 0.06f, look.Mid);
                c.Disc(s * 0.62f, s * 0.42f, s * 0.07f, 0xFFF6A0C8);
                break;
        }
        if (look.Landmark != Landmark.Lighthouse) c.Hills(s * 0.9f, s * 0.03f, 0.12f, 2f, look.Near);
        // This comes last because the painting calls above write alpha 255 and would fill the
        // corners again.
        c.RoundCorners(s * 0.18f);
    }
}
