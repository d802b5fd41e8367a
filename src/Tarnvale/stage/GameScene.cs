using System.Collections;
using System.Numerics;
using Ostrel.Event;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Scenery;
using Tarnvale.Village;

namespace Tarnvale.Stage;

/// <summary>
/// The stage controller: one in every stage scene and one in the village. In a stage it runs one attempt from
/// the entrance to a clear or a defeat: it builds the managers, places the rider, runs the per-frame loop of
/// steering, camera, collisions and stores, settles each exchange of blows, and at the end writes the result
/// into the saved progress and leads back to the village. In the village it steers the rider and the camera.
/// </summary>
public sealed partial class GameScene : Behaviour
{
    /// <summary>Strip lengths: ordinary stages, the crack stage, the knight stage, the village.</summary>
    public const float StageWidth = 300f, CrackStageWidth = 320f, KnightStageWidth = 90f, VillageWidth = 110f;
    /// <summary>The strip's left end while the village shows its start title.</summary>
    public const float TitleStartWidth = -60f;
    public const int CrackStage = StageNumbers.Crack, KnightStage = StageNumbers.Knight;
    /// <summary>Seconds the rider waits, hidden, before it appears.</summary>
    public const float EntranceSeconds = 1f;

    // Scene settings and references, wired by the scene content.
    public float startWidthSize;
    public float startHeight;
    public float playerX = -4f;
    [Wired] public GameObject? gameBackground;
    [Wired] public GameBackground? gameBackgroundComponent;
    [Wired] public GameObject? player;
    [Wired] public Player? playerComponent;
    /// <summary>The equipped pet, following the rider.</summary>
    [Wired] public GameObject? petObject;
    [Wired] public PetObject? petComponent;
    [Wired] public GameObject? mainCamera;
    [Wired] public CameraSetting? cameraComponent;
    [Wired] public GameObject? storeFlag;
    [Wired] public StoreFlag? storeFlagComponent;
    /// <summary>The full-screen fade between scenes; a scene without one changes at once.</summary>
    public GameObject? portalAnimation;
    public PortalChangeAnimation? portalAnimationComponent;
    [Wired] public GameObject? sceneChangeParticle;
    [Wired] public ParticleSystem? sceneChangeParticleSystem;
    [Wired] public List<Sprite> listEquipmentBgImages = new();
    [Wired] public SpriteRenderer? dropEquipment, dropEquipmentBg, deleteAction;
    /// <summary>The in-house tracker of the scene, which reports watched ads; added at start when missing.</summary>
    public OstrelTracker? tracker;

    int stage;
    int level;
    float maxWidthSize;

    DataManager? dataManager;
    AppCustomEventManager? appCustomEventManager;
    PlayerManager? playerManager;
    EnemyManager? enemyManager;
    StoreManager? storeManager;
    DamageManager? damageManager;
    CoinManager? coinManager;
    ItemManager? itemManager;
    WorldParticleManager? worldParticleManager;
    UIControlManager? uiControlManager;
    SoundManager? soundManager;
    SceneManager? sceneManager;
    AssetManager? assetManager;
    TutorialManager? tutorialManager;

    TouchEvent? touchEvent;
    bool touchCancel;
    bool touchEndedcallback;
    bool cameraMoveVillage;
    int bossKillCount;
    int enemyKillCount;
    bool gameEnded;
    bool gameCleared;
    bool clearInterstitial;
    changeDelegate? coverCleared, leaveThroughCover;
    // Whether the way out now being taken may ask for an interstitial once the village is reached.
    bool leavingWithInterstitial;

    protected override void Start()
    {
        tracker ??= OstrelTracker.attachTo(GameObject);
        dataManager = DataManager.Instance;
        soundManager = SoundManager.Instance;
        sceneManager = SceneManager.Instance;
        dataManager?.loadData();
        appCustomEventManager = AppCustomEventManager.Instance;
        if (dataManager != null)
        {
            // Only progress begun in this version of the game sends custom events.
            appCustomEventManager?.settingEvent(dataManager.logVersion);
            applySoundSettings(dataManager.soundState, dataManager.bgmState);
        }

        stage = sceneManager?.getStage() ?? StageNumbers.Village;
        level = sceneManager?.takeRunLevel(dataManager?.selectLevel ?? 1) ?? dataManager?.selectLevel ?? 1;
        maxWidthSize = widthOfStage(stage);
        startMusic(stage);
        if (stage != StageNumbers.Village) StageEvents.send(StageEvents.STAGE_START, stage);
        if (dataManager != null && dataManager.villageStartSize > 0) startWidthSize = TitleStartWidth;

        initManagers();
        initObjects();
        initUIs();
        startEntrance();
        AdCommunicator.Instance?.showBanner();
    }

    protected override void OnApplicationQuit() => LocalGamesAnalytics.Current.StopTracker();

