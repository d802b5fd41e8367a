using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarnvale.Bench;

/// <summary>The figures of a bench run: printed as they come, and as one JSON object at the end.</summary>
sealed class BenchResults
{
    readonly JsonObject all = new();

    /// <summary>Records a figure with its unit and the goal it is held against (null when it has none).</summary>
    public void Add(string name, double value, string unit, double? goal = null)
    {
        value = Math.Round(value, 4);
        string verdict = goal is double g ? (value <= g ? "  ok (goal ≤ " : "  MISSED (goal ≤ ") + g.ToString(CultureInfo.InvariantCulture) + ")" : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-44} {value,12:0.####} {unit}{verdict}"));
        var entry = new JsonObject { ["value"] = value, ["unit"] = unit };
        if (goal != null) entry["goal"] = goal;
        all[name] = entry;
    }

    /// <summary>Records a figure that is to reach at least its goal (a speed).</summary>
    public void AddAtLeast(string name, double value, string unit, double goal)
    {
        value = Math.Round(value, 4);
        string verdict = (value >= goal ? "  ok (goal ≥ " : "  MISSED (goal ≥ ") + goal.ToString(CultureInfo.InvariantCulture) + ")";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-44} {value,12:0.####} {unit}{verdict}"));
        all[name] = new JsonObject { ["value"] = value, ["unit"] = unit, ["goalAtLeast"] = goal };
    }

    public void Note(string text) => Console.WriteLine("  " + text);

    public string ToJson() => all.ToJsonString();
}
