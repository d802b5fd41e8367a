using Tarnvale.Rules;

namespace Tarnvale.Frame;

/// <summary>
/// The stage tutorial's fixed weapons, each made new (with the next identity): the weak weapon its first three
/// ordinary enemies drop, which is also what its first combine gives back, and the better one of its second.
/// </summary>
public static class TutorialPieces
{
    public const int DropPicture = 1, DropPower = 75, SuccessPicture = 2, SuccessPower = 85;
    public const float DropCritical = 2f, SuccessCritical = 6f;

    /// <summary>The weapon the first three ordinary enemies of the tutorial drop.</summary>
    public static EquipmentData dropWeapon() => weapon(DropPicture, DropPower, DropCritical);

    /// <summary>What a tutorial combine gives: the drop's weapon again for the one that must fail, else the better one.</summary>
    public static EquipmentData combineResult(bool fail) => fail ? dropWeapon() : weapon(SuccessPicture, SuccessPower, SuccessCritical);

    static EquipmentData weapon(int picture, int power, float critical) =>
        new(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, picture, 0, power, critical, 0, 0, 0f, 0, 0f, 0, 0, 0f);
}
