namespace Tarnvale.Content.Art;

/// <summary>
/// The village's screen pictures: the stage-level button that opens the level chooser
/// ("UI/StageLevel/button", a button in the frame style with crossed swords and "LV", room on its
/// right for the level's number) and the hints of the first visit: the pointing hand
/// ("UI/Tutorial/finger"), the arrow over the first portal ("UI/Tutorial/arrow") and the steering
/// hint's double arrow ("UI/Tutorial/swipe").
/// </summary>
public static class VillageUiPainter
{
    static readonly Ramp buttonFace = Ramp.Of(0x5a2a10, 0x8a4a1a, 0xb8702a, 0xe8a44a);
    static readonly Ramp glove = Ramp.Of(0x9aa0b8, 0xdfe2ec, 0xf6f7fb, 0xffffff);
    static readonly Ramp hint = Ramp.Of(0xa88a10, 0xe8c820, 0xfff04a, 0xffffc0);

    public static void Paint(ArtBook book)
    {
        book.Add("UI/StageLevel/button", StageLevelButton(), SpriteDraft.Center);
        book.Add("UI/Tutorial/finger", Finger(), new System.Numerics.Vector2(0.3f, 1f));
        book.Add("UI/Tutorial/arrow", Arrow(), SpriteDraft.BottomCenter);
        book.Add("UI/Tutorial/swipe", Swipe(), SpriteDraft.Center);
    }

    /// <summary>A bronze button with a gold band, crossed swords and "LV" on its left half.</summary>
    static PixelCanvas StageLevelButton()
    {
        const int w = 48, h = 20;
        var c = new PixelCanvas(w, h);
        c.Paint(c.Mask().Rect(1, 0, w - 2, h).Rect(0, 1, w, h - 2), UiPainter.FrameBand, Shading.Bevel);
        c.Paint(c.Mask().Rect(2, 2, w - 4, h - 4), buttonFace, Shading.Flat);
        c.HLine(2, w - 3, 2, buttonFace.Highlight);
        c.HLine(3, w - 4, 3, buttonFace.Light);
        c.HLine(2, w - 3, h - 4, buttonFace.Dark);
        c.HLine(2, w - 3, h - 3, buttonFace.Outline);
        // The number's well: a dark inset on the right where the level is written.
        c.Paint(c.Mask().Rect(29, 5, 15, 10), buttonFace.Outline);
        c.HLine(29, 43, 14, buttonFace.Dark);
        // Crossed swords, hilts down, apart from the label.
        c.Paint(c.Mask().Line(4, 14, 10, 5, 1.2f), Palette.Steel, Shading.Vertical);
        c.Paint(c.Mask().Line(10, 14, 4, 5, 1.2f), Palette.Steel, Shading.Vertical);
        c.Line(3, 12, 5, 14, Palette.Gold.Light);
        c.Line(9, 14, 11, 12, Palette.Gold.Light);
        PixelFont.Draw(c, "LV", 16, 7, Palette.Ink);
        PixelFont.Draw(c, "LV", 15, 6, Palette.Gold.Highlight);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>A white-gloved hand pointing up, the fingertip at the pivot so the hint points at the spot it is put on.</summary>
    static PixelCanvas Finger()
    {
        var c = new PixelCanvas(20, 26);
        var hand = c.Mask().Rect(4, 1, 4, 12).Ellipse(5.5f, 1.5f, 2, 1.5f);
        hand.Rect(3, 11, 13, 10).Ellipse(9.5f, 20, 6.5f, 3);
        for (int f = 0; f < 3; f++) hand.Rect(8 + f * 3, 9 - (f == 0 ? 1 : 0), 3, 6);
        hand.Line(3, 14, 0, 10, 3);
        c.Paint(hand, glove, Shading.Bevel);
        for (int f = 0; f < 3; f++) c.VLine(8 + f * 3, 10, 13, glove.Dark);
        c.Paint(c.Mask().Rect(4, 22, 12, 4), Palette.ClothBlue, Shading.Bevel);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>A fat arrow pointing down, in the hint yellow.</summary>
    static PixelCanvas Arrow()
    {
        var c = new PixelCanvas(20, 22);
        c.Paint(c.Mask().Rect(6, 0, 8, 11).Polygon(0, 10, 19, 10, 9.5f, 20.5f), hint, Shading.Bevel);
        c.VLine(8, 1, 10, hint.Highlight);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>A double arrow, left and right: drag to ride either way.</summary>
    static PixelCanvas Swipe()
    {
        var c = new PixelCanvas(40, 16);
        c.Paint(c.Mask().Rect(8, 5, 24, 6).Polygon(0, 8, 9, 0, 9, 15.5f).Polygon(39, 8, 30, 0, 30, 15.5f), hint, Shading.Bevel);
        c.HLine(9, 30, 6, hint.Highlight);
        c.Outline(Palette.Ink);
        return c;
    }
}
