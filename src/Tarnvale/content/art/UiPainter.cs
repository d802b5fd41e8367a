using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The screens' pictures in one frame style: 9-slice frames ("UI/Frame/panel", "popup", "button",
/// "button_red", "button_gray", "tab", "label"; borders <see cref="FrameBorderGrid"/> grid pixels), the
/// inventory boxes by rank ("UI/Box/…", list "UI/InventoryBoxes"), the battle screen's slot frames by
/// type and rank ("UI/SlotFrame/Helmet/0" …, lists "UI/SlotFrames/Helmet" …), markers, the box
/// store's three boxes ("UI/StoreBox/…", list "UI/StoreBoxes"), the low-health warning "UI/warning"
/// and a white pixel for darkening panels ("UI/Pixel/white").
/// </summary>
public static class UiPainter
{
    /// <summary>The width of the panels' and popups' border in grid pixels (times 4 in texture pixels).</summary>
    public const int FrameBorderGrid = 6;
    /// <summary>The width of the buttons' border in grid pixels, their lip included.</summary>
    public const int ButtonBorderGrid = 4;
    /// <summary>The dark glass plate under text that stands on the scenery; it slices into nine at <see cref="PlateBorderGrid"/>.</summary>
    public const string PlateKey = "UI/Frame/plate";
    public const int PlateBorderGrid = 3;
    /// <summary>How much of the scenery the plate lets through: little enough that white text on it reads over snow.</summary>
    public const int PlateAlpha = 176;
    public static readonly string[] RankNames = ["normal", "unique", "legendary", "superlegendary"];

    internal static readonly Ramp FrameBand = Ramp.Of(0x6e4a1a, 0xb07a2a, 0xe0b048, 0xfff0a0);
    static readonly Ramp panelFill = Ramp.Of(0x1c2238, 0x262e4a, 0x303a5c, 0x3c4870);
    static readonly Ramp parchment = Ramp.Of(0xb0946a, 0xd8c098, 0xeadcb8, 0xfaf0d8);
    static readonly Ramp buttonGreen = Ramp.Of(0x1a5a2a, 0x2c8a3c, 0x44b454, 0x7ade7a);
    static readonly Ramp buttonRed = Ramp.Of(0x6a1418, 0xa82228, 0xd04238, 0xf07a5e);
    static readonly Ramp buttonGray = Ramp.Of(0x3e4250, 0x5c606e, 0x7a7e8c, 0xa0a4b0);

    public static void Paint(ArtBook book)
    {
        book.Add("UI/Frame/panel", Frame(32, 32, panelFill, FrameBand, rivets: true), SpriteDraft.Center);
        book.Add("UI/Frame/popup", Frame(32, 32, parchment, FrameBand, rivets: true), SpriteDraft.Center);
        book.Add("UI/Frame/button", Button(24, 16, buttonGreen, FrameBand), SpriteDraft.Center);
        book.Add("UI/Frame/button_red", Button(24, 16, buttonRed, FrameBand), SpriteDraft.Center);
        book.Add("UI/Frame/button_gray", Button(24, 16, buttonGray, Palette.Iron), SpriteDraft.Center);
        book.Add("UI/Frame/tab", Frame(24, 16, panelFill, FrameBand, rivets: false), SpriteDraft.Center);
        book.Add("UI/Frame/label", Frame(20, 14, Ramp.Of(0x0e1020, 0x161a2c, 0x1e2438, 0x283048), Palette.Iron, rivets: false), SpriteDraft.Center);
        book.Add(PlateKey, Plate(12, 12), SpriteDraft.Center);
        var white = new PixelCanvas(2, 2);
        white.FillRect(0, 0, 2, 2, Rgba.White);
        book.Add("UI/Pixel/white", white, SpriteDraft.Center);

        var boxes = new string[4];
        for (int r = 0; r < 4; r++)
        {
            boxes[r] = $"UI/Box/{RankNames[r]}";
            book.Add(boxes[r], RankBox(32, 32, r), SpriteDraft.Center);
        }
        book.AddList("UI/InventoryBoxes", boxes);
        book.Add("UI/Box/level_back", Frame(12, 9, Ramp.Of(0x0e1020, 0x161a2c, 0x1e2438, 0x283048), FrameBand, rivets: false, border: 2), SpriteDraft.Center);

        string[] types = ["Helmet", "Armor", "Weapon", "Horse"];
        for (int t = 0; t < 4; t++)
        {
            var keys = new string[4];
            int size = t < 2 ? 30 : 42;
            for (int r = 0; r < 4; r++)
            {
                keys[r] = $"UI/SlotFrame/{types[t]}/{r}";
                var c = RankBox(size, size, r);
                TypeSign(c, t, r);
                book.Add(keys[r], c, SpriteDraft.Center);
            }
            book.AddList($"UI/SlotFrames/{types[t]}", keys);
        }

        book.Add("UI/Mark/equipped", EquippedMark(), SpriteDraft.Center);
        book.Add("UI/Mark/select", SelectArrow(), SpriteDraft.BottomCenter);
        book.Add("UI/Mark/sell", SellMark(), SpriteDraft.Center);

        book.Add("UI/StoreBox/normal", Chest(Palette.Wood, Palette.Iron, false), SpriteDraft.BottomCenter);
        book.Add("UI/StoreBox/unique", Chest(Palette.Enamel, Palette.Gold, false), SpriteDraft.BottomCenter);
        book.Add("UI/StoreBox/random", Chest(Ramp.Of(0x1a4a5a, 0x2a7a8a, 0x44aab4, 0x8ae0e0), Palette.Gold, true), SpriteDraft.BottomCenter);
        book.AddList("UI/StoreBoxes", "UI/StoreBox/normal", "UI/StoreBox/unique", "UI/StoreBox/random");

        book.Add("UI/warning", Warning(), SpriteDraft.Center);
    }

