namespace Tarnvale.Content.Art;

/// <summary>
/// The materials of one equipment picture, shared by its helmet, armor, weapon and horse so that a
/// full set looks like one outfit: 1–5 plain iron to fine steel, 6–10 purple enamel and gold,
/// 11–15 the five sets.
/// </summary>
public sealed record EquipmentStyle(
    int Picture, Ramp Metal, Ramp Trim, Ramp Cloth, Ramp Accent, int Ornament, EquipmentSet Set)
{
    public bool IsUnique => Picture is >= 6 and <= 10;
    public bool IsSet => Set != EquipmentSet.None;
    /// <summary>0 for 1–5, 1 for 6–10, 2 for the sets: how rich the trim is.</summary>
    public int Tier => Picture <= 5 ? 0 : Picture <= 10 ? 1 : 2;

    public static EquipmentStyle For(int picture) => picture switch
    {
        1 => new(1, Palette.Iron, Palette.Leather, Palette.ClothBrown, Palette.Leather, 0, EquipmentSet.None),
        2 => new(2, Palette.Iron, Palette.Iron, Palette.ClothRed, Palette.Leather, 1, EquipmentSet.None),
        3 => new(3, Palette.Steel, Palette.Iron, Palette.ClothBlue, Palette.Brass, 2, EquipmentSet.None),
        4 => new(4, Palette.Steel, Palette.Brass, Palette.ClothGreen, Palette.Brass, 3, EquipmentSet.None),
        5 => new(5, Palette.Steel, Palette.Gold, Palette.ClothBlue, Palette.Gold, 4, EquipmentSet.None),
        6 => new(6, Palette.Steel, Palette.Gold, Palette.Enamel, Palette.Enamel, 1, EquipmentSet.None),
        7 => new(7, Palette.Enamel, Palette.Gold, Palette.Enamel, Palette.Gold, 2, EquipmentSet.None),
        8 => new(8, Palette.DarkSteel, Palette.Gold, Palette.Enamel, Palette.Enamel, 3, EquipmentSet.None),
        9 => new(9, Palette.Enamel, Palette.Gold, Palette.ClothRed, Palette.Steel, 4, EquipmentSet.None),
        10 => new(10, Palette.Gold, Palette.Enamel, Palette.Enamel, Palette.Gold, 5, EquipmentSet.None),
        11 => new(11, Palette.FireMetal, Palette.Gold, Palette.Flame, Palette.Flame, 5, EquipmentSet.Fire),
        12 => new(12, Palette.MachineSteel, Palette.Brass, Palette.Iron, Palette.Brass, 5, EquipmentSet.Machine),
        13 => new(13, Palette.BloodMetal, Palette.Bone, Palette.Blood, Palette.Blood, 5, EquipmentSet.Blood),
        14 => new(14, Palette.IceMetal, Palette.White, Palette.IceCrystal, Palette.IceCrystal, 5, EquipmentSet.Ice),
        15 => new(15, Palette.StormMetal, Palette.Gold, Palette.Bolt, Palette.Bolt, 5, EquipmentSet.Lightning),
        _ => throw new ArgumentOutOfRangeException(nameof(picture), picture, "Equipment pictures are 1 to 15."),
    };
}
