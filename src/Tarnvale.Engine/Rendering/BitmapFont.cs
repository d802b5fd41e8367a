using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A pixel font: glyphs in one atlas texture, in one or more faces. A size asked for is drawn with the face and
/// whole-number scale whose line height comes nearest to it (on a tie the later face, so list the faces from small
/// to large), so every font pixel is a whole square of screen pixels and the text stays crisp at any window size.
/// Text is measured with the same choice it is drawn with, headless or not.
/// </summary>
public sealed class BitmapFont : ITextMeasurer
{
    readonly FontFace[] faces;

    public BitmapFont(Texture atlas, params FontFace[] faces)
    {
        if (faces.Length == 0) throw new ArgumentException("A font needs a face.", nameof(faces));
        Atlas = atlas;
        this.faces = faces;
    }

    public Texture Atlas { get; }
    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>The face and scale that draw text of <paramref name="pixelSize"/> screen pixels.</summary>
    public (FontFace Face, int Scale) Pick(float pixelSize)
    {
        FontFace best = faces[0];
        int bestScale = faces[0].MinScale;
        float bestGap = float.MaxValue;
        foreach (var face in faces)
        {
            int scale = Math.Clamp((int)MathF.Round(pixelSize / face.LineHeight), face.MinScale, face.MaxScale);
            // The scales either side of the rounded one can come nearer once clamped; try the neighbours too.
            for (int s = Math.Max(face.MinScale, scale - 1); s <= Math.Min(face.MaxScale, scale + 1); s++)
            {
                float gap = MathF.Abs(face.LineHeight * s - pixelSize);
                if (gap > bestGap) continue;
                best = face;
                bestScale = s;
                bestGap = gap;
            }
        }
        return (best, bestScale);
    }

    public Vector2 Measure(string text, float fontSize)
    {
        var (face, scale) = Pick(fontSize);
        return new Vector2(face.Width(text) * scale, face.LineHeight * scale);
    }

    /// <summary>
    /// Draws a line as glyph quads from the atlas, its top left put on a whole pixel: first the shadow (the letters
    /// one font pixel down and right), then the outline ring, then the letters, each where its colour is not clear.
    /// </summary>
    public void Draw(IDrawSink sink, in TextRun run)
    {
        if (string.IsNullOrEmpty(run.Text)) return;
        var (face, scale) = Pick(run.FontSize);
        var topLeft = new Vector2(MathF.Round(run.TopLeft.X), MathF.Round(run.TopLeft.Y));
        if (run.Shadow.a > 0f) DrawLayer(sink, run.Text, face, scale, topLeft + new Vector2(scale, -scale), run.Shadow, ring: false);
        if (run.Outline.a > 0f) DrawLayer(sink, run.Text, face, scale, topLeft, run.Outline, ring: true);
        if (run.Color.a > 0f) DrawLayer(sink, run.Text, face, scale, topLeft, run.Color, ring: false);
    }

    void DrawLayer(IDrawSink sink, string text, FontFace face, int scale, Vector2 topLeft, Color tint, bool ring)
    {
        var quad = new SpriteQuad { Texture = Atlas, Tint = tint };
        int pen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            var glyph = face.Glyph(c);
            if (!char.IsWhiteSpace(c))
            {
                var source = ring ? glyph.Ring : glyph.Fill;
                // The regions reach one font pixel beyond the cell on every side.
                var at = topLeft + new Vector2((pen - 1) * scale, scale);
                float w = source.Width * scale, h = source.Height * scale;
                quad.Source = source;
                quad.TopLeft = at;
                quad.TopRight = at + new Vector2(w, 0);
                quad.BottomRight = at + new Vector2(w, -h);
                quad.BottomLeft = at + new Vector2(0, -h);
                sink.DrawQuad(quad);
            }
            pen += glyph.Advance;
        }
    }
}
