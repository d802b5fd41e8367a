using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>
/// The campaign's player: in the village the <see cref="CampaignVillage"/> hand, in a stage the built-in stage player
/// (<see cref="AutoplayPilot"/>), which at each store hands over to the same hand's store visit (the inventory the
/// flag opens). It tells each finished run to <see cref="RunEnded"/>. A run that lasts beyond
/// <see cref="StageBudgetSeconds"/> is left through the settings screen's home button, as a player would give up.
/// </summary>
public sealed class CampaignPilot
{
    public const float StageBudgetSeconds = 900f;

    readonly HeadlessPlatform platform;
    readonly PointerGesture gesture = new();
    readonly PilotScript script = new();
    readonly CampaignVillage village;
    readonly CampaignPlan plan = new();
    public readonly CampaignTally tally = new();
    AutoplayPilot? stagePilot;
    Func<int, System.Collections.IEnumerator>? storeVisit;
    GameScene? run;
    DataManager? runProgress;
    int clearedBefore;
    float runStarted;
    bool gaveUp, reachedLastStore;
    string sceneName = "";

    /// <summary>A run has ended: its scene's controller (still readable), the progress, and whether it was given up.</summary>
    public event Action<GameScene, DataManager, bool>? RunEnded;

    public CampaignPilot(HeadlessPlatform platform)
    {
        this.platform = platform;
        village = new CampaignVillage(platform, gesture, tally);
    }

    /// <summary>Decides this frame's input; call before each host step.</summary>
    public void Step()
    {
        string active = Scenes.Active.Name;
        if (active != sceneName) changedTo(active);
        if (gesture.isPlaying)
        {
            gesture.step(platform);
            return;
        }
        if (active == SceneManager.VillageSceneName)
        {
            if (!script.isRunning) script.start(village.visit(plan));
            script.step();
            if (gesture.isPlaying) gesture.step(platform);
            return;
        }
        if (!active.StartsWith(SceneManager.StageScenePrefix, StringComparison.Ordinal)) return;
        stagePilot ??= new AutoplayPilot(platform, storeVisit ??= village.storeVisit);
        stagePilot.Step();
        var scene = stagePilot.Scene;
        if (run == null && scene != null && !scene.IsDestroyed && scene.getStage() != StageNumbers.Village)
        {
            run = scene;
            // The stage's own progress holds the run's end; the village's is not loaded yet when the run is over.
            runProgress = DataManager.Instance;
            clearedBefore = runProgress?.clearStage ?? 0;
            runStarted = Time.GameTime;
        }
        if (run != null && !reachedLastStore) reachedLastStore = atLastStore();
        if (run != null && !gaveUp && Time.GameTime - runStarted > StageBudgetSeconds) giveUp();
    }

    /// <summary>Whether the rider has come to the run's last store, behind which only the last boss waits.</summary>
    static bool atLastStore()
    {
        int stores = EnemyManager.Instance?.listStorePositions.Count ?? 0;
        return stores > 0 && (StoreManager.Instance?.getCrashStoreIndex() ?? -1) >= stores - 1;
    }

    void changedTo(string active)
    {
        village.release();
        script.stop();
        stagePilot?.release();
        stagePilot = null;
        sceneName = active;
        if (active != SceneManager.VillageSceneName || run == null || runProgress == null) return;
        var data = runProgress;
        plan.ran(run.getStage(), run.isGameCleared(), clearedBefore, reachedLastStore);
        RunEnded?.Invoke(run, data, gaveUp);
        tally.reset();
        run = null;
        runProgress = null;
        gaveUp = reachedLastStore = false;
    }

    /// <summary>Home through the settings screen, as the player would leave a run that does not end.</summary>
    void giveUp()
    {
        gaveUp = true;
        SettingsHome.go();
    }
}
