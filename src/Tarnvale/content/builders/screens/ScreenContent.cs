using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The screens of a stage or village scene and the switchboard that opens them: the battle screen, the clear
/// screen (stages only), the level chooser, the pet screen and the box store (village only), the settings and the
/// credits, the equipment inventory,
/// the set-skill popup and the shared popup, each on its own canvas so a later screen draws over an earlier one.
/// </summary>
public static class ScreenContent
{
    public const int GameUIOrder = 0, VillageUIOrder = 1, TutorialOrder = 5, ClearOrder = 10, ScreenOrder = 20, SettingOrder = 22, CreditOrder = 24,
        SkillPopupOrder = 30, PopupOrder = 40;

    public static UIControlManager Build(GameScene? controller, int stage)
    {
        var control = new GameObject(nameof(UIControlManager)).AddComponent<UIControlManager>();
        control.gameScene = controller?.GameObject;
        control.gameUI = GameUIBuilder.Build(UiBuilder.Canvas("GameUICanvas", GameUIOrder)).GameObject;
        if (stage != StageNumbers.Village)
        {
            var clearCanvas = UiBuilder.Canvas("GameClearCanvas", ClearOrder);
            control.gameClearUI = GameClearUIBuilder.Build(clearCanvas).GameObject;
            if (controller != null) controller.defeatBanner = GameClearUIBuilder.BuildDefeatBanner(clearCanvas);
        }
        else
        {
            control.stageLevelSelectUI = StageSelectBuilder.Build(UiBuilder.Canvas("StageSelectCanvas", ScreenOrder));
            control.petInventoryUI = PetInventoryBuilder.Build(UiBuilder.Canvas("PetInventoryCanvas", ScreenOrder));
            control.boxStoreUI = BoxStoreBuilder.Build(UiBuilder.Canvas("BoxStoreCanvas", ScreenOrder));
        }
        control.settingUI = SettingUIBuilder.Build(UiBuilder.Canvas("SettingCanvas", SettingOrder));
        control.creditUI = CreditUIBuilder.Build(UiBuilder.Canvas("CreditCanvas", CreditOrder));
        control.inventoryUI = InventoryBuilder.Build(UiBuilder.Canvas("InventoryCanvas", ScreenOrder));
        control.equipmentSkillPopup = SkillPopupBuilder.Build(UiBuilder.Canvas("SkillPopupCanvas", SkillPopupOrder));
        control.popupYesNo = PopupBuilder.Build(UiBuilder.Canvas("PopupCanvas", PopupOrder));
        // The controller calls this again at its start; wiring it here keeps the screens usable before then.
        control.initGameUI();
        return control;
    }
}
