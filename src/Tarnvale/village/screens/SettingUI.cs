using Ostrel.Event;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Village;

/// <summary>
/// The settings screen of the battle and village screens: switches for music, sound and full screen, the way
/// home to the village, and the credits. Music and sound are saved with the progress; full screen in settings.json.
/// </summary>
public sealed class SettingUI : PopupScreen
{
    public const string SoundClick = SoundTags.UiClick;

    [Wired] public Sprite? imageBGMon, imageBGMoff, imageSOUNDon, imageSOUNDoff, imageFULLSCREENon, imageFULLSCREENoff;
    [Wired] public Image? bgmImage, soundImage, fullscreenImage;
    [Wired] public GameObject? homePanel;

    DataManager? dataManager;
    SceneManager? sceneManager;
    /// <summary>The in-house tracker the screen carries, attached on its first opening.</summary>
    public OstrelTracker? tracker;
    bool shownFullScreen;
    static readonly UICallbackDelegate noCallback = static () => { };

    public override void onStart()
    {
        base.onStart();
        tracker ??= OstrelTracker.attachTo(GameObject);
        dataManager ??= DataManager.Instance;
        sceneManager ??= SceneManager.Instance;
        GameObject.SetActive(true);
        refreshBGM();
        refreshSound();
        refreshFullscreen();
        openPanel();
    }

    // F11 may switch the display while the screen is open.
    protected override void Update()
    {
        if (openState && shownFullScreen != DisplayMode.isFullScreen()) refreshFullscreen();
    }

    public void refreshBGM() => showSwitch(bgmImage, dataManager?.bgmState ?? true, imageBGMon, imageBGMoff);

    public void refreshSound() => showSwitch(soundImage, dataManager?.soundState ?? true, imageSOUNDon, imageSOUNDoff);

    public void refreshFullscreen()
    {
        shownFullScreen = DisplayMode.isFullScreen();
        showSwitch(fullscreenImage, shownFullScreen, imageFULLSCREENon, imageFULLSCREENoff);
    }

    static void showSwitch(Image? image, bool on, Sprite? onPicture, Sprite? offPicture)
    {
        if (image == null) return;
        image.Sprite = on ? onPicture : offPicture;
        image.SetNativeSize();
    }

    public void onBgmToggle()
    {
        var data = dataManager ??= DataManager.Instance;
        if (data == null) return;
        data.bgmState = !data.bgmState;
        soundManager?.setBGMState(data.bgmState);
        data.saveData();
        refreshBGM();
        soundManager?.playSound(SoundClick);
    }

    /// <summary>Switching sound off is silent: the click plays after the switch.</summary>
    public void onSoundToggle()
    {
        var data = dataManager ??= DataManager.Instance;
        if (data == null) return;
        data.soundState = !data.soundState;
        soundManager?.setSoundState(data.soundState);
        data.saveData();
        refreshSound();
        soundManager?.playSound(SoundClick);
    }

    public void onFullscreenToggle()
    {
        DisplayMode.toggle();
        refreshFullscreen();
        soundManager?.playSound(SoundClick);
    }

    /// <summary>Saves and goes back to the village.</summary>
    public void onHome()
    {
        homePanel?.SetActive(true);
        dataManager?.saveData();
        int stage = sceneManager?.getStage() ?? StageNumbers.Village;
        bool fromStage = stage != StageNumbers.Village;
        if (fromStage) StageEvents.send(StageEvents.STAGE_GOHOME, stage);
        // A stage left during its slowed defeat or clear must not take the slow time into the village.
        Time.TimeScale = 1f;
        sceneManager?.changeScene(StageNumbers.Village);
        soundManager?.playSound(SoundClick);
        if (fromStage) StageExitInterstitial.request(dataManager != null && dataManager.clearStage > 0);
    }

    public void onCredit()
    {
        controlManager?.onCreditUI(noCallback);
        soundManager?.playSound(SoundClick);
    }
}
