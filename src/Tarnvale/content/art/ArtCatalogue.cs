using System.Diagnostics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// Every picture of the game, painted by code once at start-up and packed into atlases. The asset
/// registry answers sprite keys from here; named lists serve the contents that take pictures by index
/// (coin values, rank frames, egg stages …). A run that draws nothing may take the catalogue without its pixels
/// (<see cref="BuildWithoutPixels"/>), read from what an earlier run of the same build worked out.
/// </summary>
public static class ArtCatalogue
{
    static readonly object gate = new();
    static Dictionary<string, Sprite>? sprites;
    static Dictionary<string, IReadOnlyList<Sprite>>? lists;
    static IReadOnlyCollection<string> keys = [];

    /// <summary>
    /// The painters, one per family. Each group paints into its own book on its own thread; the books
    /// are then joined in this order, so the catalogue is the same whichever thread finishes first.
    /// </summary>
    static readonly Action<ArtBook>[][] painterGroups =
    [
        [b => EquipmentPainter.PaintType(b, EquipmentType.TYPE_HELMET)],
        [b => EquipmentPainter.PaintType(b, EquipmentType.TYPE_ARMOR)],
        [b => EquipmentPainter.PaintType(b, EquipmentType.TYPE_WEAPON)],
        [b => EquipmentPainter.PaintType(b, EquipmentType.TYPE_HORSE)],
        [PetPainter.Paint],
        [ShadowPainter.Paint, PickupPainter.Paint, NumberPainter.Paint],
        [EffectPainter.Paint],
        [SkillEffectPainter.Paint],
        [IconPainter.Paint, UiTitlePainter.Paint],
        [UiPainter.Paint, BarPainter.Paint],
        [EggPainter.Paint],
        [b => EnemyBodyArt.Paint(b, 1), b => EnemyBodyArt.Paint(b, 2), b => EnemyBodyArt.Paint(b, 3)],
        [b => EnemyBodyArt.Paint(b, 4), b => EnemyBodyArt.Paint(b, 5), b => EnemyBodyArt.Paint(b, 6)],
        [b => EnemyBodyArt.Paint(b, EnemyRoster.CrackStage)],
        // The knight's own painter paints its enemy pictures too.
        [KnightStagePainter.Paint],
        [b => StageScenery.Paint(b, 0), StorePainter.Paint, SceneryPiecePainter.Paint],
        [VillagePainter.Paint, PortalPainter.Paint],
        [TitlePainter.Paint, CreditPainter.Paint, VillageUiPainter.Paint, SettingUiPainter.Paint, BubbleFontPainter.Paint],
        [b => StageScenery.Paint(b, 1), b => StageScenery.Paint(b, 2)],
        [b => StageScenery.Paint(b, 3), b => StageScenery.Paint(b, 4)],
        [b => StageScenery.Paint(b, 5), b => StageScenery.Paint(b, 6)],
        [b => StageScenery.Paint(b, 7), b => StageScenery.Paint(b, 8)],
        [AdPainter.Paint, PromotionUiPainter.Paint],
    ];

    /// <summary>Painters that work from what the others painted (the statue is carved from the pieces).</summary>
    static readonly Action<ArtBook>[] finishers = [StatuePainter.Paint];

    /// <summary>Milliseconds the last real build took (painting and packing).</summary>
    public static double LastBuildMilliseconds { get; private set; }

    public static IReadOnlyCollection<string> Keys { get { Build(); return keys; } }

    /// <summary>Paints and packs everything once; later calls return at once.</summary>
    public static void Build()
    {
        if (Volatile.Read(ref sprites) is not null) return;
        lock (gate)
        {
            if (sprites is not null) return;
            Paint();
        }
    }

    /// <summary>
    /// For a run that draws nothing and reads no pixel (a headless game run): the sprites with their sizes, pivots and
    /// lists as painting would make them, on textures without pixels, read from the cache folder's layout file of this
    /// build. Without that file everything is painted (and the file written for the runs after). Later calls, and calls
    /// after <see cref="Build"/>, return at once.
    /// </summary>
    public static void BuildWithoutPixels(string cacheFolder)
    {
        if (Volatile.Read(ref sprites) is not null) return;
        lock (gate)
        {
            if (sprites is not null) return;
            var clock = Stopwatch.StartNew();
            string path = ArtLayoutFile.PathFor(cacheFolder);
            if (ArtLayoutFile.TryRead(path, out var byKey, out var named))
            {
                Install(byKey, named, clock);
                return;
            }
            Paint();
            ArtLayoutFile.Write(path, sprites!, lists!);
        }
    }

    static void Paint()
    {
        var clock = Stopwatch.StartNew();
        var books = new ArtBook[painterGroups.Length];
        Parallel.For(0, painterGroups.Length, g =>
        {
            var own = new ArtBook();
            foreach (var paint in painterGroups[g]) paint(own);
            books[g] = own;
        });
        var book = new ArtBook();
        foreach (var part in books) book.Join(part);
        foreach (var finish in finishers) finish(book);
        var packed = AtlasPacker.Pack(book.Drafts, "Atlas/");
        var byKey = new Dictionary<string, Sprite>(packed.Count, StringComparer.Ordinal);
        foreach (var s in packed) byKey.Add(s.Name, s);
        var named = new Dictionary<string, IReadOnlyList<Sprite>>(StringComparer.Ordinal);
        foreach (var (name, listKeys) in book.Lists)
        {
            var list = new Sprite[listKeys.Count];
            for (int i = 0; i < list.Length; i++)
                list[i] = byKey.TryGetValue(listKeys[i], out var s) ? s : throw new InvalidOperationException($"The list {name} names the missing key {listKeys[i]}.");
            named.Add(name, list);
        }
        Install(byKey, named, clock);
    }

    static void Install(Dictionary<string, Sprite> byKey, Dictionary<string, IReadOnlyList<Sprite>> named, Stopwatch clock)
    {
        lists = named;
        keys = byKey.Keys.ToArray();
        LastBuildMilliseconds = clock.Elapsed.TotalMilliseconds;
        Volatile.Write(ref sprites, byKey);
    }

    public static bool TryGetSprite(string key, out Sprite sprite)
    {
        Build();
        return sprites!.TryGetValue(key, out sprite!);
    }

    /// <summary>The sprite of the key, or null (drawn as nothing) when no painter made it.</summary>
    public static Sprite? FindSprite(string key) => TryGetSprite(key, out var sprite) ? sprite : null;

    /// <summary>A named list of sprites; empty when no painter made that list.</summary>
    public static IReadOnlyList<Sprite> GetList(string listName)
    {
        Build();
        return lists!.TryGetValue(listName, out var list) ? list : [];
    }

    /// <summary>A list of <see cref="GetList"/> copied, for the components that own their list of pictures.</summary>
    public static List<Sprite> CopyList(string listName) => new(GetList(listName));

    /// <summary>The names of every list, for the exporter and the tests.</summary>
    public static IReadOnlyCollection<string> ListNames { get { Build(); return lists!.Keys; } }
}
