namespace Tarnvale.Content.Art;

/// <summary>
/// The knight stage's own pictures under "Knight/": the opening (thunder, the knight figure lit and in
/// silhouette, lights, the portal circle) and the knight's two attacks (the sword strike, shown at twice
/// its size and reaching 13.47 in front of the knight, and the knife rain with its knives, red landing
/// marks, landing bursts, the knight's raised pose and the darkening overlay).
/// </summary>
public static class KnightStagePainter
{
    public const string Prefix = "Knight/";
    public const int ThunderFrames = 9, StrikeFrames = 12, RainFrames = 10, KnifeEffectFrames = 6, Lights = 3;
    /// <summary>The sword strike's reach in world units in front of the knight.</summary>
    public const float StrikeReach = 13.47f;
    /// <summary>The attack pictures are shown at twice their size, so they are painted on a finer grid to keep the pixels of the rest of the world.</summary>
    const float DoubledGrid = SpriteDraft.GridPixelsPerUnit * 2;

    static readonly Rgba strikeRed = Rgba.Of(255, 70, 50);

    public static void Paint(ArtBook book)
    {
        PaintFigure(book);
        PaintThunder(book);
        PaintStrike(book);
        PaintRain(book);
        PaintKnives(book);
        PaintLights(book);
    }

    static PixelCanvas Knight(CreatureSpec spec) => Compose(CreaturePainter.PaintParts(spec));

    static PixelCanvas Compose(PixelCanvas[] parts)
    {
        var c = new PixelCanvas(parts[0].Width, parts[0].Height);
        foreach (var p in parts) c.Blit(p, 0, 0);
        return c;
    }

    static void PaintFigure(ArtBook book)
    {
        var standing = Knight(EnemyRoster.Knight);
        var lit = standing.Clone();
        lit.Recolor(p => Rgba.Lerp(p, Rgba.Of(220, 232, 255), 0.55f));
        var silhouette = standing.Clone();
        silhouette.Recolor(p => p.Luma > 200 ? Rgba.Of(255, 80, 60) : Rgba.Lerp(Palette.Ink, Rgba.Of(40, 36, 70), p.Luma / 255f));
        string[] keys = [Prefix + "Figure/0", Prefix + "Figure/1", Prefix + "Figure/2"];
        book.Add(keys[0], standing, SpriteDraft.BottomCenter);
        book.Add(keys[1], lit, SpriteDraft.BottomCenter);
        book.Add(keys[2], silhouette, SpriteDraft.BottomCenter);
        book.AddList(Prefix + "listKnightSprites", keys);
    }

    static void PaintThunder(ArtBook book)
    {
        float[] strength = [0.35f, 1f, 0.9f, 0.6f, 1f, 0.75f, 0.5f, 0.28f, 0.12f];
        const int w = 48, h = 180;
        var rng = new ArtRandom(Prefix + "thunder");
        var path = new (float X, float Y)[13];
        for (int i = 0; i < path.Length; i++) path[i] = (w / 2f + (i == 0 || i == path.Length - 1 ? 0 : rng.Range(-9f, 9f)), i * (h - 1f) / (path.Length - 1));
        var keys = new string[ThunderFrames];
        for (int f = 0; f < ThunderFrames; f++)
        {
            var c = new PixelCanvas(w, h);
            float s = strength[f];
            int alpha = (int)(255 * MathF.Min(1, 0.3f + s));
            for (int i = 1; i < path.Length; i++)
            {
                var (x0, y0) = path[i - 1];
                var (x1, y1) = path[i];
                c.ThickLine(x0, y0, x1, y1, 2 + 5 * s, Palette.Bolt.Dark.WithAlpha(alpha * 2 / 3));
                c.ThickLine(x0, y0, x1, y1, 1 + 2.5f * s, Palette.Bolt.Light.WithAlpha(alpha));
                if (s > 0.5f) c.Line((int)x0, (int)y0, (int)x1, (int)y1, Rgba.White);
                // The strongest flashes fork.
                if (s >= 0.9f && i % 4 == 2)
                {
                    float bx = x1 + (i % 8 == 2 ? -12 : 12), by = y1 + 18;
                    c.ThickLine(x1, y1, bx, by, 1.6f, Palette.Bolt.Light.WithAlpha(alpha));
                }
            }
            if (s > 0.4f) c.Glow(w / 2f, h - 4, 10 * s + 4, Palette.Bolt.Light, 3, (int)(160 * s));
            keys[f] = $"{Prefix}Thunder/{f}";
            book.Add(keys[f], c, SpriteDraft.BottomCenter);
        }
        book.AddList(Prefix + "listThunderSprites", keys);
    }

