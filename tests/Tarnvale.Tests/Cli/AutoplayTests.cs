using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Tests.Cli;

public class AutoplayTests
{
    [Fact]
    public void The_built_in_player_fights_and_prints_one_summary_line_without_touching_the_players_data()
    {
        using var home = new PlayerHomeFolder();
        var output = new StringWriter();
        var line = CommandLine.Parse("--headless --autoplay --stage 1 --seconds 40 --seed 7".Split(' '), out _)!;

        Assert.Equal(0, AutoplayCommand.Run(line, output));

        var lines = output.ToString().TrimEnd().Split('\n');
        var summary = JsonNode.Parse(lines[^1])!.AsObject();
        foreach (var key in new[] { "stage", "level", "cleared", "defeated", "bossesKilled", "enemiesKilled", "coins", "piecesPicked", "eggsPicked", "gameSeconds", "realMs" })
            Assert.True(summary.ContainsKey(key), key);
        Assert.Equal(1, (int)summary["stage"]!);
        Assert.True((int)summary["enemiesKilled"]! > 0);
        Assert.True((int)summary["coins"]! > 0);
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
    public void The_summary_names_the_running_sets_and_the_damage_their_skills_dealt()
    {
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        data.loadData();
        // Two fire pieces (picture 11) and two lightning pieces (picture 15).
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
