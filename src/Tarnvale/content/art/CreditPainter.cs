namespace Tarnvale.Content.Art;

/// <summary>
/// The ending credits that float through the village once the crack is closed: cloth banners carried
/// by balloons ("Credits/Banner/{i}", the lines of <see cref="Lines"/>) and bunches of balloons between
/// them ("Credits/Balloons/{i}"); list "Credits/Items" holds them all in parade order.
/// </summary>
public static class CreditPainter
{
    public const string Prefix = "Credits/";
    public static readonly string[] Lines = ["TARNVALE", "THANK YOU FOR PLAYING!", "THE CRACK IS CLOSED", "BUT THE KNIGHT AWAITS...", "RIDE ON!"];
    public const int Bunches = 3;

    static readonly Ramp[] balloonColours =
    [
        Palette.ClothRed, Palette.ClothBlue, Ramp.Of(0x8a6a10, 0xd8b020, 0xf6d84a, 0xfff4a8), Palette.ClothGreen, Palette.Enamel,
    ];
    static readonly Ramp banner = Ramp.Of(0xb0946a, 0xd8c098, 0xeadcb8, 0xfaf0d8);
    static readonly Rgba thread = Rgba.Hex(0x8a7a6a);

    public static void Paint(ArtBook book)
    {
        var items = new List<string>();
        for (int i = 0; i < Lines.Length; i++)
        {
            string key = $"{Prefix}Banner/{i}";
            book.Add(key, Banner(Lines[i], i), SpriteDraft.Center);
            items.Add(key);
            if (i < Bunches)
            {
                string bunch = $"{Prefix}Balloons/{i}";
                book.Add(bunch, Bunch(i), SpriteDraft.Center);
                items.Add(bunch);
            }
        }
        book.AddList(Prefix + "Items", [.. items]);
    }

    /// <summary>A parchment banner with a red hem, its text in ink, held up at both ends by a balloon.</summary>
    static PixelCanvas Banner(string text, int index)
    {
        int textW = PixelFont.MeasureWidth(text);
        int w = textW + 16, h = 44, top = 24;
        var c = new PixelCanvas(w, h);
        var (left, right) = (balloonColours[index % balloonColours.Length], balloonColours[(index + 2) % balloonColours.Length]);
        Balloon(c, 5, 8, left);
        Balloon(c, w - 6, 8, right);
        c.Line(5, 15, 3, top, thread);
        c.Line(w - 6, 15, w - 4, top, thread);
        // The cloth sags a pixel in the middle, as cloth held at its ends does.
        var cloth = c.Mask().Polygon(2, top, w / 2f, top + 1, w - 3, top, w - 3, top + 15, w / 2f, top + 16, 2, top + 15);
        c.Paint(cloth, banner, Shading.Bevel);
        c.Line(2, top + 1, w / 2, top + 2, Palette.ClothRed.Mid);
        c.Line(w / 2, top + 2, w - 3, top + 1, Palette.ClothRed.Mid);
        c.Line(2, top + 14, w / 2, top + 15, Palette.ClothRed.Mid);
        c.Line(w / 2, top + 15, w - 3, top + 14, Palette.ClothRed.Mid);
        PixelFont.Draw(c, text, 8, top + 5, index == 0 ? Palette.ClothRed.Dark : Palette.Ink);
        c.Outline();
        return c;
    }

    /// <summary>Three balloons tied together, their strings meeting in a bow.</summary>
    static PixelCanvas Bunch(int index)
    {
        var c = new PixelCanvas(26, 40);
        (float X, float Y)[] spots = [(7, 9), (18, 8), (12.5f, 15)];
        for (int b = 0; b < spots.Length; b++)
        {
            c.Line((int)spots[b].X, (int)spots[b].Y + 7, 13, 30, thread);
            Balloon(c, spots[b].X, spots[b].Y, balloonColours[(index * 2 + b) % balloonColours.Length]);
        }
        c.Line(13, 30, 11, 38, thread);
        c.Paint(c.Mask().Polygon(10, 29, 13, 30, 10, 32).Polygon(16, 29, 13, 30, 16, 32), Palette.ClothRed, Shading.Bevel);
        c.Outline();
        return c;
    }

    static void Balloon(PixelCanvas c, float x, float y, Ramp colour)
    {
        c.Paint(c.Mask().Ellipse(x, y, 5, 6.5f), colour, Shading.Round);
        c.FillPolygon(colour.Dark, x - 1.5f, y + 6.5f, x + 1.5f, y + 6.5f, x, y + 5);
        c[(int)MathF.Round(x - 2), (int)MathF.Round(y - 3)] = Rgba.White;
    }
}
