using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The floating damage digits, painted white with a grey foot and a dark rim so a tint colours them (the critical
/// number's orange, the skills' white) and they stay readable on any ground: "Numbers/0" … "Numbers/9" for a plain
/// hit, and "Numbers/Large/0" … for a critical one, which is shown at twice the size. The large digits are painted
/// at twice the grid, so at twice the size their pixels are the world's own, not doubled ones. Both draw
/// <see cref="LiftUnits"/> above their position (a number starts just above the struck enemy), so a number clears the
/// rider's head after the first quarter of its rise and a critical one at once.
/// </summary>
public static class NumberPainter
{
    public const string Prefix = "Numbers/", LargePrefix = "Numbers/Large/";
    /// <summary>World units from a digit's position up to its centre, at the number's scale of 1.</summary>
    public const float LiftUnits = 1.5f;

    static readonly Rgba rim = Rgba.Of(24, 18, 34), foot = Rgba.Of(206, 208, 220);

    static readonly string[][] digits =
    [
        [".##.", "#..#", "#..#", "#..#", "#..#", "#..#", ".##."],
        [".#..", "##..", ".#..", ".#..", ".#..", ".#..", "###."],
        [".##.", "#..#", "...#", "..#.", ".#..", "#...", "####"],
        ["###.", "...#", "...#", ".##.", "...#", "...#", "###."],
        ["#..#", "#..#", "#..#", "####", "...#", "...#", "...#"],
        ["####", "#...", "###.", "...#", "...#", "#..#", ".##."],
        [".##.", "#...", "#...", "###.", "#..#", "#..#", ".##."],
        ["####", "...#", "...#", "..#.", "..#.", ".#..", ".#.."],
        [".##.", "#..#", "#..#", ".##.", "#..#", "#..#", ".##."],
        [".##.", "#..#", "#..#", ".###", "...#", "...#", ".##."],
    ];

    // Ten columns by sixteen rows, three-pixel strokes: the same figures drawn at twice the grid.
    static readonly string[] largeDigits =
    [
        "..######..|.########.|###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|.########.|..######..",
        "....###...|...####...|..#####...|.##.###...|....###...|....###...|....###...|....###...|....###...|....###...|....###...|....###...|....###...|....###...|.#######..|.#######..",
        "..######..|.########.|###....###|###....###|.......###|......###.|.....###..|....###...|...###....|..###.....|.###......|###.......|###.......|###.......|##########|##########",
        "..######..|.########.|###....###|.......###|.......###|.......###|...######.|...######.|.......###|.......###|.......###|.......###|###....###|###....###|.########.|..######..",
        "###....###|###....###|###....###|###....###|###....###|###....###|###....###|###....###|##########|##########|.......###|.......###|.......###|.......###|.......###|.......###",
        "##########|##########|###.......|###.......|###.......|########..|#########.|.......###|.......###|.......###|.......###|.......###|###....###|###....###|.########.|..######..",
        "..######..|.########.|###....###|###.......|###.......|########..|#########.|###....###|###....###|###....###|###....###|###....###|###....###|###....###|.########.|..######..",
        "##########|##########|.......###|.......###|......###.|......###.|.....###..|.....###..|....###...|....###...|...###....|...###....|...###....|...###....|...###....|...###....",
        "..######..|.########.|###....###|###....###|###....###|###....###|.########.|.########.|###....###|###....###|###....###|###....###|###....###|###....###|.########.|..######..",
        "..######..|.########.|###....###|###....###|###....###|###....###|###....###|###....###|.#########|..########|.......###|.......###|###....###|###....###|.########.|..######..",
    ];

    public static void Paint(ArtBook book)
    {
        var keys = new string[10];
        var large = new string[10];
        for (int d = 0; d < 10; d++)
        {
            keys[d] = Prefix + d;
            book.Add(keys[d], Digit(digits[d]), Lifted(9, SpriteDraft.GridPixelsPerUnit));
            large[d] = LargePrefix + d;
            var canvas = Digit(largeDigits[d].Split('|'));
            book.Add(new SpriteDraft(large[d], canvas, Lifted(canvas.Height, SpriteDraft.GridPixelsPerUnit * 2), gridPixelsPerUnit: SpriteDraft.GridPixelsPerUnit * 2));
        }
        book.AddList("Numbers", keys);
        book.AddList("Numbers/Large", large);
    }

    /// <summary>A pivot below the picture, so it draws <see cref="LiftUnits"/> above its position.</summary>
    static Vector2 Lifted(int height, float pixelsPerUnit) => new(0.5f, 0.5f - LiftUnits * pixelsPerUnit / height);

    /// <summary>The figure in white with its lower third grey, inside a one-pixel dark rim.</summary>
    static PixelCanvas Digit(string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var c = new PixelCanvas(w + 2, h + 2);
        int footFrom = h * 5 / 7;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rows[y][x] == '#') c[x + 1, y + 1] = y >= footFrom ? foot : Rgba.White;
        c.Outline(rim);
        return c;
    }
}
