namespace Tarnvale.Content.Art;

/// <summary>
/// The village's own pictures under "Village/": the three store buildings, the eight portals closed and
/// open (lists "Village/PortalOff" and "Village/PortalOn", entry 0 = portal 1), the stone hand that
/// guards the crack and its broken form, the stones the crack throws out, the villagers' heads and
/// bodies, and the white circle and dark backdrop of a portal's opening.
/// </summary>
public static class VillagePainter
{
    public const string Prefix = "Village/";
    public const int Portals = 8, Villagers = 4, CrackStones = 3;

    /// <summary>Each portal's glow, after the land it opens on (meadow, forest, desert, snow, swamp, volcano, the abyss, the knight's keep).</summary>
    static readonly Rgba[] portalGlow =
    [
        Rgba.Of(120, 230, 110), Rgba.Of(60, 170, 90), Rgba.Of(255, 200, 90), Rgba.Of(150, 225, 255),
        Rgba.Of(140, 255, 200), Rgba.Of(255, 110, 40), Rgba.Of(210, 90, 255), Rgba.Of(230, 40, 50),
    ];

    public static void Paint(ArtBook book)
    {
        book.Add(Prefix + "Building/equipment", Building(Palette.ClothRed, Sign.Sword), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Building/pet", Building(Palette.ClothGreen, Sign.Egg), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Building/box", Building(Palette.ClothBlue, Sign.Chest), SpriteDraft.BottomCenter);
        var off = new string[Portals];
        var on = new string[Portals];
        for (int i = 0; i < Portals; i++)
        {
            off[i] = $"{Prefix}Portal/{i + 1}/off";
            on[i] = $"{Prefix}Portal/{i + 1}/on";
            book.Add(off[i], Portal(i, open: false), SpriteDraft.BottomCenter);
            book.Add(on[i], Portal(i, open: true), SpriteDraft.BottomCenter);
        }
        book.AddList(Prefix + "PortalOff", off);
        book.AddList(Prefix + "PortalOn", on);
        book.Add(Prefix + "portalHand", Hand(broken: false), SpriteDraft.BottomCenter);
        book.Add(Prefix + "handBreak", Hand(broken: true), SpriteDraft.BottomCenter);
        var stones = new string[CrackStones];
        for (int i = 0; i < CrackStones; i++)
        {
            stones[i] = $"{Prefix}CrackStone/{i}";
            book.Add(stones[i], Stone(i), SpriteDraft.Center);
        }
        book.AddList(Prefix + "CrackStones", stones);
        PaintVillagers(book);
        var circle = new PixelCanvas(16, 16);
        circle.FillCircle(7.5f, 7.5f, 8, Rgba.White);
        book.Add(Prefix + "openCircle", circle, SpriteDraft.Center);
        var black = new PixelCanvas(32, 32);
        black.Glow(15.5f, 15.5f, 16, Rgba.Of(10, 6, 18), 4, 230);
        book.Add(Prefix + "openBlack", black, SpriteDraft.Center);
    }

    enum Sign { Sword, Egg, Chest }

