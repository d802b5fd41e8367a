using System.Text.RegularExpressions;
using Tarnvale.Content.Art;

namespace Tarnvale.Tests.Art;

/// <summary>Every picture key the game's code names resolves in the catalogue (keys are collected from the source).</summary>
public class UsedKeysTests
{
    static readonly Regex KeyLiteral = new("\"((?:Equipment|Statue|Pets|Numbers|Coin|Item|Egg|Objects/Shadow|Effect|UI|Enemy|Background)/[^\"]*)\"");
    static readonly Regex TemplateCall = new("LoadObject\\(\"([^\"]+)\"\\)");

    static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tarnvale.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Tarnvale");
    }

    /// <summary>Picture keys named in the code, with the file that names them; template keys are left out.</summary>
    static List<(string Key, string File)> KeysInCode()
    {
        var keys = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            // The painters define keys rather than ask for them; build output is not source.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            if (file.Contains($"content{Path.DirectorySeparatorChar}art{Path.DirectorySeparatorChar}")) continue;
            string text = File.ReadAllText(file);
            var templates = TemplateCall.Matches(text).Select(m => m.Groups[1].Value).ToHashSet();
            foreach (Match m in KeyLiteral.Matches(text))
            {
                string key = m.Groups[1].Value;
                // Interpolated keys ("Pets/{n}") and prose in comments are covered by the family tests of the catalogue.
                if (templates.Contains(key) || key.IndexOfAny(new[] { '{', '…', ' ' }) >= 0) continue;
                keys.Add((key, Path.GetFileName(file)));
            }
        }
        return keys;
    }

    [Fact]
    public void Every_key_and_key_family_named_in_the_code_resolves()
    {
        var keys = KeysInCode();
        Assert.NotEmpty(keys);
        var missing = new List<string>();
        foreach (var (key, file) in keys)
        {
            bool found = key.EndsWith('/')
                ? ArtCatalogue.Keys.Any(k => k.StartsWith(key, StringComparison.Ordinal)) || ArtCatalogue.ListNames.Any(l => l.StartsWith(key, StringComparison.Ordinal))
                : ArtCatalogue.TryGetSprite(key, out _) || ArtCatalogue.ListNames.Contains(key);
            if (!found) missing.Add($"{key} (in {file})");
        }
        Assert.True(missing.Count == 0, "Not in the catalogue: " + string.Join(", ", missing.Distinct()));
    }
}