    /// <summary>A picture of the knight on a wide canvas with its feet at the pivot, on the doubled grid.</summary>
    static (PixelCanvas Canvas, int Left, int Top) Stage(CreatureSpec spec, int width, int height, int right)
    {
        var knight = Knight(spec);
        var c = new PixelCanvas(width, height);
        int left = width - right - knight.Width / 2, top = height - knight.Height;
        c.Blit(knight, left, top);
        return (c, left, top);
    }

    static void PaintStrike(ArtBook book)
    {
        int width = (int)MathF.Ceiling(StrikeReach / 2 * DoubledGrid) + 8, height = CreaturePainter.CanvasHeight(EnemyRoster.Knight) + 8, right = 8;
        var keys = new string[StrikeFrames];
        var frames = new PixelCanvas[StrikeFrames];
        // The frames are the costliest pictures of the stage and independent of each other; they are
        // added in frame order afterwards, so the book is the same however the painting was shared out.
        Parallel.For(0, StrikeFrames, f =>
        {
            // The sword rises from the guard to high behind the head, is held there, then comes down.
            float angle = f <= 9 ? -35 + f * 20 : f == 10 ? 150 : -75;
            var spec = EnemyRoster.Knight with { ArmAngle = angle };
            var (c, left, top) = Stage(spec, width, height, right);
            var tip = CreaturePainter.SwordTip(spec) + new System.Numerics.Vector2(left, top);
            if (f >= 5 && f <= 10) c.Glow(tip.X, tip.Y, 3 + (f - 4) * 1.6f, strikeRed, 3, 90 + (f - 5) * 25);
            if (f == 10) Sparkle(c, tip.X, tip.Y, 7);
            if (f == 11) Slash(c, width - right - 30);
            frames[f] = c;
        });
        for (int f = 0; f < StrikeFrames; f++)
        {
            keys[f] = $"{Prefix}Strike/{f}";
            book.Add(new SpriteDraft(keys[f], frames[f], SpriteDraft.PivotAt(frames[f], width - right, height), 2, DoubledGrid));
        }
        book.AddList(Prefix + "listAttackSkillImages", keys);
    }

    static void Sparkle(PixelCanvas c, float x, float y, float r)
    {
        c.ThickLine(x - r, y, x + r, y, 1.2f, Rgba.White);
        c.ThickLine(x, y - r, x, y + r, 1.2f, Rgba.White);
        c.FillCircle(x, y, 1.5f, Rgba.White);
    }

    /// <summary>The crescent of the blow, sweeping along the ground over the whole reach.</summary>
    static void Slash(PixelCanvas c, int reachRight)
    {
        int h = c.Height;
        for (int x = 2; x < reachRight; x++)
        {
            float t = (x - 2f) / (reachRight - 2);
            float top = h - 6 - 46 * MathF.Sin(MathF.PI * (0.15f + 0.85f * t) * 0.5f + 0.2f) * (0.4f + 0.6f * t);
            float thick = 2 + 14 * MathF.Sin(MathF.PI * t);
            for (int y = (int)top; y < top + thick && y < h; y++)
            {
                float d = (y - top) / thick;
                c[x, y] = d < 0.25f ? Rgba.White : d < 0.6f ? Rgba.Of(255, 190, 180) : strikeRed.WithAlpha(200);
            }
        }
        var rng = new ArtRandom(Prefix + "slash");
        for (int i = 0; i < 14; i++) c.Blend(rng.Range(4, reachRight), h - rng.Range(2, 10), Rgba.Of(255, 140, 120, 220));
    }

