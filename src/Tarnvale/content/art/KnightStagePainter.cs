using Tarnvale.Skills;

namespace Tarnvale.Content.Art;

/// <summary>
/// The knight stage's own pictures under "Knight/": the opening (thunder, the knight figure lit and in
/// silhouette, lights, the portal circle) and the knight's two attacks (the sword strike, shown at twice
/// its size and reaching 13.47 in front of the knight, and the knife rain with its knives, red landing
/// marks, landing bursts, the knight's raised pose and the darkening overlay); and the knight as stage 8's
/// enemy. The knight itself, in every pose, comes from <see cref="KnightFigurePainter"/>.
/// </summary>
public static class KnightStagePainter
{
    public const string Prefix = "Knight/";
    public const int ThunderFrames = 9, StrikeFrames = 12, RainFrames = 10, KnifeEffectFrames = 6, Lights = 3;
    /// <summary>The sword strike's reach in world units in front of the knight.</summary>
    public const float StrikeReach = SkillKnight.StrikeReach;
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

    /// <summary>The knight's picture index in stage 8's enemy lists.</summary>
    const int KnightIndex = 0;

    /// <summary>
    /// The knight as an enemy (its resting body in three bobbing parts and its hit picture, under the stage's enemy
    /// keys) and as the figure of the opening: standing, lit by lightning, and as a silhouette with glowing eyes.
    /// </summary>
    static void PaintFigure(ArtBook book)
    {
        var parts = KnightFigurePainter.PaintParts(KnightFigurePainter.KnightPose.Rest);
        var feet = SpriteDraft.PivotAt(parts[0], KnightFigurePainter.FootX + 0.5f, parts[0].Height);
        for (int p = 0; p < parts.Length; p++) book.Add(EnemyBodyArt.PartKey(EnemyRoster.KnightStage, KnightIndex, p), parts[p], feet);
        string hit = EnemyBodyArt.AttackKey(EnemyRoster.KnightStage, KnightIndex);
        book.Add(hit, KnightFigurePainter.PaintHit(parts), feet);
        book.AddList(EnemyBodyArt.AttackListName(EnemyRoster.KnightStage), hit);

        var standing = KnightFigurePainter.Compose(parts);
        var lit = standing.Clone();
        lit.Recolor(p => Rgba.Lerp(p, Rgba.Of(220, 232, 255), 0.55f));
        var silhouette = standing.Clone();
        silhouette.Recolor(p => IsGlow(p) ? KnightFigurePainter.EyeGlow : p.Luma > 150 ? Rgba.Lerp(Palette.Ink, Rgba.Of(90, 60, 110), 0.5f)
            : Rgba.Lerp(Palette.Ink, Rgba.Of(40, 36, 70), p.Luma / 255f));
        string[] keys = [Prefix + "Figure/0", Prefix + "Figure/1", Prefix + "Figure/2"];
        book.Add(keys[0], standing, feet);
        book.Add(keys[1], lit, feet);
        book.Add(keys[2], silhouette, feet);
        book.AddList(Prefix + "listKnightSprites", keys);
    }

    /// <summary>The red of the knight's eyes and gems, which still burns in its silhouette.</summary>
    static bool IsGlow(Rgba p) => p.R > 200 && p.G < 110 && p.B < 90;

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

    /// <summary>The attack pictures' canvas: the strike's whole reach in front of the feet, the cloak and a raised blade behind and above.</summary>
    const int AttackBehind = 50, AttackHeight = 148;
    static readonly int strikeFeetX = (int)MathF.Ceiling(StrikeReach * SpriteDraft.GridPixelsPerUnit);

    /// <summary>The sword through the strike: rising from the guard to high behind the head, held there, then brought down ahead.</summary>
    static float StrikeAngle(int frame) => frame <= 9 ? -30 + frame * 20 : frame == 10 ? 155 : -20;