    /// <summary>A timbered shop with a striped awning and a hanging sign that says what it sells.</summary>
    static PixelCanvas Building(Ramp awning, Sign sign)
    {
        var c = new PixelCanvas(72, 72);
        c.Paint(c.Mask().Rect(8, 30, 56, 42), Palette.Bone, Shading.Bevel);
        for (int x = 8; x <= 62; x += 18) c.Paint(c.Mask().Rect(x, 30, 3, 42), Palette.Wood, Shading.Vertical);
        c.Paint(c.Mask().Rect(8, 48, 56, 3), Palette.Wood, Shading.Vertical);
        c.Paint(c.Mask().Polygon(2, 32, 36, 6, 70, 32), Palette.ClothBrown, Shading.Bevel);
        for (int y = 14; y < 32; y += 5) c.HLine(36 - (y - 6) * 34 / 26, 36 + (y - 6) * 34 / 26, y, Palette.ClothBrown.Dark);
        c.Paint(c.Mask().Rect(50, 4, 6, 16), Palette.Stone, Shading.Bevel);
        c.Paint(c.Mask().Rect(28, 52, 16, 20).Ellipse(36, 52, 8, 5), Palette.Wood, Shading.Bevel);
        c[40, 62] = Palette.Gold.Light;
        c.FillRect(14, 54, 9, 8, Rgba.Of(255, 214, 120));
        c.FillRect(49, 54, 9, 8, Rgba.Of(255, 214, 120));
        c.VLine(18, 54, 61, Palette.Wood.Dark);
        c.VLine(53, 54, 61, Palette.Wood.Dark);
        var stripes = c.Mask().Polygon(10, 40, 62, 40, 66, 47, 6, 47);
        c.Paint(stripes, awning, Shading.Bevel);
        for (int x = 10; x < 62; x += 8) c.Paint(c.Mask().Polygon(x + 4, 40, x + 8, 40, x + 9, 47, x + 5, 47), Palette.White, Shading.Flat);
        // The sign hangs from a bracket over the door.
        c.HLine(36, 46, 34, Palette.Iron.Dark);
        c.Paint(c.Mask().Rect(38, 35, 12, 10), Palette.Wood, Shading.Bevel);
        switch (sign)
        {
            case Sign.Sword:
                c.Paint(c.Mask().Line(40, 43, 47, 36, 1.5f), Palette.Steel, Shading.Vertical);
                c.Line(40, 39, 43, 42, Palette.Gold.Mid);
                break;
            case Sign.Egg:
                c.Paint(c.Mask().Ellipse(44, 40, 3, 4), Palette.Bone, Shading.Round);
                c[43, 39] = Palette.ClothGreen.Light; c[45, 41] = Palette.ClothGreen.Light;
                break;
            default:
                c.Paint(c.Mask().Rect(40, 38, 8, 6), Palette.Wood, Shading.Bevel);
                c.HLine(40, 47, 40, Palette.Gold.Mid);
                c[44, 41] = Palette.Gold.Light;
                break;
        }
        c.Outline();
        return c;
    }

