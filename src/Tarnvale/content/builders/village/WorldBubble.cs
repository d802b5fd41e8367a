using System.Globalization;
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// A speech bubble in the world, written in the painted bubble letters: the framed body fitted to its text and
/// the tail under it, the origin at the tail's tip so the bubble pops out of whoever speaks (the villagers, the
/// tutorial's hints).
/// </summary>
static class WorldBubble
{
    public const int Order = RiderLayout.IconOrder + 20;
    public static readonly Color Ink = Color.FromBytes(58, 42, 42);
    static readonly Vector2 padding = new(0.5f, 0.45f);

    static SpriteFont? font;

    /// <summary>The bubbles' letters: the painted glyphs by character code, a glyph and a pixel apart, lines two pixels apart.</summary>
    public static SpriteFont Font()
    {
        if (font != null) return font;
        var glyphs = new Sprite?[BubbleFontPainter.Last - BubbleFontPainter.First + 1];
        for (int i = 0; i < glyphs.Length; i++)
            glyphs[i] = ArtCatalogue.FindSprite(ArtKeys.BubbleGlyphFolder + (BubbleFontPainter.First + i).ToString(CultureInfo.InvariantCulture));
        float pixel = 1f / SpriteDraft.GridPixelsPerUnit;
        return font = new SpriteFont(glyphs, BubbleFontPainter.First, (PixelFont.GlyphWidth + 1) * pixel, (PixelFont.GlyphHeight + 2) * pixel);
    }

    /// <summary>
    /// Lays the bubble under <paramref name="bubble"/>, its frame fitting a text of <paramref name="textSize"/>;
    /// returns the (empty) text it shows.
    /// </summary>
    public static SpriteText Build(GameObject bubble, Vector2 textSize, int order = Order)
    {
        var size = textSize + 2 * padding;
        var tail = ArtCatalogue.FindSprite(ArtKeys.BubbleTail);
        float tailHeight = tail?.WorldSize.Y ?? 0.4f;
        // The bubble's bottom rim lies on the tail's top row.
        var body = bubble.CreateChild("Body");
        body.Transform.LocalPosition = new Vector3(size.X * 0.3f, tailHeight + size.Y / 2 - 1f / SpriteDraft.GridPixelsPerUnit, 0f);
        var frame = ArtCatalogue.FindSprite(ArtKeys.BubbleBody);
        if (frame != null) WorldFrame.Build(body, frame, VillagePainter.BubbleBorderGrid * SpriteDraft.DefaultScale, size, SortingLayerNames.Default, order);
        var tailRender = bubble.CreateChild("Tail").AddComponent<SpriteRenderer>();
        tailRender.Sprite = tail;
        tailRender.Transform.LocalPosition = new Vector3(0f, tailHeight, -0.01f);
        tailRender.SortingOrder = order + 1;

        var words = body.CreateChild("Text");
        words.Transform.LocalPosition = new Vector3(0f, textSize.Y / 2, -0.02f);
        var label = words.AddComponent<SpriteText>();
        label.Font = Font();
        label.Color = Ink;
        label.SortingOrder = order + 2;
        return label;
    }

    /// <summary>A bubble showing <paramref name="text"/> whole, its tail's tip at <paramref name="tip"/> under <paramref name="parent"/>.</summary>
    public static GameObject Saying(GameObject parent, string text, Vector3 tip)
    {
        var bubble = parent.CreateChild("Bubble");
        bubble.Transform.LocalPosition = tip;
        Build(bubble, SpriteText.MeasureOf(text, Font())).Text = text;
        return bubble;
    }
}