    /// <summary>The strip length of a stage (the village is stage 0).</summary>
    public static float widthOfStage(int stage) => stage switch
    {
        StageNumbers.Village => VillageWidth,
        CrackStage => CrackStageWidth,
        KnightStage => KnightStageWidth,
        _ => StageWidth,
    };

    public void initManagers()
    {
        enemyManager = EnemyManager.Instance;
        enemyManager?.initObjects(stage, level, maxWidthSize, startHeight);
        playerManager = PlayerManager.Instance;
        if (playerComponent != null) refreshPlayerDataFile(playerComponent);
        damageManager = DamageManager.Instance;
        damageManager?.initObjects();
        storeManager = StoreManager.Instance;
        if (enemyManager != null) storeManager?.initObjects(stage, enemyManager.getListStorePositions());
        coinManager = CoinManager.Instance;
        coinManager?.initObjects();
        itemManager = ItemManager.Instance;
        itemManager?.initObjects();
        worldParticleManager = WorldParticleManager.Instance;
        worldParticleManager?.initObjects();
        tutorialManager = TutorialManager.Instance;
        if (stage == StageNumbers.Village)
        {
            tutorialManager?.initVillageTutorial();
            tutorialManager?.onStartTouch();
        }
        else tutorialManager?.initGameTutorial();
    }

    public void initObjects()
    {
        if (portalAnimationComponent != null)
        {
            portalAnimationComponent.setEndedCallback(coverCleared ??= hidePortalAnimation);
            portalAnimationComponent.offPortal();
        }
        touchEvent = new TouchEvent(onTouchBegan, onTouchMoved, onTouchEnded);
        cameraComponent?.setPlayerXpos(playerX, startWidthSize);
        if (gameBackgroundComponent != null && cameraComponent != null)
        {
            gameBackgroundComponent.settingBackgroundImages(stage, this, cameraComponent);
            gameBackgroundComponent.createBackground(startWidthSize, maxWidthSize, startHeight, cameraComponent.Transform);
            gameBackgroundComponent.createBackgroundSub(cameraComponent.getCameraWidth(), cameraComponent.getCameraHeight(), cameraComponent.Transform);
        }
        if (player != null)
        {
            float cameraX = mainCamera != null ? mainCamera.Transform.Position.X : 0f;
            player.Transform.Position = new Vector3(cameraX - playerX, startHeight, 0f);
        }
        refreshPlayer();
        playerComponent?.settingMoveSize(startWidthSize, maxWidthSize);
    }

    public void initUIs()
    {
        uiControlManager = UIControlManager.Instance;
        if (uiControlManager == null || dataManager == null) return;
        uiControlManager.initGameUI();
        uiControlManager.setCoinUI(dataManager.coinCount);
        uiControlManager.setEggUI(dataManager.eggCount);
        refreshGameUI();
    }

    /// <summary>The battle screen shows the held pieces and the fighting numbers with skills and power-ups.</summary>
    public void refreshGameUI()
    {
        if (uiControlManager == null || playerManager == null) return;
        uiControlManager.refreshGameUIEquipments(playerManager.getHelmetData(), playerManager.getArmorData(),
            playerManager.getWeaponData(), playerManager.getHorseData());
        uiControlManager.refreshGameUIStatus(playerManager.getPower(), playerManager.getCritical(), playerManager.getShield(),
            playerManager.getSpeed(), playerManager.getPlayerMaxHP());
    }

    /// <summary>Hides the rider and locks touch; the rider appears in a burst a moment later.</summary>
    void startEntrance()
    {
        touchEvent?.setEnabled(false);
        player?.SetActive(false);
        StartCoroutine(startPlayerAction());
    }

    IEnumerator startPlayerAction()
    {
        yield return new WaitForSeconds(EntranceSeconds);
        var p = playerPosition();
        playerChangeParticle(new Vector3(p.X, p.Y + 1f, -8f), 0, true, 1f);
    }

    protected override void Update()
    {
        if (gameEnded)
        {
            GameInput.ResetInput();
            return;
        }
        touchEvent?.touchUpdate();
        objectMove();
        CollisionUpdate();
        storeUpdate();
    }

    public void objectMove()
    {
        if (cameraComponent == null) return;
        if (!cameraMoveVillage) cameraComponent.moveCamera(startWidthSize, maxWidthSize, playerPosition());
        gameBackgroundComponent?.moveBackground(cameraComponent.Transform.Position);
    }

    public void CollisionUpdate()
    {
        if (enemyManager == null || playerComponent == null) return;
        var enemy = enemyManager.crashCheck(playerPosition(), playerComponent.getOldPosition(), 1f);
        if (enemy != null) damage(enemy);
        var item = itemManager?.crashCheck(playerPosition());
        if (item != null) getItem(item);
    }

    public void storeUpdate()
    {
        if (storeManager == null || storeFlagComponent == null) return;
        var store = storeManager.crashObject(playerPosition());
        bool open = storeFlagComponent.flagOpenState();
        if (store != null && !open) reachStore(store);
        else if (store == null && open) storeFlagComponent.onClose();
    }

