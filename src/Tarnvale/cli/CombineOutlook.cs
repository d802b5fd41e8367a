using Tarnvale.Rules;

namespace Tarnvale.Cli;

/// <summary>
/// What a person expects from combining two twins: a piece of the next picture (or the next level of a set piece)
/// whose main stat is that picture's and whose other stats, drawn anew, are about the twins' own on average. A twin
/// that rolled much better stats than that is worth more kept than combined.
/// </summary>
public static class CombineOutlook
{
    /// <summary>A twin is kept out of a combine when it makes the rider this much stronger than the expected result.</summary>
    public const float KeepAbove = 1.25f;

    /// <summary>The piece the twins <paramref name="a"/> and <paramref name="b"/> are expected to make.</summary>
    public static EquipmentData expected(in EquipmentData a, in EquipmentData b)
    {
        var result = a;
        result.addPower = result.addHp = result.addShield = 0;
        result.addCritical = result.addSpeed = 0f;
        result.power = (a.power + b.power) / 2;
        result.hp = (a.hp + b.hp) / 2;
        result.shield = (a.shield + b.shield) / 2;
        result.critical = (a.critical + b.critical) / 2f;
        result.speed = (a.speed + b.speed) / 2f;
        promote(ref result);
        switch (a.type)
        {
            case EquipmentType.TYPE_HELMET: result.shield = Balance.getIndexStatusShield(result.rank, result.imageIndex, result.level); break;
            case EquipmentType.TYPE_ARMOR: result.hp = Balance.getIndexStatusHp(result.rank, result.imageIndex, result.level); break;
            case EquipmentType.TYPE_WEAPON: result.power = Balance.getIndexStatusPower(result.rank, result.imageIndex, result.level); break;
            default: result.speed = Balance.getIndexStatusSpeed(result.rank, result.imageIndex, result.level); break;
        }
        return result;
    }

    /// <summary>The next picture (the last UNIQUE one turns LEGENDARY) or, for a set piece, the next level.</summary>
    static void promote(ref EquipmentData piece)
    {
        if (piece.rank is EquipmentRank.TYPE_NORMAL or EquipmentRank.TYPE_UNIQUE)
        {
            if (piece.imageIndex >= UniqueLast)
            {
                piece.rank = EquipmentRank.TYPE_LEGENDARY;
                piece.level = 1;
                return;
            }
            piece.imageIndex++;
            piece.rank = piece.imageIndex <= NormalLast ? EquipmentRank.TYPE_NORMAL : EquipmentRank.TYPE_UNIQUE;
            return;
        }
        piece.level++;
        if (piece.level > Balance.LEGENDARY_MAX_LEVEL)
        {
            piece.rank = EquipmentRank.TYPE_SUPERLEGENDARY;
            piece.level = 1;
        }
    }

    /// <summary>The last NORMAL and the last UNIQUE picture.</summary>
    const int NormalLast = 5, UniqueLast = 10;
}
