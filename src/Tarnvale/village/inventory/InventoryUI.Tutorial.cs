using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>
/// Where the stage tutorial reaches into the inventory: it steps its hints when the screen opens and after every
/// combine, and while it runs its two combines give fixed weapons (the first fails, the second succeeds). The
/// tutorial's manager is asked here and nowhere else; until the game has one, its tutorial reads as over.
/// </summary>
public sealed partial class InventoryUI
{
    /// <summary>True while the stage tutorial runs (its hints are in the scene).</summary>
    static bool gameTutorialRunning() => false;

    /// <summary>True (once) when the tutorial's next combine must fail; asking clears it.</summary>
    static bool takeTutorialFail() => false;

    /// <summary>Tells the tutorial the inventory opened or a combine was made.</summary>
    static void tutorialInventoryAttach() { }

    /// <summary>The result of a combine: the rule's, or while the tutorial runs its fixed weapon.</summary>
    static EquipmentData attachResult(EquipmentData baseData, bool joker) =>
        gameTutorialRunning() ? tutorialAttachResult(takeTutorialFail()) : Balance.getAttachEquipmentData(baseData, joker);

    /// <summary>The tutorial's fixed result, made new: picture 1 (power 75, critical 2) for the combine that must fail, else picture 2 (85, 6).</summary>
    public static EquipmentData tutorialAttachResult(bool fail) => fail
        ? new EquipmentData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, 75, 2f, 0, 0, 0f, 0, 0f, 0, 0, 0f)
        : new EquipmentData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 2, 0, 85, 6f, 0, 0, 0f, 0, 0f, 0, 0, 0f);
}