    /// <summary>A stone arch with a rune-stone keystone; open, its doorway swirls in the colour of its land.</summary>
    static PixelCanvas Portal(int index, bool open)
    {
        var c = new PixelCanvas(48, 64);
        var glow = portalGlow[index];
        var stone = index == 7 ? Palette.DarkSteel : index == 6 ? Ramp.Of(0x2a1e36, 0x44305a, 0x644a80, 0x9078aa) : Palette.Stone;
        var arch = c.Mask().Rect(4, 22, 40, 42).Ellipse(24, 22, 20, 20);
        var door = c.Mask().Rect(11, 24, 26, 40).Ellipse(24, 24, 13, 14);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (door[x, y]) arch.Remove(x, y);
        c.Paint(arch, stone, Shading.Bevel);
        for (int y = 30; y < 64; y += 7) { c.HLine(4, 10, y, stone.Dark); c.HLine(38, 43, y, stone.Dark); }
        c.Paint(c.Mask().Polygon(20, 2, 28, 2, 30, 10, 18, 10), stone, Shading.Bevel);
        c.Paint(door, open ? Ramp.From(glow.Shade(0.45f)) : Ramp.From(Rgba.Of(24, 20, 30)), Shading.Flat);
        if (open)
        {
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    if (!door[x, y]) continue;
                    float dx = x - 24, dy = y - 40, r = MathF.Sqrt(dx * dx + dy * dy);
                    float v = MathF.Sin(MathF.Atan2(dy, dx) * 2 + r * 0.45f);
                    if (v > 0.3f) c[x, y] = v > 0.8f ? Rgba.Lerp(glow, Rgba.White, 0.55f) : glow;
                }
            Ornaments.Gem(c, 24, 6, 2.2f, Ramp.From(glow));
        }
        else c.FillCircle(24, 6, 2, stone.Dark);
        // The portal's number in pips under the keystone, so a player can count along the row.
        for (int p = 0; p <= index; p++) c[24 - index + p * 2, 14] = open ? glow : stone.Dark;
        c.Outline();
        return c;
    }

    /// <summary>The great stone hand that holds the crack shut, and the same hand broken open.</summary>
    static PixelCanvas Hand(bool broken)
    {
        var c = new PixelCanvas(40, 48);
        var m = c.Mask().Rect(12, 26, 16, 22);
        if (!broken)
        {
            for (int f = 0; f < 4; f++) m.Rect(12 + f * 4, 8 + Math.Abs(f - 1) * 3, 3, 20);
            m.Line(11, 32, 5, 22, 4);
        }
        else
        {
            m.CutPolygon(12, 26, 28, 26, 26, 32, 20, 28, 15, 33);
            m.Rect(14, 40, 4, 3).Rect(24, 38, 3, 3);
        }
        c.Paint(m, Palette.Stone, Shading.Bevel);
        if (broken)
        {
            c.Paint(c.Mask().Polygon(4, 47, 10, 41, 14, 47), Palette.Stone, Shading.Bevel);
            c.Paint(c.Mask().Polygon(28, 47, 33, 43, 37, 47), Palette.Stone, Shading.Bevel);
            c.Line(17, 30, 22, 44, Rgba.Of(210, 90, 255));
        }
        else for (int f = 0; f < 4; f++) c.HLine(12 + f * 4, 14 + f * 4, 18 + Math.Abs(f - 1) * 3, Palette.Stone.Dark);
        c.Outline();
        return c;
    }

    static PixelCanvas Stone(int index)
    {
        var c = new PixelCanvas(14, 14);
        float[][] shapes =
        [
            [2, 6, 6, 2, 11, 3, 12, 9, 7, 12, 3, 10],
            [3, 4, 10, 2, 12, 7, 9, 12, 2, 9],
            [1, 7, 5, 3, 9, 4, 12, 8, 8, 11],
        ];
        c.Paint(c.Mask().Polygon(shapes[index]), Ramp.Of(0x2a1e36, 0x44305a, 0x644a80, 0x9078aa), Shading.Bevel);
        c.Outline();
        return c;
    }

    /// <summary>Four villagers, head and body apart so the head can nod while they talk: a farmer, a smith, an old woman, a child.</summary>
    static void PaintVillagers(ArtBook book)
    {
        (Ramp Shirt, Ramp Legs, Ramp Hair, bool Hat)[] people =
        [
            (Palette.ClothGreen, Palette.ClothBrown, Palette.HairBlond, true),
            (Palette.Leather, Palette.ClothBrown, Palette.Hair, false),
            (Palette.Enamel, Palette.ClothRed, Palette.Stone, false),
            (Palette.ClothBlue, Palette.ClothBrown, Palette.Leather, false),
        ];
        for (int i = 0; i < Villagers; i++)
        {
            var (shirt, legs, hair, hat) = people[i];
            // One canvas height for all, feet on the bottom row; the child's body is shorter.
            const int h = 30;
            int torso = i == 3 ? 7 : 11, top = h - 8 - torso;
            var body = new PixelCanvas(20, h);
            body.Paint(body.Mask().Rect(7, h - 8, 3, 8).Rect(11, h - 8, 3, 8), legs, Shading.Bevel);
            body.Paint(body.Mask().Polygon(5, h - 8, 15, h - 8, 14, top, 6, top), shirt, Shading.Bevel);
            body.Paint(body.Mask().Rect(4, top + 1, 2, torso - 3).Rect(14, top + 1, 2, torso - 3), Palette.Skin, Shading.Flat);
            if (i == 1) body.Paint(body.Mask().Rect(6, top + 3, 8, 7), Palette.Leather, Shading.Bevel);
            body.Outline();
            var head = new PixelCanvas(20, h);
            int cy = top - 4;
            head.Paint(head.Mask().Circle(10, cy, 4.5f), Palette.Skin, Shading.Round);
            head.Paint(head.Mask().Ellipse(10.5f, cy - 3, 5, 2.5f).Rect(14, cy - 3, 1, 4), hair, Shading.Round);
            if (hat) head.Paint(head.Mask().Rect(3, cy - 4, 14, 2).Rect(6, cy - 8, 8, 4), Palette.HairBlond, Shading.Bevel);
            head[8, cy] = Palette.Ink; head[12, cy] = Palette.Ink;
            head[10, cy + 2] = Palette.Skin.Dark;
            head.Outline();
            book.Add($"{Prefix}NPC/{i}/body", body, SpriteDraft.BottomCenter);
            book.Add($"{Prefix}NPC/{i}/head", head, SpriteDraft.BottomCenter);
        }
    }
}
