using Tarnvale.Content.Art;
using Tarnvale.Rules;

namespace Tarnvale.Cli;

/// <summary>
/// The chart of `balance.png`, painted with the game's own painter: for each stage a bar up to the median of the
/// runs its first clear needed, a line from the least to the most, and a dot for each seed; the runs on a
/// logarithmic scale, so a wall stands out as a step.
/// </summary>
public static class BalanceChart
{
    public const int Width = 960, Height = 540;
    const int Left = 90, Right = 30, Top = 60, Bottom = 70;

    static readonly Rgba background = Rgba.Hex(0x1d2233), grid = Rgba.Hex(0x3a4160), ink = Rgba.Hex(0xe8e4d6),
        bar = Rgba.Hex(0x4f8fd8), spread = Rgba.Hex(0xf2c14e), dot = Rgba.Hex(0xf07a5a), missing = Rgba.Hex(0x8a4050);

    public static byte[] Render(BalanceReport report)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.FillRect(0, 0, Width, Height, background);
        PixelFont.Draw(canvas, "RUNS TO FIRST CLEAR PER STAGE", Left, 18, ink, 2);
        int most = 1;
        foreach (var s in report.Stages) most = Math.Max(most, s.Most ?? 1);
        double top = Math.Log10(Math.Max(10, most * 1.5));
        int plotHeight = Height - Top - Bottom, plotWidth = Width - Left - Right;
        int y(double runs) => Height - Bottom - (int)Math.Round(Math.Log10(Math.Max(1, runs)) / top * plotHeight);
        for (int decade = 1; decade <= most * 10; decade *= 10)
            foreach (int step in new[] { 1, 2, 5 })
            {
                int runs = decade * step;
                if (Math.Log10(runs) > top) break;
                canvas.HLine(Left, Width - Right, y(runs), grid);
                string label = runs.ToString(System.Globalization.CultureInfo.InvariantCulture);
                PixelFont.Draw(canvas, label, Left - 12 - PixelFont.MeasureWidth(label, 2), y(runs) - 7, ink, 2);
            }
        int columns = StageNumbers.Last;
        int column = plotWidth / columns;
        foreach (var s in report.Stages)
        {
            int centre = Left + column * (s.Stage - 1) + column / 2;
            string name = "STAGE " + s.Stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
            PixelFont.Draw(canvas, name, centre - PixelFont.MeasureWidth(name, 2) / 2, Height - Bottom + 14, ink, 2);
            if (s.Median is not double median)
            {
                PixelFont.Draw(canvas, "NONE", centre - PixelFont.MeasureWidth("NONE", 2) / 2, Height - Bottom - 30, missing, 2);
                continue;
            }
            int barTop = y(median);
            canvas.FillRect(centre - column / 4, barTop, column / 2, Height - Bottom - barTop, bar);
            canvas.ThickLine(centre, y(s.Least!.Value), centre, y(s.Most!.Value), 3f, spread);
            canvas.HLine(centre - 8, centre + 8, y(s.Least.Value), spread);
            canvas.HLine(centre - 8, centre + 8, y(s.Most.Value), spread);
            // The seeds' dots side by side across the bar, least to most.
            for (int i = 0; i < s.Needed.Length; i++)
                canvas.FillCircle(centre - column / 3 + (i + 0.5f) * (2 * column / 3) / s.Needed.Length, y(s.Needed[i]), 4f, dot);
            string cleared = s.SeedsCleared + "/" + report.Seeds.Count;
            PixelFont.Draw(canvas, cleared, centre - PixelFont.MeasureWidth(cleared, 2) / 2, Height - Bottom + 36, ink, 2);
        }
        canvas.HLine(Left, Width - Right, Height - Bottom, ink);
        canvas.VLine(Left, Top, Height - Bottom, ink);
        return ContactSheet.Encode(canvas);
    }
}
