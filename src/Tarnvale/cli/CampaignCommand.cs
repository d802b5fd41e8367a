using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Cli;

/// <summary>
/// `--headless --campaign [--runs N] [--seed X]`: the whole game played by the <see cref="CampaignPilot"/> from a new
/// game (or the progress of `--data-dir`) for N stage runs, one JSON line per run and the summary as the last line.
/// Without `--data-dir` it plays in a throw-away data folder.
/// </summary>
public static class CampaignCommand
{
    public const int DefaultRuns = 400;
    /// <summary>Game seconds the whole campaign may take at most, per run asked for (a stuck village stops it).</summary>
    public const float GameSecondsPerRun = 1200f;

    public static int Run(CommandLine line, TextWriter output) => ThrowAwayDataFolder.Around(line.DataDir, "tarnvale-campaign-", () =>
    {
        var summary = Play(line.Runs ?? DefaultRuns, line.Seed, run => output.WriteLine(run.ToJsonString()));
        output.WriteLine(summary.ToJsonString());
        // A campaign whose gains did not reach the disk did not succeed, whatever it won.
        return SaveFailures.AnyFailed ? 1 : 0;
    });

    /// <summary>Plays <paramref name="runs"/> runs, handing each run's line to <paramref name="ranOne"/>; returns the summary.</summary>
    public static JsonObject Play(int runs, int? seed, Action<JsonObject> ranOne)
    {
        var clock = Stopwatch.StartNew();
        if (seed is int s) GameRandom.Seed(s);
        SaveFailures.Reset();
        using var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        var pilot = new CampaignPilot(platform);
        var firstClears = new JsonObject();
        int played = 0, highest = 0, coins = 0;
        pilot.RunEnded += (scene, data, gaveUp) =>
        {
            played++;
            highest = data.clearStage;
            coins = data.coinCount;
            int stage = scene.getStage();
            string key = stage.ToString(CultureInfo.InvariantCulture);
            if (scene.isGameCleared() && !firstClears.ContainsKey(key)) firstClears[key] = played;
            ranOne(RunLine(played, scene, data, pilot.tally, gaveUp));
        };
        // The player never follows a link; should a screen open one, no browser comes up in a headless run.
        var opener = UrlOpener.launcher;
        UrlOpener.launcher = static _ => true;
        try
        {
            GameContent.Start(host, null);
            float budget = runs * GameSecondsPerRun;
            while (played < runs && !host.HasEnded && Time.GameTime < budget)
            {
                pilot.Step();
                host.Step();
            }
        }
        finally
        {
            UrlOpener.launcher = opener;
        }
        return new JsonObject
        {
            ["runs"] = played,
            ["highestStage"] = highest,
            ["firstClears"] = firstClears,
            ["coins"] = coins,
            ["gameSeconds"] = MathF.Round(Time.GameTime, 2),
            ["realMs"] = clock.ElapsedMilliseconds,
        };
    }

    static JsonObject RunLine(int run, GameScene scene, DataManager data, CampaignTally tally, bool gaveUp) => new()
    {
        ["run"] = run,
        ["stage"] = scene.getStage(),
        ["level"] = scene.getLevel(),
        ["cleared"] = scene.isGameCleared(),
        ["gaveUp"] = gaveUp,
        ["kills"] = scene.getEnemyKillCount(),
        ["coinsAfter"] = data.coinCount,
        ["equipmentPower"] = EquipmentPower(data),
        ["equipmentHp"] = data.selectHelmet.hp + data.selectHelmet.addHp + data.selectArmor.hp + data.selectArmor.addHp
            + data.selectWeapon.hp + data.selectWeapon.addHp + data.selectHorse.hp + data.selectHorse.addHp,
        ["pet"] = data.selectPet.imageIndex > 0 ? PetText(data.selectPet) : null,
        ["combines"] = tally.Combines,
        ["sales"] = tally.Sales,
        ["hatches"] = tally.Hatches,
        ["boxes"] = tally.Boxes,
        ["upgrades"] = tally.Upgrades,
        ["gameSeconds"] = MathF.Round(Time.GameTime, 2),
    };

    /// <summary>The power the four worn pieces give the rider, their added power included.</summary>
    public static int EquipmentPower(DataManager data) =>
        data.selectHelmet.power + data.selectHelmet.addPower + data.selectArmor.power + data.selectArmor.addPower
        + data.selectWeapon.power + data.selectWeapon.addPower + data.selectHorse.power + data.selectHorse.addPower;

    static JsonObject PetText(in PetData pet) => new()
    {
        ["rank"] = pet.rank.ToString(),
        ["level"] = pet.level,
        ["picture"] = pet.imageIndex,
    };
}
