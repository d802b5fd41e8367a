using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// "Equipment/Helmet/", "Equipment/Armor/", "Equipment/Weapon/" and "Equipment/Horse/" followed by the
/// picture number: 1 to 15 and the joker card 10000.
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
        for (int picture = FirstPicture; picture <= LastPicture; picture++)
        {
            string key = Key(type, picture);
            book.Add(type switch
            {
                EquipmentType.TYPE_HELMET => HelmetPainter.Paint(key, picture),
                EquipmentType.TYPE_ARMOR => ArmorPainter.Paint(key, picture),
                EquipmentType.TYPE_WEAPON => WeaponPainter.Paint(key, picture),
                _ => HorsePainter.Paint(key, picture),
            });
        }
        book.Add(JokerPainter.Paint(Key(type, EquipmentObjects.JOKER_ID), type));
    }
}