    /// <summary>A store heals the rider to full, revives the waves around it and remembers how far the rider got.</summary>
    void reachStore(Transform store)
    {
        storeFlagComponent?.onOpen(store);
        playerManager?.settingNowHP();
        uiControlManager?.setGameUIHP(1f);
        playerComponent?.onParticleHealing();
        playSound(SoundTags.IngameHeal);
        int index = storeManager?.getCrashStoreIndex() ?? 0;
        if (!gameCleared) enemyManager?.resetEnemyState(index, stage == CrackStage);
        // The tutorial keeps the rider at its store until the flag is touched: it stops as if the finger were lifted.
        if (tutorialManager != null && tutorialManager.onFirstInventoryFlag()) onTouchEnded(noHits, default);
        if (dataManager != null && dataManager.clearStage < stage && index > dataManager.clearSection)
            dataManager.clearSection = index;
    }

    void hidePortalAnimation() => portalAnimation?.SetActive(false);

    // ---- what the village hub, the knight stage and the screens use ----

    public void setCameraMoveVillage(bool state) => cameraMoveVillage = state;
    public Player? getPlayerComponent() => playerComponent;
    public TouchEvent? getTouchEvent() => touchEvent;
    public void setTouchLock() => touchCancel = true;

    public int getStage() => stage;
    public int getLevel() => level;
    public float getMaxWidthSize() => maxWidthSize;
    public int getBossKillCount() => bossKillCount;
    /// <summary>Enemies defeated in this run, bosses included (the built-in player's summary).</summary>
    public int getEnemyKillCount() => enemyKillCount;
    public bool isGameEnded() => gameEnded;
    public bool isGameCleared() => gameCleared;
    public bool isClearInterstitial() => clearInterstitial;
    public bool isTouchCancel() => touchCancel;

    /// <summary>The knight of the knight stage, made when its opening asks for it.</summary>
    public Enemy? initKnightEnemy() => enemyManager?.createKnightEnemy(level, maxWidthSize, startHeight);

    /// <summary>Stats, skills and full hit points from the saved selection, for the given avatar.</summary>
    public void refreshPlayerDataFile(Player p)
    {
        if (dataManager == null || playerManager == null) return;
        playerManager.initObjects(dataManager.selectHelmet, dataManager.selectArmor, dataManager.selectWeapon,
            dataManager.selectHorse, dataManager.selectPet, p, this);
        playerManager.settingNowHP();
    }

    /// <summary>Dresses the rider in the held pieces, gives it their speed, and sets the equipped pet beside it.</summary>
    public void refreshPlayer()
    {
        if (playerComponent == null || playerManager == null) return;
        playerComponent.settingImage(playerManager.getHelmetData().imageIndex, playerManager.getArmorData().imageIndex,
            playerManager.getWeaponData().imageIndex, playerManager.getHorseData().imageIndex, true);
        playerComponent.settingSpeed(playerManager.getSpeed());
        if (dataManager != null) petComponent?.settingPetObject(dataManager.selectPet, playerComponent.petAnchor ?? player, false);
    }

    /// <summary>After the equipment changed: rebuild the fighting numbers, dress the rider again and show both on the battle screen.</summary>
    public void refreshPlayerData()
    {
        if (playerComponent != null) refreshPlayerDataFile(playerComponent);
        refreshPlayer();
        refreshGameUI();
    }

    Vector3 playerPosition() => player != null ? player.Transform.Position : Vector3.Zero;

    // ---- the appear and leave burst ----

    /// <summary>Plays the burst in which the rider appears (<paramref name="state"/> true) or leaves.</summary>
    public void playerChangeParticle(Vector3 position, int index, bool state, float speedPer) =>
        StartCoroutine(particleUpdate(position, state, speedPer));

    IEnumerator particleUpdate(Vector3 position, bool state, float speedPer)
    {
        if (sceneChangeParticle != null)
        {
            sceneChangeParticle.SetActive(true);
            sceneChangeParticle.Transform.Position = position;
        }
        if (sceneChangeParticleSystem != null)
        {
            sceneChangeParticleSystem.SimulationSpeed = speedPer;
            sceneChangeParticleSystem.Play();
        }
        playSound(SoundTags.SceneChange);
        touchEvent?.setEnabled(!state);
        yield return new WaitForSeconds(0.05f);
        player?.SetActive(state);
        touchEvent?.setEnabled(state);
    }

    // ---- sound ----

    void applySoundSettings(bool sound, bool music)
    {
        var sounds = soundManager;
        if (sounds == null) return;
        sounds.setSoundState(sound);
        sounds.setBGMState(music);
    }

    void startMusic(int stage)
    {
        var sounds = soundManager;
        if (sounds == null) return;
        if (stage == StageNumbers.Village) sounds.playBGM(MusicTags.Village);
        else if (stage == KnightStage) sounds.stopBGM();
        else sounds.playBGM(MusicTags.Game);
    }

    void playSound(string tag) => soundManager?.playSound(tag);
}
