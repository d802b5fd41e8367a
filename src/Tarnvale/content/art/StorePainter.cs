namespace Tarnvale.Content.Art;

/// <summary>
/// The in-stage store ("Objects/Store/store": a merchant's wagon with a striped awning, standing on the
/// ground) and the flag that rises above it while the rider is there ("Objects/Store/flag").
/// </summary>
public static class StorePainter
{
    public const string StoreKey = "Objects/Store/store", FlagKey = "Objects/Store/flag";

    public static void Paint(ArtBook book)
    {
        book.Add(StoreKey, Store(), SpriteDraft.BottomCenter);
        book.Add(FlagKey, Flag(), SpriteDraft.BottomCenter);
    }

    static PixelCanvas Store()
    {
        var c = new PixelCanvas(64, 52);
        // Wheels first, the wagon's box over them, the awning on two posts above the counter.
        c.Paint(c.Mask().Rect(6, 26, 52, 18), Palette.Wood, Shading.Bevel);
        for (int x = 10; x < 56; x += 8) c.VLine(x, 28, 42, Palette.Wood.Dark);
        c.Paint(c.Mask().Rect(4, 24, 56, 3), Palette.Wood, Shading.Vertical);
        foreach (int x in new[] { 16, 48 })
        {
            c.Paint(c.Mask().Circle(x, 44, 7).CutEllipse(x, 44, 4.5f, 4.5f), Palette.Leather, Shading.Round);
            c.FillCircle(x, 44, 1.5f, Palette.Iron.Mid);
            c.Line(x - 4, 44, x + 4, 44, Palette.Leather.Mid);
            c.Line(x, 40, x, 48, Palette.Leather.Mid);
        }
        c.Paint(c.Mask().Rect(7, 6, 3, 19).Rect(54, 6, 3, 19), Palette.Wood, Shading.Vertical);
        var awning = c.Mask().Polygon(2, 10, 32, 2, 62, 10, 62, 14, 2, 14);
        c.Paint(awning, Palette.ClothRed, Shading.Bevel);
        for (int x = 2; x < 62; x += 8) c.Paint(c.Mask().Rect(x + 4, 8, 4, 7).Polygon(x + 4, 14, x + 8, 14, x + 6, 17), Palette.White, Shading.Bevel);
        for (int x = 2; x < 62; x += 8) c.Paint(c.Mask().Polygon(x, 14, x + 4, 14, x + 2, 17), Palette.ClothRed, Shading.Bevel);
        // Wares on the counter: a potion, a shield and a sword.
        c.Paint(c.Mask().Circle(18, 20, 3).Rect(17, 15, 2, 3), Palette.ClothRed, Shading.Round);
        c.Paint(c.Mask().Polygon(28, 15, 36, 15, 36, 20, 32, 24, 28, 20), Palette.Steel, Shading.Bevel);
        Ornaments.Gem(c, 32, 19, 1.2f, Palette.ClothBlue);
        c.Paint(c.Mask().Line(44, 23, 50, 15, 1.6f), Palette.Steel, Shading.Vertical);
        c.Paint(c.Mask().Line(42, 20, 46, 23, 1.2f), Palette.Gold, Shading.Flat);
        c.Outline();
        return c;
    }

    static PixelCanvas Flag()
    {
        var c = new PixelCanvas(24, 40);
        c.Paint(c.Mask().Rect(3, 2, 2, 38), Palette.Wood, Shading.Vertical);
        Ornaments.Gem(c, 4, 2, 1.6f, Palette.Gold);
        var cloth = c.Mask().Polygon(5, 4, 22, 6, 19, 12, 22, 18, 5, 18);
        c.Paint(cloth, Palette.ClothBlue, Shading.Bevel);
        // A coin on the cloth: here the rider trades.
        c.Paint(c.Mask().Circle(12.5f, 11, 3.5f), Palette.Gold, Shading.Round);
        c.VLine(12, 9, 13, Palette.Gold.Dark);
        c.Outline();
        return c;
    }
}
