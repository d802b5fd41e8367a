/*
 * Plays the game headless through AutoplayCommand and checks the figures it reports. Play returns
 * the summary as a JSON object, while Run takes a parsed command line, writes the summary as text
 * and returns an exit code. A test first opens a scratch data folder or a player's home folder,
 * because the saves that follow must land there. Where a run needs a prepared save, the test fills
 * DataManager, saves it and destroys its object before playing.
 */
using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Tests.Cli;

public class AutoplayTests
{
    /// <summary>
    /// The order counts: the test with no seconds compares this list with the summary's keys as a
    /// sequence, so a key added, dropped or moved in the summary must change here too.
    /// </summary>
    static readonly string[] SummaryKeys =
        ["stage", "level", "cleared", "defeated", "bossesKilled", "enemiesKilled", "coins", "piecesPicked", "eggsPicked", "skills", "skillDamage", "saveFailed", "gameSeconds", "realMs"];

    [Fact]
    public void A_budget_of_no_seconds_still_prints_every_figure_of_the_summary()
    {
        using var folder = new ScratchDataFolder();
        var summary = AutoplayCommand.Play(stage: 2, level: null, seconds: 0, seed: 1);
        Assert.Equal(SummaryKeys, summary.Select(p => p.Key));
        // With no level given and nothing saved in the new folder, the run falls back to level 1.
        Assert.Equal((2, 1, false, 0), ((int)summary["stage"]!, (int)summary["level"]!, (bool)summary["cleared"]!, (int)summary["coins"]!));
    }

    [Fact]
    public void A_run_at_a_chosen_level_plays_at_it_and_leaves_the_saved_choice_alone()
    {
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        data.loadData();
        data.selectLevel = 2;
        data.saveData();
        // The save comes before this, as the choice must be in the store once the object that held
        // it is gone.
        GameObject.Destroy(data.GameObject);

        var summary = AutoplayCommand.Play(stage: 1, level: 5, seconds: 20, seed: 1);

        Assert.Equal(5, (int)summary["level"]!);
        // Reads the file itself with the game's protection key, so the check rests on what was
        // stored and not on a value still held in memory.
        Assert.Equal(2, new Tarnvale.Engine.Storage.ProtectedPreferenceStore(Path.Combine(folder.Path, ProgressStore.FileName),
            new Tarnvale.Platform.GameSettings().saveProtectionKey).GetInt(SaveKeys.SelectLevel));
        // With no level asked for, the saved 2 is used, which also shows that the run at level 5
        // left it in force.
        Assert.Equal(2, (int)AutoplayCommand.Play(stage: 1, level: null, seconds: 2, seed: 1)["level"]!);
    }

    [Fact]
    public void The_built_in_player_fights_and_prints_one_summary_line_without_touching_the_players_data()
    {
        using var home = new PlayerHomeFolder();
        var output = new StringWriter();
        var line = CommandLine.Parse("--headless --autoplay --stage 1 --seconds 40 --seed 7".Split(' '), out _)!;

        Assert.Equal(0, AutoplayCommand.Run(line, output));

        // Only the last line has to be JSON; TrimEnd drops the closing line break, which would
        // otherwise leave an empty last entry.
        var lines = output.ToString().TrimEnd().Split('\n');
        var summary = JsonNode.Parse(lines[^1])!.AsObject();
        foreach (var key in SummaryKeys) Assert.True(summary.ContainsKey(key), key);
        Assert.Equal(1, (int)summary["stage"]!);
        Assert.True((int)summary["enemiesKilled"]! > 0);
        Assert.True((int)summary["coins"]! > 0);
        // The extra 0.1 leaves room for the frame that carries the clock past the 40 seconds asked
        // for.
        Assert.InRange((float)summary["gameSeconds"]!, 1f, 40.1f);
        Assert.Empty(Directory.GetFiles(home.Path));
    }

    [Fact]
    public void A_new_game_can_ride_stage_one_from_its_entrance_to_the_clear_and_back_to_the_village()
    {
        using var folder = new ScratchDataFolder();
        // With this seed the pieces found on the way are enough for the boss (not every seed's are).
        var summary = AutoplayCommand.Play(stage: 1, level: null, seconds: 400, seed: 1);
        Assert.True((bool)summary["cleared"]!, summary.ToJsonString());
        Assert.Equal(1, (int)summary["bossesKilled"]!);
        Assert.Equal("Village", Scenes.Active.Name);
    }

    [Fact]
    public void Two_runs_with_one_seed_play_the_same_though_the_thread_pool_answers_late_and_the_source_drew_before()
    {
        // Each call gets its own folder, disposed on return, so the second run can't play on from
        // the first one's save. The real time is removed because it differs from run to run even
        // when the play is the same.
        JsonObject Summary()
        {
            using var folder = new ScratchDataFolder();
            var summary = AutoplayCommand.Play(stage: 1, level: null, seconds: 400, seed: 4);
            summary.Remove("realMs");
            return summary;
        }

        var quiet = Summary();

        // The second run starts from another state of the random source and with every thread of the pool held, so
        // whatever the game does there (the in-house service, its answers, the advertising id, the pictures)
        // lands frames later than in the first.
        for (int i = 0; i < 1000; i++) GameRandom.Range(0, 100);
        using var release = new ManualResetEventSlim();
        // Twice the pool's minimum is queued, for example 16 waits for 8 workers, so the game's
        // own work has to queue behind them. Each wait ends after 30 seconds at the latest.
        ThreadPool.GetMinThreads(out int workers, out _);
        for (int i = 0; i < workers * 2; i++) ThreadPool.QueueUserWorkItem(_ => release.Wait(TimeSpan.FromSeconds(30)));
        JsonObject late;
        // The threads are let go even when the run throws, or they would stay held into the tests
        // that follow.
        try { late = Summary(); }
        finally { release.Set(); }

        Assert.Equal(quiet.ToJsonString(), late.ToJsonString());
    }

    [Fact]
    public void The_summary_names_the_running_sets_and_the_damage_their_skills_dealt()
    {
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        data.loadData();
        // Two fire pieces (picture 11) and two lightning pieces (picture 15); no tutorial, whose weapon would
        // be better than the lightning one.
        data.tutorialGame = true;
        // Two pieces of each picture make two sets run side by side, and each is expected in the
        // summary with the figure 2.
        data.selectHorse.imageIndex = 11;
        data.selectArmor.imageIndex = 11;
        data.selectWeapon.imageIndex = 15;
        data.selectHelmet.imageIndex = 15;
        data.saveData();
        GameObject.Destroy(data.GameObject);

        var summary = AutoplayCommand.Play(stage: 1, level: null, seconds: 30, seed: 3);

        var skills = summary["skills"]!.AsObject();
        Assert.Equal(2, (int)skills["Fire"]!);
        Assert.Equal(2, (int)skills["Lightning"]!);
        Assert.True((int)summary["skillDamage"]! > 0, summary.ToJsonString());
    }
}
