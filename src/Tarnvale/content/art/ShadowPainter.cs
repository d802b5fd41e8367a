namespace Tarnvale.Content.Art;

/// <summary>
/// Ground shadows under "Objects/Shadow/": the enemies' ("shadow", "boss_shadow1", "boss_shadow2"), the
/// rider's, the pets' (list "Pet/Shadows": ordinary, then the large one of picture 21), the pickups'
/// ("item", "egg") and one per piece type (list "Item/EquipmentShadows" in type order).
/// </summary>
public static class ShadowPainter
{
    public const string Prefix = "Objects/Shadow/";

    public static void Paint(ArtBook book)
    {
        Add(book, "shadow", 30, 6);
        Add(book, "boss_shadow1", 60, 10);
        Add(book, "boss_shadow2", 76, 12);
        Add(book, "rider", 42, 7);
        Add(book, "pet", 16, 4);
        Add(book, "pet_large", 24, 5);
        Add(book, "item", 12, 3);
        Add(book, "egg", 10, 3);
        Add(book, "helmet", 14, 4);
        Add(book, "armor", 16, 4);
        Add(book, "weapon", 30, 4);
        Add(book, "horse", 30, 5);
        book.AddList("Pet/Shadows", Prefix + "pet", Prefix + "pet_large");
        book.AddList("Item/EquipmentShadows", Prefix + "helmet", Prefix + "armor", Prefix + "weapon", Prefix + "horse");
    }

    static void Add(ArtBook book, string name, int w, int h)
    {
        var c = new PixelCanvas(w, h);
        // Two stepped bands: soft rim, darker core — no smooth gradient, like the rest of the art.
        c.FillEllipse((w - 1) / 2f, (h - 1) / 2f, w / 2f - 0.5f, h / 2f - 0.3f, Palette.ShadowTint.WithAlpha(70));
        c.FillEllipse((w - 1) / 2f, (h - 1) / 2f, w / 2f * 0.72f, h / 2f * 0.6f, Palette.ShadowTint.WithAlpha(120));
        book.Add(Prefix + name, c, SpriteDraft.Center);
    }
}
