namespace Tarnvale.Content.Art;

/// <summary>
/// Collects one scene's background sprites in list order: layers stand on the ground (pivot at the
/// bottom), hang from the top of the view (pivot at the top), or are ground strips whose walking
/// surface is the pivot; drifting, turning and light pieces follow the layers.
/// </summary>
public sealed class SceneryLayers(ArtBook book, string listName)
{
    public const int GroundHeight = 64, GroundSurface = 16;
    readonly List<string> keys = [];

    public string Next => $"{listName}/{keys.Count}";

    public void Add(SpriteDraft draft) { book.Add(draft); keys.Add(draft.Key); }

    public void Standing(PixelCanvas c) => Add(SceneryPainter.Layer(Next, c, 0f));
    public void Hanging(PixelCanvas c) => Add(SceneryPainter.Layer(Next, c, 1f));
    public void Sky(PixelCanvas c) => Add(SceneryPainter.Layer(Next, c, 0.15f));
    public void Ground(PixelCanvas c) => Add(SceneryPainter.Layer(Next, c, (GroundHeight - GroundSurface) / (float)GroundHeight));

    /// <summary>The four pulsing lights, widest first, hanging from the top of the view.</summary>
    public void Lights(Rgba tint)
    {
        int[] widths = [26, 44, 30, 18];
        float[] leans = [10, 18, -8, 6];
        for (int i = 0; i < 4; i++) Add(SceneryPainter.Piece(Next, SceneryPainter.LightShaft(widths[i], 140, tint, leans[i]), new(0.5f, 1f)));
    }

    public void Clouds(Ramp ramp, params int[] widths)
    {
        foreach (int w in widths) Add(SceneryPainter.Piece(Next, SceneryPainter.Cloud(w, Math.Max(16, w / 3), ramp, Next), SpriteDraft.Center));
    }

    public void Finish() => book.AddList(listName, [.. keys]);

    // ---- canvases ----

    public static PixelCanvas Canvas(int height) => new(SceneryPainter.TileWidth, height);

    /// <summary>A silhouette ridge on a canvas of the given height.</summary>
    public static PixelCanvas Ridge(string seed, int height, float baseHeight, float amplitude, bool jagged, Ramp ramp, int[] waves, Rgba? cap = null, float capDepth = 0)
    {
        var c = Canvas(height);
        SceneryPainter.Ridge(c, SceneryPainter.Profile(seed, c.Width, baseHeight, amplitude, jagged, waves), ramp, cap, capDepth);
        return c;
    }

    public static PixelCanvas Hang(string seed, int height, float depth, float amplitude, Ramp ramp, int strandEvery, float strandLength, bool pointed)
    {
        var c = Canvas(height);
        SceneryPainter.Hang(c, SceneryPainter.Profile(seed, c.Width, depth, amplitude, false, 2, 5, 9), ramp, strandEvery, strandLength, pointed);
        return c;
    }

    /// <summary>Draws a thing that crosses an edge of the tile a second time across the opposite edge, so the neighbouring tile continues it.</summary>
    public static void Wrap(float x, float halfWidth, Action<float> draw)
    {
        draw(x);
        if (x - halfWidth < 0) draw(x + SceneryPainter.TileWidth);
        if (x + halfWidth >= SceneryPainter.TileWidth) draw(x - SceneryPainter.TileWidth);
    }

    /// <summary>Evenly spread positions that stay clear of the tile's edges, so nothing is cut at a seam.</summary>
    public static IEnumerable<float> Spots(int count, float margin, string seed, float jitter = 0)
    {
        var rng = new ArtRandom(seed);
        float span = SceneryPainter.TileWidth - 2 * margin;
        for (int i = 0; i < count; i++) yield return margin + span * (i + 0.5f) / count + rng.Range(-jitter, jitter);
    }
}
