namespace Tarnvale.Engine.Rendering;

/// <summary>
/// One character of a <see cref="FontFace"/> in the font's atlas. Both regions are the glyph's cell grown by one
/// pixel on every side: <see cref="Fill"/> holds the letter, <see cref="Ring"/> the one-pixel outline around it, so
/// the two draw at the same place. <see cref="Advance"/> is the pen's step to the next character, in font pixels.
/// </summary>
public readonly record struct FontGlyph(PixelRect Fill, PixelRect Ring, int Advance);
