namespace Tarnvale.Content.Art;

/// <summary>
/// The letters the villagers' speech bubbles are written in: every character of <see cref="PixelFont"/>
/// as a white glyph of its own ("Village/Bubble/Glyph/" followed by the character's code, 65 for "A"), so the
/// bubble can tint them and show its text one character at a time. The space has no glyph.
/// </summary>
public static class BubbleFontPainter
{
    public const string Prefix = VillagePainter.Prefix + "Bubble/Glyph/";
    /// <summary>The characters looked for, in code order; those the font lacks are left out.</summary>
    public const char First = '!', Last = 'Z';

    public static void Paint(ArtBook book)
    {
        for (char ch = First; ch <= Last; ch++)
        {
            var c = new PixelCanvas(PixelFont.GlyphWidth, PixelFont.GlyphHeight);
            PixelFont.Draw(c, ch.ToString(), 0, 0, Rgba.White);
            if (!HasInk(c)) continue;
            book.Add(Prefix + (int)ch, c, SpriteDraft.Center);
        }
    }

    static bool HasInk(PixelCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.IsOpaque(x, y)) return true;
        return false;
    }
}
