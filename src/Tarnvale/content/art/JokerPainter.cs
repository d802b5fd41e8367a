using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Content.Art;

/// <summary>The joker: a wild card with a jester's star and the small sign of its type, clearly not a piece.</summary>
public static class JokerPainter
{
    public const int Width = 20, Height = 26;

    public static SpriteDraft Paint(string key, EquipmentType type) => new(key, Card(type, -1), SpriteDraft.Center);

    /// <summary>
    /// The card ridden like a horse: picture <paramref name="frame"/> of its gallop, hopping along with its star
    /// twinkling, on a canvas taller by the hop.
    /// </summary>
    public static SpriteDraft PaintGallop(string key, EquipmentType type, int frame)
    {
        float t = frame / (float)HorseGallop.FrameCount;
        int hop = (int)MathF.Round(Hop * MathF.Abs(MathF.Sin(MathF.Tau * t)));
        var raised = new PixelCanvas(Width, Height + Hop);
        raised.Blit(Card(type, frame % 3), 0, Hop - hop);
        // The pivot stays on the middle of the card at rest, as the standing card's.
        return new(HorseGallop.FrameKey(key, frame), raised, SpriteDraft.PivotAt(raised, Width / 2f, Hop + Height / 2f));
    }

    const int Hop = 2;

    /// <summary>The card, with a twinkle at one of three of its star's points (none for −1).</summary>
    static PixelCanvas Card(EquipmentType type, int twinkle)
    {
        var c = new PixelCanvas(Width, Height);
        var card = c.Mask().Rect(1, 1, Width - 2, Height - 2).CutRect(1, 1, 1, 1).CutRect(Width - 2, 1, 1, 1).CutRect(1, Height - 2, 1, 1).CutRect(Width - 2, Height - 2, 1, 1);
        c.Paint(card, Palette.Enamel, Shading.Bevel);
        c.Rect(3, 3, Width - 6, Height - 6, Palette.Gold.Light);
        // Diamond pattern of a jester's motley behind the star.
        for (int y = 4; y < Height - 4; y++)
            for (int x = 4; x < Width - 4; x++)
                if (((x + y) / 3 + (x - y + 30) / 3) % 2 == 0) c[x, y] = Palette.Enamel.Dark;
        Star(c, Width / 2f - 0.5f, Height / 2f - 1.5f, 6.5f, 2.8f);
        // The type sign in the bottom corner: a dot row per type so the four cards differ.
        for (int i = 0; i <= (int)type; i++) c[4 + i * 2, Height - 5] = Palette.Gold.Highlight;
        c[Width - 5, 4] = Palette.Gold.Highlight;
        if (twinkle >= 0)
        {
            float a = -MathF.PI / 2 + twinkle * MathF.Tau * 2 / 5;
            int tx = (int)MathF.Round(Width / 2f - 0.5f + MathF.Cos(a) * 6.5f), ty = (int)MathF.Round(Height / 2f - 1.5f + MathF.Sin(a) * 6.5f);
            c[tx, ty] = Rgba.White;
            c[tx - 1, ty] = c[tx + 1, ty] = c[tx, ty - 1] = c[tx, ty + 1] = Palette.RankSuperLegendary;
        }
        c.Outline();
        return c;
    }

    static void Star(PixelCanvas c, float cx, float cy, float outer, float inner)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts[i * 2] = cx + MathF.Cos(a) * r;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        c.Paint(c.Mask().Polygon(pts), Palette.Gold, Shading.Bevel);
        c[(int)cx, (int)cy] = Palette.RankSuperLegendary;
    }
}
