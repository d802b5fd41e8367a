using System.Globalization;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Tests.Stage.Screens;

namespace Tarnvale.Tests.Window;

/// <summary>The battle screen's stats and counters read over the scenery of every stage, measured in the built game's frames.</summary>
public class BattleScreenContrastTests
{
    const double LeastContrast = 4.5;

    /// <summary>Relative luminance of an sRGB colour (0 black … 1 white).</summary>
    static double Luminance(byte r, byte g, byte b)
    {
        static double Linear(byte c)
        {
            double s = c / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    static (byte, byte, byte) Bytes(Color c) => (Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b));

    /// <summary>Each text of the battle screen: its name, its rectangle in frame pixels (y from the top), its colour and its outline's.</summary>
    static List<(string Name, int X0, int Y0, int X1, int Y1, (byte, byte, byte) Ink, (byte, byte, byte)? Outline)> Texts()
    {
        using var world = new ScreenWorld();
        var ui = world.Screens().gameUIComponent!;
        var texts = new List<(string, int, int, int, int, (byte, byte, byte), (byte, byte, byte)?)>();
        foreach (var (name, label) in new[] { ("power", ui.textPower), ("critical", ui.textCritical), ("shield", ui.textShield), ("speed", ui.textSpeed), ("hp", ui.textHP), ("coins", ui.textCoin), ("eggs", ui.textEgg) })
        {
            var r = label!.RectTransform.ScreenRect;
            texts.Add((name, (int)r.X, 720 - (int)r.YMax, (int)r.XMax, 720 - (int)r.Y, Bytes(label.Color), label.Outline.a > 0 ? Bytes(label.Outline) : null));
        }
        return texts;
    }

    [WindowFact]
    public void Every_stat_and_counter_stands_out_from_what_is_behind_it_by_at_least_4_5_to_1_in_every_stage()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var texts = Texts();
        var failures = new List<string>();
        for (int stage = 1; stage <= 8; stage++)
        {
            var shot = Path.Combine(folder, $"stage{stage}.png");
            var run = GameBinary.RunInWindow("--data-dir", Path.Combine(folder, $"data{stage}"), "--stage", stage.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--after", "1.5");
            Assert.True(run.ExitCode == 0, $"stage {stage}: exit code {run.ExitCode}: {run.StandardError}");
            var frame = PngImage.Read(shot);
            foreach (var (name, x0, y0, x1, y1, ink, outline) in texts)
            {
                // The letters are the pixels in the text's own colour; what lies around them within two pixels
                // (one font pixel), other than the outline, is the background they are read against.
                int left = x1, top = y1, right = x0, bottom = y0;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                        if (Same(frame[x, y], ink)) { left = Math.Min(left, x); right = Math.Max(right, x); top = Math.Min(top, y); bottom = Math.Max(bottom, y); }
                if (left > right)
                {
                    failures.Add($"stage {stage} {name}: no text found");
                    continue;
                }
                double brightest = 0, darkest = 1;
                for (int y = Math.Max(0, top - 2); y <= Math.Min(719, bottom + 2); y++)
                    for (int x = Math.Max(0, left - 2); x <= Math.Min(1279, right + 2); x++)
                    {
                        var p = frame[x, y];
                        if (Same(p, ink) || (outline is { } o && Same(p, o))) continue;
                        double l = Luminance(p.R, p.G, p.B);
                        brightest = Math.Max(brightest, l);
                        darkest = Math.Min(darkest, l);
                    }
                double text = Luminance(ink.Item1, ink.Item2, ink.Item3);
                // Light text is read against the brightest background pixel, dark text against the darkest.
                double contrast = text > brightest ? (text + 0.05) / (brightest + 0.05) : (darkest + 0.05) / (text + 0.05);
                if (contrast < LeastContrast) failures.Add($"stage {stage} {name}: {contrast:0.00}:1");
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures) + $"; frames kept in {folder}");
        Directory.Delete(folder, recursive: true);
    }

    static bool Same((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B) c) => p.R == c.R && p.G == c.G && p.B == c.B;
}
