using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>
/// Where the stage tutorial reaches into the inventory: it steps its hints when the screen opens and after every
/// combine, and while it runs its weapon combines give fixed weapons (the first fails, the second succeeds). The
/// tutorial's manager is asked here and nowhere else.
/// </summary>
public sealed partial class InventoryUI
{
    TutorialManager? tutorialManager;

    TutorialManager? tutorial => tutorialManager ??= TutorialManager.Instance;

    /// <summary>Tells the tutorial the inventory opened or a combine was made.</summary>
    void tutorialInventoryAttach() => tutorial?.onInventoryAttach();

    /// <summary>
    /// The result of a combine: the rule's, or while the stage tutorial runs its fixed weapon (the one that must
    /// fail first, then the better one). Only weapons are the tutorial's: any other type combines by the rule, so a
    /// helmet combine never turns into a weapon in the helmets' list.
    /// </summary>
    EquipmentData attachResult(EquipmentData baseData, bool joker)
    {
        var manager = tutorial;
        if (manager == null || !manager.getGameTutorialState() || baseData.type != EquipmentType.TYPE_WEAPON)
            return Balance.getAttachEquipmentData(baseData, joker);
        bool fail = manager.getTutorialFail();
        if (fail) manager.failClear();
        return TutorialPieces.combineResult(fail);
    }
}
