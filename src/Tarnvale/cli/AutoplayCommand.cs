using System.Diagnostics;
using System.Text.Json.Nodes;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Cli;

/// <summary>
/// `--headless --autoplay`: plays one stage run without a window with the built-in player and prints a JSON
/// summary as its last line. Without `--data-dir` it plays a new game in a throw-away data folder, so the
/// player's own progress is never touched.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>Game seconds a run may take when `--seconds` does not say.</summary>
    public const float DefaultSeconds = 300f;

    public static int Run(CommandLine line, TextWriter output) => ThrowAwayDataFolder.Around(line.DataDir, "tarnvale-autoplay-", () =>
    {
        var summary = Play(line.Stage ?? 1, line.Level, line.Seconds ?? DefaultSeconds, line.Seed);
        output.WriteLine(summary.ToJsonString());
        // A run whose gains did not reach the disk did not succeed, whatever it won.
        return (bool)summary["saveFailed"]! ? 1 : 0;
    });

    /// <summary>Plays until the run ends (and the village is reached) or the game-seconds budget is spent.</summary>
    public static JsonObject Play(int stage, int? level, float seconds, int? seed)
    {
        var clock = Stopwatch.StartNew();
        if (seed is int s) GameRandom.Seed(s);
        SaveFailures.Reset();
        using var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        var pilot = new AutoplayPilot(platform);
        GameContent.Start(host, stage, level);

        // The run's figures are read from its controller when the run is over; only the skills, which leave with
        // their scene, are read while it still stands.
        GameScene? run = null;
        DataManager? progress = null;
        JsonObject? skills = null;
        int coinsBefore = 0, skillDamage = 0;
        while (Time.GameTime < seconds && !host.HasEnded)
        {
            pilot.Step();
            host.Step();
            var scene = pilot.Scene;
            if (scene == null || scene.IsDestroyed || scene.getStage() != stage)
            {
                // The run is over once its scene has given way to the village.
                if (skills != null && Scenes.Active.Name == SceneManager.VillageSceneName) break;
                continue;
            }
            if (run == null) coinsBefore = DataManager.Instance!.coinCount;
            run = scene;
            progress ??= DataManager.Instance;
            if (skills == null && scene.isGameEnded()) (skills, skillDamage) = SkillFigures();
        }
        if (skills == null && run != null && !run.IsDestroyed) (skills, skillDamage) = SkillFigures();

        // A budget spent before the run began (--seconds 0) still gives every figure: those of a run not played.
        bool played = run != null && progress != null;
        var summary = new JsonObject
        {
            ["stage"] = stage,
            ["level"] = played ? run!.getLevel() : level ?? SavedLevel(),
            ["cleared"] = played && run!.isGameCleared(),
            ["defeated"] = played && run!.isGameEnded() && !run.isGameCleared(),
            ["bossesKilled"] = played ? run!.getBossKillCount() : 0,
            ["enemiesKilled"] = played ? run!.getEnemyKillCount() : 0,
            ["coins"] = played ? progress!.coinCount - coinsBefore : 0,
            ["piecesPicked"] = played ? run!.getPiecesPicked() : 0,
            ["eggsPicked"] = played ? run!.getEggsPicked() : 0,
            ["skills"] = skills ?? new JsonObject(),
            ["skillDamage"] = skillDamage,
            ["saveFailed"] = SaveFailures.AnyFailed,
        };
        summary["gameSeconds"] = MathF.Round(Time.GameTime, 2);
        summary["realMs"] = clock.ElapsedMilliseconds;
        return summary;
    }

    /// <summary>The level the saved progress chooses for the next run.</summary>
    static int SavedLevel()
    {
        var data = DataManager.Instance!;
        data.loadData();
        return data.selectLevel;
    }

    /// <summary>Each running set with its piece count (e.g. {"Fire": 2, "Ice": 1}), and the damage the skills dealt.</summary>
    static (JsonObject Skills, int Damage) SkillFigures()
    {
        var skills = new JsonObject();
        foreach (var (set, count) in SkillStats.getRunningSkills()) skills[set] = count;
        return (skills, SkillStats.Instance?.getSkillDamage() ?? 0);
    }
}
