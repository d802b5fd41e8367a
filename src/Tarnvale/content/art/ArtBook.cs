namespace Tarnvale.Content.Art;

/// <summary>What the painters hand in while the catalogue is built: drafts by key, and named lists of keys.</summary>
public sealed class ArtBook
{
    readonly Dictionary<string, SpriteDraft> drafts = new(StringComparer.Ordinal);
    readonly List<SpriteDraft> ordered = [];
    readonly Dictionary<string, List<string>> lists = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteDraft> Drafts => ordered;
    public IReadOnlyDictionary<string, List<string>> Lists => lists;

    public SpriteDraft Add(SpriteDraft draft)
    {
        if (!drafts.TryAdd(draft.Key, draft)) throw new InvalidOperationException($"The key {draft.Key} is painted twice.");
        ordered.Add(draft);
        return draft;
    }

    public SpriteDraft Add(string key, PixelCanvas canvas, System.Numerics.Vector2 pivot, int scale = SpriteDraft.DefaultScale) =>
        Add(new SpriteDraft(key, canvas, pivot, scale));

    /// <summary>Takes over another book's drafts and lists after this book's own.</summary>
    public void Join(ArtBook other)
    {
        foreach (var d in other.ordered) Add(d);
        foreach (var (name, keys) in other.lists) AddList(name, [.. keys]);
    }

    /// <summary>A named list of sprites in a fixed order (indexed by rank, type, coin value …).</summary>
    public void AddList(string name, params string[] keys)
    {
        if (!lists.TryAdd(name, [.. keys])) throw new InvalidOperationException($"The list {name} is made twice.");
    }
}
