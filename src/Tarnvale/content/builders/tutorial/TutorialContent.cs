using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Tutorial;

/// <summary>
/// The tutorials' part of a scene: every stage scene and the village have their `TutorialManager`; the village
/// holds the riding hint, the arrow and the portal hint, the first stage the flag hint and the inventory's combine
/// hints. The other stages hold none, so their tutorial never runs.
/// </summary>
public static class TutorialContent
{
    /// <summary>The stage whose scene holds the stage tutorial's hints.</summary>
    public const int TutorialStage = 1;

    public static TutorialManager Build(int stage, GameScene controller, UIControlManager control, VillageScene? hub)
    {
        var manager = new GameObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        if (stage == StageNumbers.Village && hub != null) VillageHintsBuilder.Build(manager, hub);
        else if (stage == TutorialStage && control.inventoryUI is InventoryUI inventory && controller.storeFlag != null)
            StageHintsBuilder.Build(manager, controller.storeFlag, inventory);
        return manager;
    }
}
