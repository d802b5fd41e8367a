namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A monospaced font of glyph sprites: one sprite per character from <see cref="FirstCharacter"/> on, all of
/// one size. Characters without a glyph (a null entry, or outside the range) advance as a space; lower-case
/// letters fall back to their capitals when the font has none of their own.
/// </summary>
public sealed class SpriteFont
{
    readonly Sprite?[] glyphs;

    /// <param name="glyphs">The glyph of each character from <paramref name="firstCharacter"/> on, in code order.</param>
    /// <param name="advance">World units from one glyph's left edge to the next's.</param>
    /// <param name="lineHeight">World units from one line's top to the next's.</param>
    public SpriteFont(IReadOnlyList<Sprite?> glyphs, char firstCharacter, float advance, float lineHeight)
    {
        if (!(advance > 0) || !(lineHeight > 0)) throw new ArgumentOutOfRangeException(nameof(advance), "A font needs a positive advance and line height.");
        this.glyphs = new Sprite?[glyphs.Count];
        for (int i = 0; i < glyphs.Count; i++) this.glyphs[i] = glyphs[i];
        FirstCharacter = firstCharacter;
        Advance = advance;
        LineHeight = lineHeight;
    }

    public char FirstCharacter { get; }
    public float Advance { get; }
    public float LineHeight { get; }

    /// <summary>The glyph of <paramref name="c"/>, or null for a space or a character the font lacks.</summary>
    public Sprite? Glyph(char c)
    {
        var glyph = At(c);
        if (glyph == null && c >= 'a' && c <= 'z') glyph = At(char.ToUpperInvariant(c));
        return glyph;
    }

    Sprite? At(char c)
    {
        int i = c - FirstCharacter;
        return i >= 0 && i < glyphs.Length ? glyphs[i] : null;
    }
}
