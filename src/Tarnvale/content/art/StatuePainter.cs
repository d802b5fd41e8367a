namespace Tarnvale.Content.Art;

/// <summary>
/// The village statue: every equipment picture again in stone ("Statue/Helmet/3" …, the horses' gallops
/// too), made from the painted pieces by mapping their light to a grey stone ramp, plus its plinth
/// "Statue/pedestal". The joker cards are not carved.
/// </summary>
public static class StatuePainter
{
    public const string Prefix = "Statue/";

    public static void Paint(ArtBook book)
    {
        var equipment = new List<SpriteDraft>();
        foreach (var d in book.Drafts)
            if (d.Key.StartsWith("Equipment/", StringComparison.Ordinal) && !d.Key.Contains("/10000", StringComparison.Ordinal)) equipment.Add(d);
        foreach (var d in equipment)
        {
            var stone = d.Canvas.Clone();
            stone.Recolor(ToStone);
            book.Add(new SpriteDraft(Prefix + d.Key["Equipment/".Length..], stone, d.Pivot, d.Scale));
        }
        book.Add(Pedestal());
    }

    /// <summary>
    /// Light picks one of five stone tones, so carved detail survives and outlines stay dark. The light
    /// is squeezed toward the middle first: a black horse and a white one are cut from the same stone.
    /// </summary>
    public static Rgba ToStone(Rgba c)
    {
        int luma = c.Luma;
        var r = Palette.Stone;
        if (luma < 36) return r.Outline;
        int l = 70 + luma * 65 / 100;
        return l < 100 ? r.Dark : l < 140 ? r.Mid : l < 180 ? r.Light : r.Highlight;
    }

    static SpriteDraft Pedestal()
    {
        var c = new PixelCanvas(44, 16);
        c.Paint(c.Mask().Rect(2, 1, 40, 3), Palette.Stone, Shading.Bevel);
        c.Paint(c.Mask().Rect(5, 4, 34, 8), Palette.Stone, Shading.Bevel);
        c.Paint(c.Mask().Rect(1, 12, 42, 3), Palette.Stone, Shading.Bevel);
        // Cracks and a carved band.
        c.HLine(8, 35, 7, Palette.Stone.Dark);
        c.Line(12, 5, 14, 10, Palette.Stone.Dark);
        c.Line(30, 8, 33, 11, Palette.Stone.Dark);
        c.Outline();
        return new SpriteDraft(Prefix + "pedestal", c, new System.Numerics.Vector2(0.5f, 1f - 1f / 16f));
    }
}