    static void PaintRain(ArtBook book)
    {
        var pose = EnemyRoster.Knight with { ArmAngle = 95 };
        int poseHeight = CreaturePainter.CanvasHeight(pose) + 30;
        var (c, left, top) = Stage(pose, 100, poseHeight, 50);
        var tip = CreaturePainter.SwordTip(pose) + new System.Numerics.Vector2(left, top);
        c.Glow(tip.X, tip.Y, 7, strikeRed, 3, 150);
        Sparkle(c, tip.X, tip.Y, 5);
        book.Add(new SpriteDraft(Prefix + "knifeSkillImage", c, SpriteDraft.BottomCenter, 2, DoubledGrid));

        var keys = new string[RainFrames];
        for (int f = 0; f < RainFrames; f++)
        {
            var e = new PixelCanvas(64, 64);
            float t = f / (RainFrames - 1f), r = 6 + 24 * t;
            int alpha = (int)(255 * (1 - t * 0.8f));
            e.Ellipse(32, 40, r, r * 0.35f, strikeRed.WithAlpha(alpha));
            e.Ellipse(32, 40, r * 0.7f, r * 0.25f, Rgba.Of(255, 170, 150, alpha));
            for (int k = 0; k < 6; k++)
            {
                float kx = 32 + (k - 2.5f) * 8, ky = 40 - 30 * t - (k % 2) * 6;
                e.FillPolygon(Palette.Steel.Light.WithAlpha(alpha), kx - 1.5f, ky + 4, kx + 1.5f, ky + 4, kx, ky - 5);
                e.BlendPolygon(strikeRed.WithAlpha(alpha / 2), kx - 1, ky + 4, kx + 1, ky + 4, kx, ky + 10);
            }
            keys[f] = $"{Prefix}Rain/{f}";
            book.Add(keys[f], e, SpriteDraft.Center);
        }
        book.AddList(Prefix + "listRainEffectImages", keys);

        // The darkening overlay covers the whole view wherever the knight stands.
        var dark = new PixelCanvas(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f)) / 32;
                dark[x, y] = Rgba.Of(18, 6, 22, d < 0.35f ? 150 : d < 0.6f ? 180 : 210);
            }
        book.Add(new SpriteDraft(Prefix + "rainBlackImage", dark, SpriteDraft.Center, 1, 2));
    }

    static void PaintKnives(ArtBook book)
    {
        var knife = new PixelCanvas(10, 30);
        knife.Paint(knife.Mask().Polygon(3, 9, 7, 9, 7, 24, 5, 29.5f, 3, 24), Palette.Steel, Shading.Vertical);
        knife.VLine(5, 10, 26, Palette.Steel.Highlight);
        knife.Paint(knife.Mask().Rect(0, 7, 10, 2), Palette.BloodMetal, Shading.Bevel);
        knife.Paint(knife.Mask().Rect(4, 0, 2, 7), Palette.Leather, Shading.Vertical);
        Ornaments.Gem(knife, 5, 1.5f, 1.2f, Palette.Blood);
        knife.Outline();
        book.Add(Prefix + "knife", knife, SpriteDraft.BottomCenter);

        var mark = new PixelCanvas(36, 9);
        mark.FillEllipse(17.5f, 4, 17.5f, 4, strikeRed.WithAlpha(90));
        mark.Ellipse(17.5f, 4, 17.5f, 4, strikeRed.WithAlpha(230));
        mark.Ellipse(17.5f, 4, 9, 2, strikeRed.WithAlpha(200));
        book.Add(Prefix + "knifeRed", mark, SpriteDraft.Center);

        int areaWidth = (int)MathF.Round(StrikeReach * SpriteDraft.GridPixelsPerUnit);
        var area = new PixelCanvas(areaWidth, 12);
        for (int y = 0; y < 12; y++)
            for (int x = 0; x < areaWidth; x++)
                area[x, y] = y == 0 || y == 11 ? strikeRed.WithAlpha(220) : ((x + y) / 4 & 1) == 0 ? strikeRed.WithAlpha(120) : strikeRed.WithAlpha(70);
        book.Add(Prefix + "attackRed", area, new(1f, 0.5f));

        var keys = new string[KnifeEffectFrames];
        for (int f = 0; f < KnifeEffectFrames; f++)
        {
            var e = new PixelCanvas(40, 24);
            float t = f / (KnifeEffectFrames - 1f);
            int alpha = (int)(255 * (1 - t * 0.85f));
            e.Ellipse(19.5f, 20, 4 + 15 * t, 1.5f + 3 * t, Rgba.Of(255, 220, 200, alpha));
            for (int k = 0; k < 5; k++)
            {
                float dx = (k - 2) * (3 + 5 * t), up = 4 + 14 * t - MathF.Abs(k - 2) * 3 * t;
                e.FillCircle(19.5f + dx, 21 - up, MathF.Max(0.6f, 2 - 1.5f * t), Palette.Stone.Light.WithAlpha(alpha));
            }
            if (f < 2) Sparkle(e, 19.5f, 18, 6 - f * 2);
            keys[f] = $"{Prefix}KnifeEffect/{f}";
            book.Add(keys[f], e, SpriteDraft.BottomCenter);
        }
        book.AddList(Prefix + "listKnifeEffect", keys);
    }

    static void PaintLights(ArtBook book)
    {
        var keys = new string[Lights];
        Rgba[] tints = [Rgba.Of(255, 240, 230), Rgba.Of(255, 120, 90), Rgba.Of(200, 210, 255)];
        for (int i = 0; i < Lights; i++)
        {
            var c = new PixelCanvas(48, 48);
            c.Glow(23.5f, 23.5f, 24 - i * 3, tints[i], 4, 200);
            c.Glow(23.5f, 23.5f, 6, Rgba.White, 2, 255);
            keys[i] = $"{Prefix}Light/{i}";
            book.Add(keys[i], c, SpriteDraft.Center);
        }
        book.AddList(Prefix + "listLights", keys);

        var circle = new PixelCanvas(16, 16);
        circle.FillCircle(7.5f, 7.5f, 8, Rgba.White.WithAlpha(170));
        circle.FillCircle(7.5f, 7.5f, 6.5f, Rgba.White);
        book.Add(Prefix + "endCircle", circle, SpriteDraft.Center);
    }
}
