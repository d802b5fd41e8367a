using Tarnvale.Ads;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Ads;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

/// <summary>
/// The village, headless, entered on a progress the test prepares (pets, eggs, coins), with the pet screen and the
/// box store it builds, the advertising service and fresh event sinks (events.log is read back to see what was sent).
/// </summary>
sealed class PetWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly StageRun Run;
    public int Closed;

    public PetWorld(Action<PetWorld>? prepare = null)
    {
        LocalGamesAnalytics.Current = new LocalGamesAnalytics();
        LocalAttributionService.Current = new LocalAttributionService();
        LocalSocialAppEvents.Current = new LocalSocialAppEvents();
        Run = new StageRun(StageNumbers.Village, data =>
        {
            GameSettings.Current.adLoadDelayMilliseconds = 100;
            prepare?.Invoke(this);
        });
        Run.WaitForEntrance();
    }

    public DataManager Data => DataManager.Instance!;
    public UIControlManager Control => UIControlManager.Instance!;
    public PetInventoryUI Pets => (PetInventoryUI)Control.petInventoryUI!;
    public BoxStoreUI Store => (BoxStoreUI)Control.boxStoreUI!;
    public InventoryGrid Grid => Pets.grid!;
    public PopupYesNo Popup => Control.popupYesNo!;
    public string? PopupText => Popup.isOpen() ? Popup.textTitle!.Text : null;
    public GameScene Scene => Run.Scene;

    /// <summary>A pet added to the saved list (it takes the next identity).</summary>
    public PetData Pet(EquipmentRank rank, int picture, int level = 0, float power = 0f, float critical = 0f, float shield = 0f, float speed = 0f, float hp = 0f)
    {
        var pet = new PetData(rank, level, picture) { powerPer = power, criticalPer = critical, shieldPer = shield, speedPer = speed, hpPer = hp };
        Data.listPets.Add(pet);
        return pet;
    }

    public void Step(int frames = 1) => Run.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => Run.Step(Math.Max(1, (int)MathF.Ceiling(seconds / Frame - 1e-3f)));

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Run.StepUntil(condition, maxFrames);

    /// <summary>Opens the pet screen as the egg flag does (its closing refreshes the rider) and lets it grow.</summary>
    public PetInventoryUI OpenPets()
    {
        Control.onPetInventoryUI(() => { Closed++; Scene.refreshPlayerData(); });
        Wait(0.6f);
        return Pets;
    }

    public BoxStoreUI OpenStore()
    {
        Control.onBoxStoreUI(() => Closed++);
        Wait(0.6f);
        return Store;
    }

    /// <summary>Answers the popup's question with yes (or acknowledges its message) and lets it close.</summary>
    public void AnswerYes()
    {
        Popup.onYes();
        Wait(0.6f);
    }

    /// <summary>Starts the ads and waits until a video is ready.</summary>
    public void StartAds()
    {
        var ads = AdCommunicator.Instance!;
        ads.startLoadAd();
        Assert.True(StepUntil(() => ads.hasVideo(), 600), "no video loaded");
    }

    /// <summary>The video comes on screen in the next frame; it plays to its end and closes, granting its reward.</summary>
    public void WatchVideo()
    {
        var card = Engine.Core.GameObject.FindObjectOfType<LocalAdService>()!.rewardedCard!;
        Assert.True(StepUntil(() => card.isShown(), 5), "the video never came");
        Assert.True(StepUntil(() => !card.isShown(), (GameSettings.Current.adRewardSeconds + 2) * 60), "the video never ended");
    }

    public static List<string> CustomEvents() => AdWorld.CustomEvents();

    /// <summary>What the progress file holds now, read as a new process would.</summary>
    public static Inventory.SavedProgress Saved() => new(GameWorld.ReopenProgress());

    public void Dispose() => Run.Dispose();
}
