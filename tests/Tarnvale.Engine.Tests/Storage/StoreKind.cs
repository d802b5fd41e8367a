using Tarnvale.Engine.Storage;

namespace Tarnvale.Engine.Tests.Storage;

/// <summary>Opens either kind of store so that one table of cases runs against both.</summary>
public static class StoreKind
{
    public const string Plain = "plain";
    public const string Protected = "protected";
    public const string Key = "a key setting for tests";

    public static PreferenceStore Open(string kind, string path) => kind switch
    {
        Plain => new PlainPreferenceStore(path),
        Protected => new ProtectedPreferenceStore(path, Key),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static TheoryData<string> Both => new() { Plain, Protected };
}
