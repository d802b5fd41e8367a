using System.Text.RegularExpressions;
using Tarnvale.Content;
using Tarnvale.Content.Art;
using Tarnvale.Frame;

namespace Tarnvale.Tests.Art;

/// <summary>
/// Every key the game asks for is a constant of the key classes in <c>frame/keys/</c>, and every constant there
/// resolves. The classes are read by reflection, so a key added to them is checked without touching this test.
/// </summary>
public class UsedKeysTests
{
    public static TheoryData<string> PictureKeys => KeyConstants.TheoryOf(typeof(ArtKeys));
    public static TheoryData<string> ListNames => KeyConstants.TheoryOf(typeof(ArtLists));
    public static TheoryData<string> TemplateNames => KeyConstants.TheoryOf(typeof(TemplateKeys));

    [Theory]
    [MemberData(nameof(PictureKeys))]
    public void Every_picture_key_is_painted(string key)
    {
        // A folder key is completed by a number: some picture must live in it.
        bool found = key.EndsWith('/')
            ? ArtCatalogue.Keys.Any(k => k.StartsWith(key, StringComparison.Ordinal))
            : ArtCatalogue.TryGetSprite(key, out _);
        Assert.True(found, key + " is not in the art catalogue");
    }

    [Theory]
    [MemberData(nameof(ListNames))]
    public void Every_list_name_is_a_list_of_the_catalogue(string name)
    {
        bool found = ArtCatalogue.ListNames.Contains(name)
            || ArtCatalogue.ListNames.Any(l => l.StartsWith(name, StringComparison.Ordinal) && char.IsDigit(l[name.Length]));
        Assert.True(found, name + " is not a list of the art catalogue");
    }

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_template_key_is_registered(string key)
    {
        using var world = new GameWorld();
        PersistentContent.Ensure();
        Assert.NotNull(AssetManager.Instance!.LoadObject(key));
    }

    // Keys spelled out where they are asked for escape the checks above; the painters and the sound presets
    // define keys, and the key classes state them.
    static readonly Regex KeyLiteral = new("\"(?:Prefebs|Objects|Effect|Equipment|Statue|Pets|Pet|Numbers|Coin|Item|Egg|UI|Enemy|Background|PetLight|Village)/[^\"]*\"");
    static readonly Regex LiteralLookUp = new("(?:LoadSprite|LoadObject|FindSprite|GetList|CopyList|playSound|playBGM|hasTag|getSource)\\(\\s*\"");

    [Fact]
    public void The_code_names_keys_only_through_the_key_classes()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tarnvale.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        string root = Path.Combine(dir!.FullName, "src", "Tarnvale");
        char sep = Path.DirectorySeparatorChar;
        string[] definers = [$"{sep}obj{sep}", $"{sep}bin{sep}", $"content{sep}art{sep}", $"content{sep}sound{sep}", $"frame{sep}keys{sep}"];
        var spelled = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (definers.Any(file.Contains)) continue;
            int line = 0;
            foreach (var text in File.ReadLines(file))
            {
                line++;
                string code = text.TrimStart();
                if (code.StartsWith("//")) continue;
                if (KeyLiteral.IsMatch(code) || LiteralLookUp.IsMatch(code)) spelled.Add($"{Path.GetFileName(file)}:{line}");
            }
        }
        Assert.True(spelled.Count == 0, "Keys spelled out instead of taken from frame/keys/: " + string.Join(", ", spelled));
    }
}
