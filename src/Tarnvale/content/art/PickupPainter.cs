/*
 * Paints the collectable orbs, egg and coins and registers them in the ArtBook, singly and as two
 * ordered lists. Paint drives it all: Orb combines a glass colour with a sign drawn by
 * IconPainter, and Coin works from an index into CoinValues. Orbs and egg take a bottom-centre
 * pivot, coins a central one.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// What lies on the road: the three power-ups and the egg ("Item/attack", "Item/shield", "Item/speed",
/// "Item/egg", list "Item/Images" in pickup-kind order) and the five coins ("Coin/1" … "Coin/100",
/// list "Coin/Images" by value), all standing on their bottom row.
/// </summary>
public static class PickupPainter
{
    /// <summary>
    /// The position picks size, metal and decoration in Coin, while the value only forms the key,
    /// so reordering changes the artwork of a value.
    /// </summary>
    public static readonly int[] CoinValues = [1, 5, 10, 50, 100];
    static readonly Ramp copper = Ramp.Of(0x6a3418, 0xb0602c, 0xdc8c4a, 0xffc08a);
    static readonly Ramp silver = Ramp.Of(0x5a6070, 0x9aa2b4, 0xcdd4e2, 0xffffff);
    static readonly Ramp red = Ramp.Of(0x6a0c14, 0xc0202a, 0xf04a3a, 0xff9a80);
    static readonly Ramp blue = Ramp.Of(0x162a6a, 0x2a56c0, 0x4c8cf0, 0xa8d0ff);
    static readonly Ramp green = Ramp.Of(0x145a2a, 0x24a040, 0x54d460, 0xb8ffa0);

    public static void Paint(ArtBook book)
    {
        book.Add("Item/attack", Orb(red, IconPainter.Sword), SpriteDraft.BottomCenter);
        book.Add("Item/shield", Orb(blue, IconPainter.Shield), SpriteDraft.BottomCenter);
        book.Add("Item/speed", Orb(green, IconPainter.Chevrons), SpriteDraft.BottomCenter);
        book.Add("Item/egg", EggPainter.SmallEgg(0), SpriteDraft.BottomCenter);
        book.AddList("Item/Images", "Item/attack", "Item/shield", "Item/speed", "Item/egg");

        var coinKeys = new string[CoinValues.Length];
        for (int i = 0; i < CoinValues.Length; i++)
        {
            coinKeys[i] = $"Coin/{CoinValues[i]}";
            book.Add(coinKeys[i], Coin(i), SpriteDraft.Center);
        }
        book.AddList("Coin/Images", coinKeys);
    }

    /// <summary>A glassy orb carrying a white sign; the sign is shared with the icons of the battle screen.</summary>
    static PixelCanvas Orb(Ramp glass, Action<PixelCanvas, int, int, Rgba> sign)
    {
        var c = new PixelCanvas(16, 16);
        // Radius 6.6 around 7.5 fills pixels 1 to 14 and leaves a free border for the outline.
        c.Paint(c.Mask().Circle(7.5f, 7.5f, 6.6f), glass, Shading.Round);
        c.Ellipse(7.5f, 7.5f, 6.6f, 6.6f, glass.Light);
        sign(c, 4, 4, Rgba.White);
        c[4, 3] = Rgba.White;
        c[3, 4] = glass.Highlight;
        c.Outline();
        return c;
    }

    static PixelCanvas Coin(int index)
    {
        // Worth shows in size: 8 pixels for the 1 coin up to 14 for the 100.
        int size = index switch { 0 => 8, 1 => 9, 2 => 10, 3 => 12, _ => 14 };
        var c = new PixelCanvas(size, size);
        Ramp metal = index switch { 0 => copper, 1 => silver, _ => Palette.Gold };
        // Leaves one pixel for the outline: size 8 gives radius 3 around 3.5, so the metal covers
        // pixels 1 to 6.
        float r = size / 2f - 1, mid = (size - 1) / 2f;
        c.Paint(c.Mask().Circle(mid, mid, r), metal, Shading.Round);
        c.Ellipse(mid, mid, r - 1.5f, r - 1.5f, metal.Dark);
        switch (index)
        {
            case 3: Ornaments.Gem(c, mid, mid, 1.6f, Palette.Blood); break;
            case 4:
                Ornaments.Gem(c, mid, mid, 2.2f, Palette.IceCrystal);
                // Quarter turns put four glints on the rim: with mid 6.5 and reach 5.5 they fall
                // on (12, 6), (6, 12), (1, 6) and (6, 1).
                for (int i = 0; i < 4; i++) c[(int)(mid + MathF.Cos(i * MathF.PI / 2) * (r - 0.5f)), (int)(mid + MathF.Sin(i * MathF.PI / 2) * (r - 0.5f))] = metal.Highlight;
                break;
            // A dark stroke with a bright one to its left reads as an embossed mark.
            default: c.VLine((int)mid, (int)(mid - r / 2), (int)(mid + r / 2), metal.Dark); c.VLine((int)mid - 1, (int)(mid - r / 2), (int)(mid + r / 2), metal.Highlight); break;
        }
        c.Outline();
        return c;
    }
}
