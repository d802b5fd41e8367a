using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Cli;

/// <summary>
/// The random player of a soak run. Every so often it picks something to do: ride one way or the other (a
/// finger held on that half of the screen, or the arrow keys), tap anywhere, tap one of the buttons now shown,
/// tap the open store flag, or press the back key. In the village it also plays one of the campaign player's moves
/// now and then (<see cref="CampaignVillage"/>: the box store's purchases, the inventory's drags, equipping, sales
/// and upgrades, the pets' hatching and upgrades, the stage level, the ride to a portal and its departure); in a
/// stage it sometimes goes home through the settings screen. It stays a while in the village and then goes into a
/// random stage at a random level, as a portal would; a stage it cannot finish in time is left for the village.
/// Its choices come from a random source of its own, so the game's own draws stay the game's.
/// </summary>
public sealed class SoakPilot
{
    public const int FramesPerSecond = 60;
    /// <summary>Longest stay in the village, and the time after which a stage run is given up.</summary>
    public const int MaxVillageSeconds = 40, StageBudgetSeconds = 240;
    public const int HighestLevel = 12;
    const int TapFrames = 2;
    /// <summary>Per cent of the village's choices that start a campaign move, and of a stage's that go home from the settings.</summary>
    public const int CampaignMoveChance = 12, SettingsHomeChance = 1;
    /// <summary>The soak's inventory move sells every spare piece of a type that has more than this many (the campaign keeps ten), so sales come often.</summary>
    public const int SellAbove = 2;

    readonly Random random;
    readonly SoakTally tally;
    readonly List<Button> buttons = new();
    readonly PointerGesture gesture = new();
    readonly PilotScript script = new();
    public readonly CampaignTally campaignMoves = new();
    CampaignVillage? village;
    HeadlessPlatform? platform;
    int framesLeft, releaseIn, sceneFrames, villageStay;
    bool pointerHeld;
    Key? heldKey;
    string sceneName = "";

    public SoakPilot(int seed, SoakTally tally)
    {
        random = new Random(seed);
        this.tally = tally;
    }

    /// <summary>Plays on a new platform (a game started again after a quit).</summary>
    public void Attach(HeadlessPlatform headless)
    {
        platform = headless;
        script.stop();
        village = new CampaignVillage(headless, gesture, campaignMoves, SellAbove);
        framesLeft = releaseIn = sceneFrames = 0;
        pointerHeld = false;
        heldKey = null;
        sceneName = "";
    }

    /// <summary>Decides this frame's input; call before each host step.</summary>
    public void Step()
    {
        if (platform == null) throw new InvalidOperationException("The pilot has no platform.");
        FollowScene();
        if (releaseIn > 0 && --releaseIn == 0) ReleaseAll();
        if (LeaveWhenDue()) return;
        if (gesture.isPlaying)
        {
            gesture.step(platform);
            return;
        }
        if (script.isRunning)
        {
            script.step();
            if (gesture.isPlaying) gesture.step(platform);
            return;
        }
        if (--framesLeft > 0) return;
        ReleaseAll();
        Decide();
    }

    void FollowScene()
    {
        string active = Scenes.Active.Name;
        if (active == sceneName)
        {
            sceneFrames++;
            return;
        }
        sceneName = active;
        sceneFrames = 0;
        script.stop();
        village?.release();
        villageStay = random.Next(5, MaxVillageSeconds + 1) * FramesPerSecond;
    }

    /// <summary>Goes into a stage after the village stay, or home from a stage that lasted too long.</summary>
    bool LeaveWhenDue()
    {
        var switcher = SceneManager.Instance;
        if (switcher == null || Scenes.IsLoadPending) return false;
        if (sceneName == SceneManager.VillageSceneName && sceneFrames == villageStay)
        {
            ReleaseAll();
            int stage = random.Next(StageNumbers.FirstOrdinary, StageNumbers.Last + 1);
            var data = DataManager.Instance;
            if (data != null && data.getLoadState())
            {
                data.selectLevel = random.Next(1, HighestLevel + 1);
                data.saveData();
            }
            tally.StageEntered(stage);
            switcher.changeScene(stage);
            return true;
        }
        if (sceneName.StartsWith(SceneManager.StageScenePrefix, StringComparison.Ordinal) && sceneFrames == StageBudgetSeconds * FramesPerSecond)
        {
            ReleaseAll();
            tally.RunsGivenUp++;
            switcher.changeScene(StageNumbers.Village);
            return true;
        }
        return false;
    }

