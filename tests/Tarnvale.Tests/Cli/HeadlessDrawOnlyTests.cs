using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Content.Art;
using Tarnvale.Tests.Window;

namespace Tarnvale.Tests.Cli;

/// <summary>
/// A headless game run skips what only draws or plays: the art's pixels (its sprites' sizes come from the layout an
/// earlier run of the build worked out) and the sound synthesis (no device hears it). The built game's summaries must
/// be those of a run in this process, where the art is painted whole.
/// </summary>
public class HeadlessDrawOnlyTests
{
    public static TheoryData<int, int, float> Runs => new()
    {
        { 1, 1, 300f },
        { 2, 3, 60f },
        { 7, 2, 40f },
        { 8, 1, 40f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_on_the_art_layout_alone_plays_exactly_as_one_with_the_painted_art(int stage, int seed, float seconds)
    {
        string cache = Directory.CreateTempSubdirectory("tarnvale-test-cache-").FullName;
        GameBinary.Result painting, layoutOnly;
        try
        {
            var environment = new Dictionary<string, string> { ["TARNVALE_CACHE_DIR"] = cache };
            string[] args = ["--headless", "--autoplay", "--stage", $"{stage}", "--seed", $"{seed}", "--seconds", $"{seconds}"];
            // The first run of a build paints the art and keeps its layout; the second reads the layout and paints nothing.
            painting = GameBinary.Run(args, removeDisplay: true, environment);
            Assert.Single(Directory.GetFiles(cache, "*.layout"));
            layoutOnly = GameBinary.Run(args, removeDisplay: true, environment);
        }
        finally { Directory.Delete(cache, recursive: true); }

        JsonObject inProcess;
        using (new ScratchDataFolder())
        {
            ArtCatalogue.Build();
            inProcess = AutoplayCommand.Play(stage, null, seconds, seed);
        }
        string expected = WithoutTime(inProcess);
        Assert.Equal(expected, WithoutTime(Summary(painting)));
        Assert.Equal(expected, WithoutTime(Summary(layoutOnly)));
        Assert.DoesNotContain("rror", layoutOnly.StandardError);
    }

    static JsonObject Summary(GameBinary.Result run)
    {
        Assert.True(run.ExitCode == 0, run.StandardError);
        return JsonNode.Parse(run.StandardOutput.TrimEnd().Split('\n')[^1])!.AsObject();
    }

    static string WithoutTime(JsonObject summary)
    {
        summary.Remove("realMs");
        return summary.ToJsonString();
    }
}
