using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Content.Art;

/// <summary>
/// "Equipment/Helmet/", "Equipment/Armor/", "Equipment/Weapon/" and "Equipment/Horse/" followed by the
/// picture number: 1 to 15 and the joker card 10000. Every horse picture, the joker's too, has its gallop.
/// </summary>
public static class EquipmentPainter
{
    public const int FirstPicture = 1, LastPicture = 15;

    /// <summary>The folder of each type, in <see cref="EquipmentType"/> order.</summary>
    public static readonly string[] TypeFolders = ["Helmet", "Armor", "Weapon", "Horse"];

    public static string Key(EquipmentType type, int picture) => $"Equipment/{TypeFolders[(int)type]}/{picture}";

    /// <summary>Every type, pictures and joker.</summary>
    public static void Paint(ArtBook book)
    {
        for (int t = 0; t < TypeFolders.Length; t++) PaintType(book, (EquipmentType)t);
    }

    /// <summary>One type's fifteen pictures and its joker card; the types paint independently of each other.</summary>
    public static void PaintType(ArtBook book, EquipmentType type)
    {
        // A horse's gallop makes its pictures the costliest of the pieces; they are painted side by side and
        // added in picture order afterwards, so the book is the same however the painting was shared out.
        var pictures = new SpriteDraft[LastPicture - FirstPicture + 1][];
        Parallel.For(0, pictures.Length, i => pictures[i] = PaintPicture(type, FirstPicture + i));
        foreach (var drafts in pictures)
            foreach (var draft in drafts) book.Add(draft);
        string joker = Key(type, EquipmentObjects.JOKER_ID);
        book.Add(JokerPainter.Paint(joker, type));
        if (type == EquipmentType.TYPE_HORSE)
            for (int f = 0; f < HorseGallop.FrameCount; f++) book.Add(JokerPainter.PaintGallop(joker, type, f));
    }

    /// <summary>A piece's picture, and for a horse its gallop after it.</summary>
    static SpriteDraft[] PaintPicture(EquipmentType type, int picture)
    {
        string key = Key(type, picture);
        if (type != EquipmentType.TYPE_HORSE)
            return
            [
                type switch
                {
                    EquipmentType.TYPE_HELMET => HelmetPainter.Paint(key, picture),
                    EquipmentType.TYPE_ARMOR => ArmorPainter.Paint(key, picture),
                    _ => WeaponPainter.Paint(key, picture),
                },
            ];
        var drafts = new SpriteDraft[1 + HorseGallop.FrameCount];
        drafts[0] = HorsePainter.Paint(key, picture);
        for (int f = 0; f < HorseGallop.FrameCount; f++) drafts[1 + f] = HorsePainter.PaintGallop(key, picture, f);
        return drafts;
    }
}