    /// <summary>
    /// The one frame style: dark rim, a bevelled metal band, an inner lip and the fill. The border
    /// is the same on every side, so the picture slices into nine.
    /// </summary>
    public static PixelCanvas Frame(int w, int h, Ramp fill, Ramp band, bool rivets, int border = 4)
    {
        var c = new PixelCanvas(w, h);
        var outer = c.Mask().Rect(1, 0, w - 2, h).Rect(0, 1, w, h - 2);
        c.Paint(outer, band, Shading.Bevel);
        var inner = c.Mask().Rect(border - 1, border - 1, w - 2 * (border - 1), h - 2 * (border - 1));
        c.Paint(inner, band.Dark);
        var body = c.Mask().Rect(border, border, w - 2 * border, h - 2 * border);
        c.Paint(body, fill, Shading.Flat);
        // Light falls in from the top: the fill's top row is lighter, its bottom darker.
        c.HLine(border, w - border - 1, border, fill.Light);
        c.HLine(border, w - border - 1, h - border - 1, fill.Dark);
        if (rivets)
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(2, 2), (w - 3, 2), (2, h - 3), (w - 3, h - 3)])
            {
                c[x, y] = band.Highlight;
                c[x + 1, y + 1] = band.Dark;
            }
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Translucent ink with rounded corners, a darker rim and a faintly lit top edge, so the stat line reads as one
    /// plate of smoked glass over whatever sky, snow or vortex is behind it.
    /// </summary>
    static PixelCanvas Plate(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var rim = Palette.Ink.WithAlpha(PlateAlpha + 40);
        c.FillRect(1, 1, w - 2, h - 2, Palette.Ink.WithAlpha(PlateAlpha));
        c.HLine(1, w - 2, 0, rim);
        c.HLine(1, w - 2, h - 1, rim);
        c.VLine(0, 1, h - 2, rim);
        c.VLine(w - 1, 1, h - 2, rim);
        c.HLine(2, w - 3, 1, Rgba.Of(70, 64, 96, PlateAlpha));
        return c;
    }

    /// <summary>
    /// A button in the frame style: the same metal band, thinner, around a raised face that is lit on
    /// top and stands on a dark lip, so it looks pressable.
    /// </summary>
    static PixelCanvas Button(int w, int h, Ramp face, Ramp band)
    {
        var c = new PixelCanvas(w, h);
        c.Paint(c.Mask().Rect(1, 0, w - 2, h).Rect(0, 1, w, h - 2), band, Shading.Bevel);
        c.Paint(c.Mask().Rect(2, 2, w - 4, h - 4), face, Shading.Flat);
        c.HLine(2, w - 3, 2, face.Highlight);
        c.HLine(3, w - 4, 3, face.Light);
        c.HLine(2, w - 3, h - 4, face.Dark);
        c.HLine(2, w - 3, h - 3, face.Outline);
        c[2, 2] = c[w - 3, 2] = face.Light;
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>An item box whose rim is the rank colour; the super-legendary box wears a small crown.</summary>
    static PixelCanvas RankBox(int w, int h, int rank)
    {
        Rgba rc = Palette.Rank(rank);
        var band = new Ramp(Palette.Ink, rc.Shade(0.55f), rc.Shade(0.15f), rc, rc.Light(0.6f));
        // Each rank's box is dark inside, in a deep shade of its own colour (a yellow mixed into blue turns olive).
        int[] deep = [0x23273a, 0x2c1640, 0x3a1c14, 0x3a2c10];
        var fill = Ramp.From(Rgba.Lerp(Rgba.Hex(deep[rank]), rc, 0.06f));
        var c = Frame(w, h, fill, band, rivets: rank >= 2, border: 3);
        // The rank colour wells up from the floor of the box: two lit rows under a dithered one.
        for (int x = 3; x < w - 3; x++)
        {
            c[x, h - 4] = Rgba.Lerp(c[x, h - 4], rc, 0.3f);
            c[x, h - 5] = Rgba.Lerp(c[x, h - 5], rc, 0.2f);
            if ((x & 1) == 0) c[x, h - 6] = Rgba.Lerp(c[x, h - 6], rc, 0.2f);
        }
        if (rank == 3)
        {
            int m = w / 2;
            c.FillPolygon(Palette.Gold.Light, m - 5, 3, m - 5, -0.5f, m - 2.5f, 1.5f, m, -0.5f, m + 2.5f, 1.5f, m + 5, -0.5f, m + 5, 3);
            c[m, 1] = Palette.Blood.Mid;
        }
        return c;
    }

    /// <summary>A faint sign of the slot's type in the frame's corner (helmet, armor, weapon, horse).</summary>
    static void TypeSign(PixelCanvas c, int type, int rank)
    {
        Rgba col = Rgba.Lerp(Palette.Rank(rank), Rgba.Hex(0x1e2236), 0.55f);
        int x = 4, y = c.Height - 9;
        switch (type)
        {
            case 0: c.FillEllipse(x + 2.5f, y + 2.5f, 2.5f, 2.5f, col); c.FillRect(x, y + 3, 6, 2, col); break;
            case 1: c.FillPolygon(col, x, y, x + 5, y, x + 5, y + 3, x + 2.5f, y + 5, x, y + 3); break;
            case 2: c.Line(x, y + 5, x + 5, y, col); c.Line(x, y + 3, x + 2, y + 5, col); break;
            default: c.FillRect(x, y + 1, 5, 3, col); c.FillRect(x + 4, y, 2, 2, col); c.VLine(x, y + 4, y + 5, col); c.VLine(x + 4, y + 4, y + 5, col); break;
        }
    }

    static PixelCanvas EquippedMark()
    {
        var c = new PixelCanvas(14, 14);
        c.Paint(c.Mask().Circle(6.5f, 6.5f, 6), buttonGreen, Shading.Round);
        c.Line(3, 7, 5, 9, Rgba.White);
        c.Line(5, 9, 10, 4, Rgba.White);
        c.Line(3, 6, 5, 8, Rgba.White);
        c.Line(5, 8, 10, 3, Rgba.White);
        c.Outline();
        return c;
    }

    static PixelCanvas SelectArrow()
    {
        var c = new PixelCanvas(14, 12);
        c.Paint(c.Mask().Polygon(1, 1, 12, 1, 6.5f, 10.5f), Ramp.From(Palette.RankSuperLegendary), Shading.Bevel);
        c.Outline();
        return c;
    }

    static PixelCanvas SellMark()
    {
        var c = new PixelCanvas(14, 14);
        c.Paint(c.Mask().Circle(6.5f, 6.5f, 6), buttonRed, Shading.Round);
        c.VLine(6, 3, 10, Rgba.White);
        c.HLine(5, 8, 4, Rgba.White);
        c.HLine(5, 8, 6, Rgba.White);
        c.HLine(5, 8, 8, Rgba.White);
        c[5, 5] = Rgba.White;
        c[8, 7] = Rgba.White;
        c.Outline();
        return c;
    }

    static PixelCanvas Chest(Ramp wood, Ramp bands, bool mystery)
    {
        var c = new PixelCanvas(32, 28);
        c.Paint(c.Mask().Rect(2, 12, 28, 14), wood, Shading.Bevel);
        c.Paint(c.Mask().Ellipse(15.5f, 12, 14, 9).CutRect(0, 12, 32, 16).Rect(2, 9, 28, 4), wood, Shading.Round);
        for (int y = 14; y < 26; y += 4) c.HLine(3, 28, y, wood.Dark);
        c.Paint(c.Mask().Rect(5, 4, 3, 22).Rect(24, 4, 3, 22), bands, Shading.Bevel);
        c.Paint(c.Mask().Rect(2, 11, 28, 2), bands, Shading.Bevel);
        c.Paint(c.Mask().Rect(13, 10, 6, 7), bands, Shading.Bevel);
        c.FillRect(15, 13, 2, 2, Palette.Ink);
        if (mystery)
        {
            PixelFont.Draw(c, "?", 13, 17, Palette.RankSuperLegendary);
            Ornaments.Gem(c, 9.5f, 19, 1.4f, Palette.Enamel);
            Ornaments.Gem(c, 21.5f, 19, 1.4f, Palette.Flame);
        }
        c.Outline();
        return c;
    }

    /// <summary>A red vignette for the whole screen: clear in the middle, stepped toward the edges.</summary>
    static PixelCanvas Warning()
    {
        var c = new PixelCanvas(80, 45);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x - 39.5f) / 40f, dy = (y - 22f) / 22.5f;
                float d = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.9f);
                float t = (d - 0.55f) / 0.45f + (PixelCanvas.Bayer(x, y) - 7.5f) * 0.02f;
                if (t <= 0) continue;
                int step = Math.Min(4, (int)(t * 4) + 1);
                c[x, y] = Rgba.Of(230, 20, 24, step * 45);
            }
        return c;
    }
}
