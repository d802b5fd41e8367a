using Ostrel;
using System.Collections;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Sequences;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Scenery;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The village hub, beside the stage controller that walks the rider: it owns the row of eight portals and their
/// openings, the three store flags, the crack at the village's right end, the statue, the start title and the
/// ending credits, and the village's own touches (flags and portals).
/// </summary>
public sealed partial class VillageScene : Behaviour
{
    /// <summary>Where the rider first passes the equipment store, the egg store and the box store.</summary>
    public const float EquipmentStorePass = 4.54f, EggStorePass = 12.68f, BoxStorePass = 27.87f;
    /// <summary>The first portal opens only once the rider is beyond this.</summary>
    public const float FirstPortalReach = 37f;
    /// <summary>Beyond this the crack's scenery replaces the village's, once the crack portal is reachable.</summary>
    public const float CrackSceneryStart = 82f;
    public const float TouchStartSeconds = 1.5f, SceneryFadeSeconds = 1f;

    [Wired] public GameObject? mainCamera;
    [Wired] public GameObject? gameScene;
    [Wired] public GameObject? villageUI;
    [Wired] public GameObject? playerObject;
    [Wired] public GameObject? statuePlayer;
    [Wired] public GameObject? startTitle;
    [Wired] public GameObject? endingCredit;
    [Wired] public GameObject? eggFlag, equipmentStoreFlag, boxStoreFlag;
    [Wired] public GameObject? portalAnimation;
    [Wired] public GameObject? backgroundVillage, backgroundCrack;

    CameraSetting? cameraComponent;
    GameScene? gameSceneComponent;
    VillageUI? villageUIComponent;
    Player? statuePlayerComponent;
    EndingCreditControl? endingCreditComponent;
    PortalChangeAnimation? portalAnimationComponent;
    GameBackground? backgroundVillageComponent, backgroundCrackComponent;

    DataManager? dataManager;
    SoundManager? soundManager;
    UIControlManager? uiControlManager;
    SceneManager? sceneManager;
    TutorialManager? tutorialManager;

    TouchEvent? touchEvent;
    bool stageOpenAction;
    bool backgroundChangeState;

    static readonly WaitForSeconds touchStartWait = new(TouchStartSeconds);

    protected override void Start()
    {
        CrossPromotion.addShowAdsToQueue();
        CrossPromotion.showPrivacyWindow(true);
        findManagers();
        if (backgroundCrackComponent != null && gameSceneComponent != null && cameraComponent != null)
        {
            backgroundCrackComponent.settingBackgroundImages(GameBackground.VillageCrack, gameSceneComponent, cameraComponent);
            backgroundCrackComponent.createBackground(gameSceneComponent.startWidthSize, gameSceneComponent.getMaxWidthSize(),
                gameSceneComponent.startHeight, cameraComponent.Transform);
            backgroundCrackComponent.allSpritesFade(0f, 0f);
        }
        touchEvent = new TouchEvent(onTouchBegan, onTouchMoved, onTouchEnded);
        touchEvent.setEnabled(false);
        if (clearStage > StageNumbers.LastOrdinary) villageUIComponent?.settingStageSelectButton();
        initFlags();
        initPortals();
        initStatue();
        initStartSizeObjects();
        AdCommunicator.Instance?.startLoadAd();
        StartCoroutine(touchStart());
    }

    void findManagers()
    {
        dataManager = DataManager.Instance;
        soundManager = SoundManager.Instance;
        uiControlManager = UIControlManager.Instance;
        sceneManager = SceneManager.Instance;
        tutorialManager = TutorialManager.Instance;
        cameraComponent = mainCamera?.GetComponent<CameraSetting>();
        gameSceneComponent = gameScene?.GetComponent<GameScene>();
        villageUIComponent = villageUI?.GetComponent<VillageUI>();
        statuePlayerComponent = statuePlayer?.GetComponent<Player>();
        endingCreditComponent = endingCredit?.GetComponent<EndingCreditControl>();
        portalAnimationComponent = portalAnimation?.GetComponent<PortalChangeAnimation>();
        backgroundVillageComponent = backgroundVillage?.GetComponent<GameBackground>();
        backgroundCrackComponent = backgroundCrack?.GetComponent<GameBackground>();
    }

    IEnumerator touchStart()
    {
        yield return touchStartWait;
        touchEvent?.setEnabled(true);
    }

    protected override void Update()
    {
        if (stageOpenAction)
        {
            GameInput.ResetInput();
            setTouches(false);
            return;
        }
        openPortalCheck();
        if (touchEvent != null && touchEvent.getEnabled()) touchEvent.touchMouse();
        if (clearStage >= CrackPortalIndex) crackSceneryCheck();
        if (cameraComponent != null) backgroundCrackComponent?.moveBackground(cameraComponent.Transform.Position);
        firstMoveEvent();
    }

    /// <summary>The hub's touches and the stage controller's together.</summary>
    void setTouches(bool enabled)
    {
        touchEvent?.setEnabled(enabled);
        gameSceneComponent?.getTouchEvent()?.setEnabled(enabled);
    }

    public TouchEvent? getTouchEvent() => touchEvent;

    /// <summary>An opening or a departure is running: the village takes no touches.</summary>
    public bool isStageOpenAction() => stageOpenAction;

    public bool isBackgroundChanged() => backgroundChangeState;

    int clearStage => dataManager?.clearStage ?? 0;

    float riderX => playerObject != null ? playerObject.Transform.Position.X : 0f;

    // ---- flags ----

    public void initFlags()
    {
        addFlagAction(eggFlag);
        addFlagAction(equipmentStoreFlag);
        addFlagAction(boxStoreFlag);
    }

    /// <summary>The flag bobs for ever over its store.</summary>
    public void addFlagAction(GameObject? flag)
    {
        if (flag != null) StoreFlag.bobbing(flag.Transform);
    }

    // ---- the first passes of the stores ----

    /// <summary>The first pass of each store is remembered and saved, one store a frame, the furthest first.</summary>
    public void firstMoveEvent()
    {
        var data = dataManager;
        if (data == null) return;
        float x = riderX;
        if (x > BoxStorePass && !data.firstPointBoxStore) data.firstPointBoxStore = true;
        else if (x > EggStorePass && !data.firstPointPetInventory) data.firstPointPetInventory = true;
        else if (x > EquipmentStorePass && !data.firstPointInventory) data.firstPointInventory = true;
        else return;
        data.saveData();
        AppCustomEventManager.Instance?.pushEvent(CustomEvents.Tutorial, x > BoxStorePass ? CustomEvents.TutorialStore4
            : x > EggStorePass ? CustomEvents.TutorialStore2 : CustomEvents.TutorialStore1);
    }

    // ---- the statue, the title and the credits ----

    /// <summary>The statue wears, in stone, what the rider wore at the last clear of the crack or the knight.</summary>
    public void initStatue()
    {
        var data = dataManager;
        if (data == null || statuePlayerComponent == null || data.clearHelmet.objectIndex <= 0) return;
        statuePlayerComponent.settingImage(data.clearHelmet.imageIndex, data.clearArmor.imageIndex,
            data.clearWeapon.imageIndex, data.clearHorse.imageIndex, false);
    }

    /// <summary>1 shows the title, 2 the title and the ending credits; either way only at this start.</summary>
    public void initStartSizeObjects()
    {
        var data = dataManager;
        if (data == null) return;
        if (data.villageStartSize == 1) startTitle?.SetActive(true);
        else if (data.villageStartSize == 2)
        {
            startTitle?.SetActive(true);
            endingCreditComponent?.startAction();
        }
        data.villageStartSize = 0;
    }
}
