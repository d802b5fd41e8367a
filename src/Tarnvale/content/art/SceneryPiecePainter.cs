namespace Tarnvale.Content.Art;

/// <summary>
/// The pictures the scenery's piece templates carry before a recipe gives them their own: a cloud
/// ("Objects/Background/BackgroundScroll"), a turning wheel ("…/BackgroundRotate"), a light shaft
/// ("…/BackgroundLight"), and the torch fire that burns on the knight's castle wall
/// ("Effect/Background/firesword", also as a list of flicker frames of the same name).
/// </summary>
public static class SceneryPiecePainter
{
    public const string Prefix = "Objects/Background/", FireSword = "Effect/Background/firesword";
    const int FireFrames = 4;

    public static void Paint(ArtBook book)
    {
        book.Add(SceneryPainter.Piece(Prefix + "BackgroundScroll", SceneryPainter.Cloud(64, 22, Palette.White, "scroll"), SpriteDraft.Center));
        book.Add(SceneryPainter.Piece(Prefix + "BackgroundRotate", Wheel(), SpriteDraft.Center));
        book.Add(SceneryPainter.Piece(Prefix + "BackgroundLight", SceneryPainter.LightShaft(30, 140, Rgba.Of(255, 246, 210), 12), new(0.5f, 1f)));
        var frames = new string[FireFrames];
        for (int f = 0; f < FireFrames; f++)
        {
            var c = new PixelCanvas(16, 24);
            c.Glow(7.5f, 17, 8, Rgba.Of(255, 120, 40), 2, 70);
            float lean = (f % 2 == 0 ? 1 : -1) * (1 + f * 0.5f);
            Ornaments.Flame(c, 7.5f, 23, 18 - f % 3 * 2, lean);
            Ornaments.Flame(c, 5, 23, 9, lean * 0.5f);
            Ornaments.Flame(c, 10.5f, 23, 10 - f % 2 * 2, -lean * 0.5f);
            frames[f] = f == 0 ? FireSword : $"{FireSword}/{f}";
            book.Add(frames[f], c, SpriteDraft.BottomCenter);
        }
        book.AddList(FireSword, frames);
    }

    static PixelCanvas Wheel()
    {
        var c = new PixelCanvas(48, 48);
        c.Paint(c.Mask().Circle(23.5f, 23.5f, 22).CutEllipse(23.5f, 23.5f, 18, 18), Palette.Wood, Shading.Round);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8;
            c.Paint(c.Mask().Line(23.5f, 23.5f, 23.5f + MathF.Cos(a) * 19, 23.5f + MathF.Sin(a) * 19, 2), Palette.Wood, Shading.Flat);
        }
        c.Paint(c.Mask().Circle(23.5f, 23.5f, 4.5f), Palette.Iron, Shading.Round);
        c.Outline();
        return c;
    }
}