    void Decide()
    {
        bool inStage = sceneName.StartsWith(SceneManager.StageScenePrefix, StringComparison.Ordinal);
        int move = random.Next(100);
        if (!inStage && move < CampaignMoveChance && StartCampaignMove()) return;
        if (inStage && move < SettingsHomeChance && SettingsHome.go())
        {
            tally.SettingsHomes++;
            return;
        }
        int roll = random.Next(100);
        if (roll < (inStage ? 45 : 30)) Ride(right: true);
        else if (roll < 55) Ride(right: false);
        else if (roll < 63) HoldKey(random.Next(2) == 0 ? Key.Right : Key.Left);
        else if (roll < 73) Tap(RandomPoint());
        else if (roll < 93) PressButton();
        else if (roll < 96) TapStoreFlag();
        else PressBack();
    }

    /// <summary>One of the campaign player's moves, when the village is free for it (no screen open, no opening).</summary>
    bool StartCampaignMove()
    {
        var data = DataManager.Instance;
        if (village == null || data == null || sceneName != SceneManager.VillageSceneName || !village.attach()) return false;
        int which = random.Next(CampaignVillage.MoveCount);
        int stage = random.Next(StageNumbers.FirstOrdinary, Math.Min(data.clearStage + 1, StageNumbers.Last) + 1);
        tally.CampaignMove(which);
        script.start(village.move(which, stage, random.Next(1, HighestLevel + 1)));
        return true;
    }

    void Ride(bool right)
    {
        var at = RandomPoint();
        float half = platform!.Width / 2f;
        at.X = right ? half + at.X / 2f : at.X / 2f;
        platform.PointerDown(at.X, at.Y);
        pointerHeld = true;
        framesLeft = random.Next(FramesPerSecond / 2, 4 * FramesPerSecond);
        tally.Rides++;
    }

    void HoldKey(Key key)
    {
        platform!.KeyDown(key);
        heldKey = key;
        framesLeft = random.Next(FramesPerSecond / 2, 3 * FramesPerSecond);
        tally.Rides++;
    }

    void Tap(Vector2 at)
    {
        platform!.PointerDown(at.X, at.Y);
        pointerHeld = true;
        releaseIn = TapFrames;
        framesLeft = TapFrames + random.Next(FramesPerSecond / 10, FramesPerSecond);
        tally.Taps++;
    }

    /// <summary>Taps the middle of a random shown, interactable button; whatever lies on top there takes the tap.</summary>
    void PressButton()
    {
        buttons.Clear();
        GameObject.FindObjectsOfType(buttons);
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            var rect = b.GetComponent<RectTransform>();
            if (!b.IsActiveAndEnabled || !b.Interactable || rect == null || rect.ScreenRect.Width <= 0) buttons.RemoveAt(i);
        }
        if (buttons.Count == 0)
        {
            Tap(RandomPoint());
            return;
        }
        var button = buttons[random.Next(buttons.Count)];
        tally.ButtonPressed(button.Name);
        Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    void TapStoreFlag()
    {
        var flag = GameObject.FindObjectOfType<GameScene>()?.storeFlag;
        var camera = Camera.main;
        if (flag == null || !flag.ActiveInHierarchy || camera == null)
        {
            Tap(RandomPoint());
            return;
        }
        var screen = camera.WorldToScreenPoint(flag.Transform.Position);
        tally.FlagTaps++;
        Tap(new Vector2(screen.X, screen.Y));
    }

    void PressBack()
    {
        platform!.KeyDown(Key.Escape);
        heldKey = Key.Escape;
        releaseIn = TapFrames;
        framesLeft = TapFrames + random.Next(FramesPerSecond / 10, FramesPerSecond);
        tally.BackPresses++;
    }

    Vector2 RandomPoint() => new((float)random.NextDouble() * platform!.Width, (float)random.NextDouble() * platform.Height);

    void ReleaseAll()
    {
        if (pointerHeld) platform!.PointerUp();
        if (heldKey is Key key) platform!.KeyUp(key);
        pointerHeld = false;
        heldKey = null;
        releaseIn = 0;
    }
}
