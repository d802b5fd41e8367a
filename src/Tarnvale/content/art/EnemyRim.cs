namespace Tarnvale.Content.Art;

/// <summary>
/// How a stage's enemies are set off from its scenery: the outermost ring of each picture is inked in
/// <see cref="Dark"/>, or in <see cref="Light"/> at the heights where the scenery behind them is dark (a dark
/// forest, the night of the abyss, the pines above a snowfield), like the rim light an artist gives a figure
/// against a dark ground. Heights are art pixels counted up from the ground.
/// </summary>
public sealed record EnemyRim(Rgba Dark, Rgba Light, params (int From, int To)[] LightRows)
{
    /// <summary>A rim of ink all round, for a light stage.</summary>
    public static EnemyRim Inked(Rgba dark) => new(dark, dark);

    public Rgba At(int height)
    {
        foreach (var (from, to) in LightRows)
            if (height >= from && height < to) return Light;
        return Dark;
    }

    /// <summary>
    /// Recolours the outermost ring of pictures that share one frame and are drawn over each other (the parts of
    /// a body): every painted pixel of a layer with a clear neighbour in all of them together.
    /// </summary>
    public void Apply(params PixelCanvas[] layers)
    {
        int w = layers[0].Width, h = layers[0].Height;
        var solid = new bool[w * h];
        foreach (var layer in layers)
            for (int i = 0; i < solid.Length; i++) solid[i] |= layer.Pixels[i].A >= 128;
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && solid[y * w + x];
        for (int y = 0; y < h; y++)
        {
            var ink = At(h - 1 - y);
            for (int x = 0; x < w; x++)
            {
                if (!solid[y * w + x] || (Solid(x - 1, y) && Solid(x + 1, y) && Solid(x, y - 1) && Solid(x, y + 1))) continue;
                foreach (var layer in layers)
                    if (layer.Pixels[y * w + x].A >= 128) layer.Pixels[y * w + x] = ink;
            }
        }
    }
}