    static void PaintStrike(ArtBook book)
    {
        int width = strikeFeetX + AttackBehind, height = AttackHeight, feetX = strikeFeetX;
        var keys = new string[StrikeFrames];
        var frames = new PixelCanvas[StrikeFrames];
        // The frames are the costliest pictures of the stage and independent of each other; they are
        // added in frame order afterwards, so the book is the same however the painting was shared out.
        Parallel.For(0, StrikeFrames, f =>
        {
            var pose = new KnightFigurePainter.KnightPose(StrikeAngle(f));
            var c = KnightFigurePainter.PaintWhole(pose, width, height, feetX);
            var tip = KnightFigurePainter.SwordTip(pose, feetX, height - 1);
            if (f >= 5 && f <= 10) c.Glow(tip.X, tip.Y, 3 + (f - 4) * 1.6f, strikeRed, 3, 90 + (f - 5) * 25);
            if (f == 10) Sparkle(c, tip.X, tip.Y, 7);
            if (f == 11) Slash(c, (int)tip.X);
            frames[f] = c;
        });
        for (int f = 0; f < StrikeFrames; f++)
        {
            keys[f] = $"{Prefix}Strike/{f}";
            book.Add(new SpriteDraft(keys[f], frames[f], SpriteDraft.PivotAt(frames[f], feetX + 0.5f, height), 2, DoubledGrid));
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

    /// <summary>The rain pose: the blade raised straight up, the far arm stretched out behind, palm up, calling the knives.</summary>
    static readonly KnightFigurePainter.KnightPose rainPose = new(95f, Reach: 1f);
    const int RainFront = 30;

    static void PaintRain(ArtBook book)
    {
        int width = RainFront + AttackBehind, height = AttackHeight;
        var c = KnightFigurePainter.PaintWhole(rainPose, width, height, RainFront);
        var tip = KnightFigurePainter.SwordTip(rainPose, RainFront, height - 1);
        c.Glow(tip.X, tip.Y, 7, strikeRed, 3, 150);
        Sparkle(c, tip.X, tip.Y, 5);
        var palm = KnightFigurePainter.FarHand(rainPose, RainFront, height - 1);
        c.Glow(palm.X, palm.Y - 2, 5, strikeRed, 3, 120);
        book.Add(new SpriteDraft(Prefix + "knifeSkillImage", c, SpriteDraft.PivotAt(c, RainFront + 0.5f, height), 2, DoubledGrid));

        var keys = new string[RainFrames];
        for (int f = 0; f < RainFrames; f++)
        {
            keys[f] = $"{Prefix}Rain/{f}";
            book.Add(keys[f], RainFrame(f / (RainFrames - 1f)), SpriteDraft.Center);
        }
        book.AddList(Prefix + "listRainEffectImages", keys);

        // The darkening is 56 units across, so it covers the whole view wherever the knight has been pushed to
        // (the view may reach 27 units to its left); it is deepest at the edges.
        const int size = 112;
        var dark = new PixelCanvas(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - 55.5f) * (x - 55.5f) + (y - 55.5f) * (y - 55.5f)) / 28;
                dark[x, y] = Rgba.Of(18, 6, 22, d < 0.3f ? 150 : d < 0.5f ? 175 : 200);
            }
        book.Add(new SpriteDraft(Prefix + "rainBlackImage", dark, SpriteDraft.Center, 1, 2));
    }

    /// <summary>
    /// One moment (<paramref name="t"/> 0..1) of the knives being called: a blood-red ring opens over the knight's
    /// palm (just below the picture's middle) and the knives shoot up out of it, fanning out and leaving the top.
    /// </summary>
    static PixelCanvas RainFrame(float t)
    {
        var e = new PixelCanvas(64, 64);
        const float ringX = 32, ringY = 28;
        int alpha = (int)(255 * MathF.Min(1, 2.4f * (1 - t) + 0.1f));
        float r = 5 + 11 * MathF.Sqrt(t);
        e.Glow(ringX, ringY, r + 4, strikeRed, 3, alpha / 3);
        for (float w = 0; w < 1.5f; w += 0.5f) e.Ellipse(ringX, ringY, r + w, (r + w) * 0.38f, strikeRed.WithAlpha(alpha));
        e.Ellipse(ringX, ringY, r * 0.66f, r * 0.25f, Rgba.Of(255, 190, 160, alpha));
        e.Glow(ringX, ringY, 3, Rgba.White, 2, alpha);
        for (int k = 0; k < 6; k++)
        {
            // Each knife leaves the ring a little after the one before, rising faster as it goes.
            float start = k * 0.08f;
            if (t < start) continue;
            float rise = Math.Clamp((t - start) / (1 - start), 0, 1);
            float spread = (k - 2.5f) * 2.4f;
            float kx = ringX + spread * (1 + 3 * rise), ky = ringY - 5 - 48 * rise * rise - 8 * rise;
            e.BlendPolygon(strikeRed.WithAlpha(alpha * 2 / 3), kx - 1.6f, ky + 4, kx + 1.6f, ky + 4, kx, ky + 11 + 10 * rise);
            e.FillPolygon(Palette.Steel.Light.WithAlpha(alpha), kx - 2f, ky + 4, kx + 2f, ky + 4, kx, ky - 7);
            e.VLine((int)kx, (int)ky - 5, (int)ky + 3, Palette.Steel.Highlight.WithAlpha(alpha));
            e.HLine((int)kx - 2, (int)kx + 2, (int)ky + 4, Palette.BloodMetal.Mid.WithAlpha(alpha));
        }
        return e;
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
            c.Glow(23.5f, 23.5f, 24 - i * 3, tints[i], 7, 150);
            c.Glow(23.5f, 23.5f, 7, Rgba.Lerp(tints[i], Rgba.White, 0.6f), 2, 230);
            Sparkle(c, 23.5f, 23.5f, 12 - i * 2);
            c.Glow(23.5f, 23.5f, 3, Rgba.White, 1, 255);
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
