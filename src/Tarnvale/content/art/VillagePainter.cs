namespace Tarnvale.Content.Art;

/// <summary>
/// The village's own pictures under "Village/": the three store buildings and the flags that bob above
/// them ("Village/Flag/equipment", "pet", "box"), the stone hand that guards the crack and its broken
/// form, the stones the crack throws out, the villagers' heads and bodies and their speech bubble
/// ("Village/Bubble/body", a frame that slices into nine with <see cref="BubbleBorderGrid"/>, and
/// "Village/Bubble/tail", hung under its bottom edge), and the white circle and dark backdrop of a
/// portal's opening. The portals are <see cref="PortalPainter"/>'s.
/// </summary>
public static class VillagePainter
{
    public const string Prefix = "Village/";
    public const int Villagers = 4, CrackStones = 3;
    /// <summary>The speech bubble's border in grid pixels: its rounded corners stay whole when it is stretched to a text.</summary>
    public const int BubbleBorderGrid = 4;
    static readonly Rgba bubbleInk = Rgba.Hex(0x3a2a2a);
    static readonly Ramp shieldFill = Ramp.Of(0x1c1a28, 0x2a2838, 0x3a3848, 0x4e4c60);

    public static void Paint(ArtBook book)
    {
        book.Add(Prefix + "Building/equipment", Building(Palette.ClothRed, Sign.Sword), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Building/pet", Building(Palette.ClothGreen, Sign.Egg), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Building/box", Building(Palette.ClothBlue, Sign.Chest), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Flag/equipment", Flag(Palette.ClothRed, Sign.Sword), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Flag/pet", Flag(Palette.ClothGreen, Sign.Egg), SpriteDraft.BottomCenter);
        book.Add(Prefix + "Flag/box", Flag(Palette.ClothBlue, Sign.Chest), SpriteDraft.BottomCenter);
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
        book.Add(Prefix + "Bubble/body", BubbleBody(), SpriteDraft.Center);
        book.Add(Prefix + "Bubble/tail", BubbleTail(), new System.Numerics.Vector2(0.5f, 1f));
        var circle = new PixelCanvas(16, 16);
        circle.FillCircle(7.5f, 7.5f, 8, Rgba.White);
        book.Add(Prefix + "openCircle", circle, SpriteDraft.Center);
        // A dark cloud, soft at its rim, that the opening portal stands against.
        var black = new PixelCanvas(64, 64);
        black.Glow(31.5f, 31.5f, 32, Rgba.Of(10, 6, 18), 10, 235);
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
        DrawSign(c, sign, 44, 40);
        c.Outline();
        return c;
    }

    /// <summary>What a store sells, about 8 pixels across, centred on (x, y).</summary>
    static void DrawSign(PixelCanvas c, Sign sign, int x, int y)
    {
        switch (sign)
        {
            case Sign.Sword:
                c.Paint(c.Mask().Line(x - 3, y + 2, x + 3, y - 4, 2f), Palette.Steel, Shading.Bevel);
                c.Line(x - 2, y + 1, x + 3, y - 4, Palette.Steel.Highlight);
                c.Line(x - 4, y - 1, x - 1, y + 2, Palette.Gold.Light);
                c[x - 4, y + 3] = Palette.Gold.Mid;
                break;
            case Sign.Egg:
                c.Paint(c.Mask().Ellipse(x, y, 3, 4), Palette.Bone, Shading.Round);
                c[x - 1, y - 1] = Palette.ClothGreen.Light; c[x + 1, y + 1] = Palette.ClothGreen.Light;
                break;
            default:
                c.Paint(c.Mask().Rect(x - 4, y - 2, 8, 6), Palette.Wood, Shading.Bevel);
                c.HLine(x - 4, x + 3, y, Palette.Gold.Mid);
                c[x, y + 1] = Palette.Gold.Light;
                break;
        }
    }

    /// <summary>
    /// A store's flag: a swallow-tailed pennant on a pole with a gold finial, in the store's awning
    /// colour, with the store's sign on a dark round shield so it reads from across the village.
    /// </summary>
    static PixelCanvas Flag(Ramp cloth, Sign sign)
    {
        var c = new PixelCanvas(30, 48);
        c.Paint(c.Mask().Rect(4, 4, 2, 44), Palette.Wood, Shading.Vertical);
        Ornaments.Gem(c, 4.5f, 3, 2f, Palette.Gold);
        var pennant = c.Mask().Polygon(6, 6, 28, 8, 23, 17, 28, 26, 6, 24);
        c.Paint(pennant, cloth, Shading.Bevel);
        // A fold where the cloth hangs from the pole, and a gold hem along its top.
        c.VLine(9, 8, 23, cloth.Dark);
        c.Line(6, 6, 27, 8, Palette.Gold.Light);
        c.Paint(c.Mask().Circle(16, 15.5f, 5.5f), shieldFill, Shading.Round);
        c.Ellipse(16, 15.5f, 5.5f, 5.5f, Palette.Gold.Mid);
        DrawSign(c, sign, 16, 15);
        c.Outline();
        return c;
    }

    /// <summary>A cream bubble with a dark rim and rounded corners, lit along its top.</summary>
    static PixelCanvas BubbleBody()
    {
        const int w = 24, h = 16;
        var c = new PixelCanvas(w, h);
        c.Paint(c.Mask().Rect(2, 0, w - 4, h).Rect(0, 2, w, h - 4).Rect(1, 1, w - 2, h - 2), bubbleInk);
        c.Paint(c.Mask().Rect(2, 1, w - 4, h - 2).Rect(1, 2, w - 2, h - 4), Palette.Bone.Highlight);
        c.HLine(2, w - 3, h - 2, Palette.Bone.Light);
        c.HLine(3, w - 4, 1, Rgba.White);
        return c;
    }

    /// <summary>The bubble's tail, pointing down-left at the speaker; its top row is the bubble's bottom rim, where it overlaps.</summary>
    static PixelCanvas BubbleTail()
    {
        var c = new PixelCanvas(8, 7);
        c.FillPolygon(bubbleInk, 0, 0, 7.5f, 0, 1.5f, 6.5f);
        c.FillPolygon(Palette.Bone.Highlight, 1, 0, 5.5f, 0, 2, 4.5f);
        c.HLine(1, 5, 0, Palette.Bone.Light);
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
        c.Paint(c.Mask().Polygon(shapes[index]), PortalPainter.AbyssStone, Shading.Bevel);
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
