namespace Tarnvale.Content.Art;

/// <summary>
/// "Numbers/0" … "Numbers/9": chunky digits painted white with a grey foot and a dark rim, so a tint
/// colours them (the critical number's orange, the skills' white) and they stay readable on any ground.
/// </summary>
public static class NumberPainter
{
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

    public static void Paint(ArtBook book)
    {
        var keys = new string[10];
        for (int d = 0; d < 10; d++)
        {
            keys[d] = $"Numbers/{d}";
            book.Add(keys[d], Digit(d), SpriteDraft.Center);
        }
        book.AddList("Numbers", keys);
    }

    static PixelCanvas Digit(int d)
    {
        var c = new PixelCanvas(6, 9);
        var rows = digits[d];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < 4; x++)
                if (rows[y][x] == '#') c[x + 1, y + 1] = y >= 5 ? Rgba.Of(206, 208, 220) : Rgba.White;
        c.Outline(Rgba.Of(24, 18, 34));
        return c;
    }
}
