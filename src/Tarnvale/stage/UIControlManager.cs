using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Village;

namespace Tarnvale.Stage;

/// <summary>
/// The scene's switchboard of screens: every screen opens through it, it counts the open screens and keeps the
/// scene's touches blocked while any is open, forwards updates to the battle screen, and handles the back key.
/// </summary>
public sealed class UIControlManager : Singleton<UIControlManager>
{
    /// <summary>The back key acts at most this often; held, it acts again each time this has passed.</summary>
    public const float BackKeyInterval = 0.5f;
    public const string ExitQuestion = "Exit?";

    [Wired] public GameObject? gameScene;
    public GameScene? gameSceneComponent;
    /// <summary>The village hub; only the village has one.</summary>
    public GameObject? villageScene;
    public VillageScene? villageSceneComponent;
    [Wired] public GameObject? gameUI;
    public GameUI? gameUIComponent;
    public GameObject? gameClearUI;
    public GameClearUI? gameClearUIComponent;
    public BaseUI? inventoryUI, petInventoryUI, settingUI, stageLevelSelectUI, creditUI, boxStoreUI;
    [Wired] public PopupYesNo? popupYesNo;
    [Wired] public EquipmentSkillPopup? equipmentSkillPopup;
    public float delay;
    public int gameViewTouchIndex;
    public List<BaseUI> listOpenUIs = new();

    static readonly PopupDelegate quitGame = Application.Quit;
    static readonly PopupDelegate stayInGame = static () => { };

    public void initGameUI()
    {
        gameSceneComponent = gameScene?.GetComponent<GameScene>();
        villageSceneComponent = villageScene?.GetComponent<VillageScene>();
        gameUIComponent = gameUI?.GetComponent<GameUI>();
        gameClearUIComponent = gameClearUI?.GetComponent<GameClearUI>();
    }

    protected override void Update()
    {
        if (SaveFailures.NoticeDue) showSaveFailure();
        if (delay < BackKeyInterval)
        {
            delay += Time.DeltaTime;
            return;
        }
        if (!GameInput.BackHeld) return;
        if (listOpenUIs.Count > 0 && !listOpenUIs[^1].canClose()) return;
        delay = 0f;
        if (listOpenUIs.Count > 0)
        {
            var last = listOpenUIs[^1];
            last.onDelegate();
            last.onExit();
            return;
        }
        // Two answers, so that the question can be declined; no does nothing.
        onPopupYesNo(ExitQuestion, quitGame, stayInGame);
    }

    public void refreshGameUIEquipments(EquipmentData helmetData, EquipmentData armorData, EquipmentData weaponData, EquipmentData horseData)
    {
        if (gameUIComponent == null) return;
        gameUIComponent.setHelmetIndex(helmetData);
        gameUIComponent.setArmorIndex(armorData);
        gameUIComponent.setWeaponIndex(weaponData);
        gameUIComponent.setHorseIndex(horseData);
    }

    public void refreshGameUIStatus(int power, float critical, int shield, float speed, int hp) =>
        gameUIComponent?.refreshStatus(power, critical, shield, speed, hp);

    public void setGameUIHP(float per) => gameUIComponent?.setHpPercent(per);
    public void setCoinUI(int coin) => gameUIComponent?.setCoin(coin);
    public void setEggUI(int egg) => gameUIComponent?.setEgg(egg);

    public void startGameClearUI(UICallbackDelegate call, UICallbackDelegate ended) => gameClearUIComponent?.onGameClear(call, ended);

    /// <summary>Opens a screen with <paramref name="call"/> as its closing callback; nothing when it is missing or open.</summary>
    public void onUI(BaseUI? baseUI, UICallbackDelegate? call)
    {
        if (baseUI == null || baseUI.IsDestroyed || baseUI.isOpen()) return;
        if (call != null) baseUI.setDelegate(call);
        baseUI.onStart();
    }

    public void onInventoryUI(UICallbackDelegate? call) => onUI(inventoryUI, call);
    public void onPetInventoryUI(UICallbackDelegate? call) => onUI(petInventoryUI, call);
    public void onSettingUI(UICallbackDelegate? call) => onUI(settingUI, call);
    public void onStageLevelSelectUI(UICallbackDelegate? call) => onUI(stageLevelSelectUI, call);
    public void onCreditUI(UICallbackDelegate? call) => onUI(creditUI, call);
    public void onBoxStoreUI(UICallbackDelegate? call) => onUI(boxStoreUI, call);

    public void onPopupYesNo(string text, PopupDelegate? yes, PopupDelegate? no) => popupYesNo?.onPopup(text, yes, no);

    /// <summary>
    /// A save that failed is told once, as a message, as soon as the shared popup is free (a question open in it
    /// is answered first).
    /// </summary>
    void showSaveFailure()
    {
        if (popupYesNo == null || popupYesNo.isOpen()) return;
        string? notice = SaveFailures.TakeNotice();
        if (notice != null) onPopupYesNo(notice, null, null);
    }

    public void onEquipmentSkillPopup() => equipmentSkillPopup?.onPopup();

    public void onRateUs() => gameUIComponent?.onRateusButton();

    public void addOpenUI(BaseUI baseUI)
    {
        if (!listOpenUIs.Contains(baseUI)) listOpenUIs.Add(baseUI);
    }

    public void closeUI(BaseUI baseUI) => listOpenUIs.Remove(baseUI);

    public void uiOpenCount()
    {
        gameViewTouchIndex++;
        gameSceneTouchEnable(false);
    }

    public void uiCloseCount()
    {
        gameViewTouchIndex--;
        if (gameViewTouchIndex > 0) return;
        gameViewTouchIndex = 0;
        gameSceneTouchEnable(true);
    }

    public int getOpenCount() => gameViewTouchIndex;

    /// <summary>Switches the stage controller's touch steering on or off, and in the village the hub's touches too.</summary>
    public void gameSceneTouchEnable(bool state)
    {
        gameSceneComponent?.getTouchEvent()?.setEnabled(state);
        villageSceneComponent?.getTouchEvent()?.setEnabled(state);
    }
}
