namespace Tarnvale.Content.Art;

/// <summary>
/// Hit-point bars: the player's ("UI/HPBar/frame", "fill", and the white "trail" the screen tints) and
/// the enemies' ("Enemy/HPBar/fill", "frame", "boss_fill", "boss_frame", list "Enemy/HPBars"). Fills
/// have their pivot on the left end, so they shrink from there.
/// </summary>
public static class BarPainter
{
    public static void Paint(ArtBook book)
    {
        // The player's bar: a framed trough, a red fill that the screen crops from the left, and a
        // white trail the screen tints.
        var frame = UiPainter.Frame(68, 10, Ramp.Of(0x10101a, 0x181824, 0x20202e, 0x2a2a3a), UiPainter.FrameBand, rivets: false, border: 2);
        book.Add("UI/HPBar/frame", frame, SpriteDraft.Center);
        book.Add("UI/HPBar/fill", BarFill(64, 6, Ramp.Of(0x7a0c14, 0xd0243a, 0xf25a64, 0xffb0b0)), SpriteDraft.LeftCenter);
        book.Add("UI/HPBar/trail", BarFill(64, 6, Palette.White), SpriteDraft.LeftCenter);

        var enemyFill = BarFill(20, 2, Ramp.Of(0x7a0c14, 0xd0243a, 0xf25a64, 0xffb0b0));
        var bossFill = BarFill(40, 3, Ramp.Of(0x7a3a0c, 0xe07a1a, 0xffb040, 0xfff0a0));
        book.Add("Enemy/HPBar/fill", enemyFill, SpriteDraft.LeftCenter);
        book.Add("Enemy/HPBar/frame", BarFrame(20, 2), SpriteDraft.Center);
        book.Add("Enemy/HPBar/boss_fill", bossFill, SpriteDraft.LeftCenter);
        book.Add("Enemy/HPBar/boss_frame", BarFrame(40, 3), SpriteDraft.Center);
        book.AddList("Enemy/HPBars", "Enemy/HPBar/fill", "Enemy/HPBar/frame", "Enemy/HPBar/boss_fill", "Enemy/HPBar/boss_frame");
    }

    static PixelCanvas BarFill(int w, int h, Ramp r)
    {
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            c.HLine(0, w - 1, y, h <= 2 ? (y == 0 ? r.Light : r.Mid) : y == 0 ? r.Highlight : y < h / 2 ? r.Light : y == h - 1 ? r.Dark : r.Mid);
        return c;
    }

    /// <summary>A trough one pixel wider on every side than its fill, dark inside, so the fill sits in it.</summary>
    static PixelCanvas BarFrame(int fillW, int fillH)
    {
        var c = new PixelCanvas(fillW + 4, fillH + 4);
        c.FillRect(0, 0, c.Width, c.Height, Palette.Ink);
        c.FillRect(1, 1, c.Width - 2, c.Height - 2, Rgba.Hex(0x3a3a4a));
        c.FillRect(2, 2, fillW, fillH, Rgba.Hex(0x14141e));
        return c;
    }
}
