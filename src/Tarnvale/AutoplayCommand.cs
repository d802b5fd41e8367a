using System.Diagnostics;
using System.Text.Json.Nodes;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Skills;

namespace Tarnvale;

/// <summary>
/// `--headless --autoplay`: plays one stage run without a window with the built-in player and prints a JSON
/// summary as its last line. Without `--data-dir` it plays a new game in a throw-away data folder, so the
/// player's own progress is never touched.
/// </summary>
public static class AutoplayCommand
{
    public static int Run(CommandLine line, TextWriter output)
    {
        string? scratch = null;
        if (line.DataDir == null)
        {
            scratch = Directory.CreateTempSubdirectory("tarnvale-autoplay-").FullName;
            DataFolder.Override(scratch);
        }
        try
        {
            output.WriteLine(Play(line.Stage ?? 1, line.Level, line.Seconds, line.Seed).ToJsonString());
            return 0;
        }
        finally
        {
            ProgressStore.Use(null);
            if (scratch != null)
            {
                DataFolder.Override(null);
                Directory.Delete(scratch, recursive: true);
            }
        }
    }

    /// <summary>Plays until the run ends (and the village is reached) or the game-seconds budget is spent.</summary>
    public static JsonObject Play(int stage, int? level, float seconds, int? seed)
    {
        var clock = Stopwatch.StartNew();
        if (seed is int s) GameRandom.Seed(s);
        using var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        var pilot = new AutoplayPilot(platform);
        GameContent.Start(host, stage, level);

        var summary = new JsonObject();
        int coinsBefore = 0;
        bool seen = false, ended = false;
        while (Time.GameTime < seconds && !host.HasEnded)
        {
            pilot.Step();
            host.Step();
            var scene = pilot.Scene;
            if (scene == null || scene.IsDestroyed || scene.getStage() != stage)
            {
                // The run is over once its scene has given way to the village.
                if (ended && Scenes.Active.Name == SceneManager.VillageSceneName) break;
                continue;
            }
            var data = DataManager.Instance!;
            if (!seen)
            {
                seen = true;
                coinsBefore = data.coinCount;
            }
            summary = new JsonObject
            {
                ["stage"] = stage,
                ["level"] = scene.getLevel(),
                ["cleared"] = scene.isGameCleared(),
                ["defeated"] = scene.isGameEnded() && !scene.isGameCleared(),
                ["bossesKilled"] = scene.getBossKillCount(),
                ["enemiesKilled"] = scene.getEnemyKillCount(),
                ["coins"] = data.coinCount - coinsBefore,
                ["piecesPicked"] = scene.getPiecesPicked(),
                ["eggsPicked"] = scene.getEggsPicked(),
                ["skills"] = RunningSkills(),
                ["skillDamage"] = SkillStats.Instance?.getSkillDamage() ?? 0,
            };
            ended |= scene.isGameEnded();
        }
        summary["gameSeconds"] = MathF.Round(Time.GameTime, 2);
        summary["realMs"] = clock.ElapsedMilliseconds;
        return summary;
    }

    /// <summary>Each running set with its piece count, e.g. {"Fire": 2, "Ice": 1}.</summary>
    static JsonObject RunningSkills()
    {
        var skills = new JsonObject();
        foreach (var (set, count) in SkillStats.getRunningSkills()) skills[set] = count;
        return skills;
    }
}
