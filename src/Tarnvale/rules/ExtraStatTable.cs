namespace Tarnvale.Rules;

/// <summary>
/// The ranges one extra stat is rolled from for NORMAL, UNIQUE and each LEGENDARY level, and the two piece
/// types that receive the roll whole; every other type gets half of it. SUPERLEGENDARY ranges grow with the
/// level and are computed by the caller.
/// </summary>
public sealed class ExtraStatTable<TRange> where TRange : struct
{
    public readonly TRange normal;
    public readonly TRange unique;
    readonly TRange[] legendaryByLevel;
    readonly EquipmentType fullTypeA;
    readonly EquipmentType fullTypeB;

    public ExtraStatTable(TRange normal, TRange unique, TRange[] legendaryByLevel,
        EquipmentType fullTypeA, EquipmentType fullTypeB)
    {
        if (legendaryByLevel.Length != Balance.LEGENDARY_MAX_LEVEL)
            throw new ArgumentException("One LEGENDARY range per level is needed.", nameof(legendaryByLevel));
        this.normal = normal;
        this.unique = unique;
        this.legendaryByLevel = legendaryByLevel;
        this.fullTypeA = fullTypeA;
        this.fullTypeB = fullTypeB;
    }

    /// <summary>The range of a LEGENDARY piece; levels outside 2 to 5 use the level-1 range.</summary>
    public TRange legendary(int level) => legendaryByLevel[Balance.legendaryColumn(level)];

    public bool isFullType(EquipmentType type) => type == fullTypeA || type == fullTypeB;

    /// <summary>The range a piece of this rank and level rolls from; an unknown rank rolls from the all-zero range.</summary>
    public TRange rangeOf(EquipmentRank rank, int level, TRange superRange) => rank switch
    {
        EquipmentRank.TYPE_NORMAL => normal,
        EquipmentRank.TYPE_UNIQUE => unique,
        EquipmentRank.TYPE_LEGENDARY => legendary(level),
        EquipmentRank.TYPE_SUPERLEGENDARY => superRange,
        _ => default,
    };
}
