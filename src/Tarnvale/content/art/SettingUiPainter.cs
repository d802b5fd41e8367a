namespace Tarnvale.Content.Art;

/// <summary>
/// The settings screen's switches: a rounded track with a knob that carries the switch's sign, the knob on
/// the right over a green track marked "ON" when the switch is on, on the left over a grey track marked
/// "OFF" when it is off ("UI/Setting/bgm_on", "bgm_off", "sound_on", "sound_off", "fullscreen_on",
/// "fullscreen_off").
/// </summary>
public static class SettingUiPainter
{
    public const string Prefix = "UI/Setting/";
    const int Width = 40, Height = 20, KnobRadius = 8;
    static readonly Ramp trackOn = Ramp.Of(0x1a5a2a, 0x2c8a3c, 0x44b454, 0x7ade7a);
    static readonly Ramp trackOff = Ramp.Of(0x2a2c36, 0x3e4250, 0x5c606e, 0x7a7e8c);
    static readonly Ramp knob = Ramp.Of(0x8a7a62, 0xcfc2a4, 0xf0e6cc, 0xffffff);

    enum Sign { Music, Sound, FullScreen }

    public static void Paint(ArtBook book)
    {
        (string Name, Sign Sign)[] switches = [("bgm", Sign.Music), ("sound", Sign.Sound), ("fullscreen", Sign.FullScreen)];
        foreach (var (name, sign) in switches)
        {
            book.Add($"{Prefix}{name}_on", Switch(sign, on: true), SpriteDraft.Center);
            book.Add($"{Prefix}{name}_off", Switch(sign, on: false), SpriteDraft.Center);
        }
    }

    static PixelCanvas Switch(Sign sign, bool on)
    {
        var c = new PixelCanvas(Width, Height);
        var track = on ? trackOn : trackOff;
        // The track: a pill with a frame-gold rim, lit along its top.
        c.Paint(c.Mask().Rect(8, 2, Width - 16, Height - 4).Circle(8, 9.5f, 7.5f).Circle(Width - 9, 9.5f, 7.5f), UiPainter.FrameBand, Shading.Bevel);
        c.Paint(c.Mask().Rect(8, 4, Width - 16, Height - 8).Circle(8, 9.5f, 5.5f).Circle(Width - 9, 9.5f, 5.5f), track, Shading.Flat);
        c.HLine(8, Width - 9, 5, track.Light);
        c.HLine(8, Width - 9, Height - 6, track.Dark);
        string word = on ? "ON" : "OFF";
        int wordX = on ? 7 : Width - 5 - PixelFont.MeasureWidth(word);
        PixelFont.Draw(c, word, wordX + 1, 7, track.Outline);
        PixelFont.Draw(c, word, wordX, 6, on ? Palette.White.Highlight : Palette.Stone.Light);
        // The knob, and the switch's sign on it in ink.
        float kx = on ? Width - 10.5f : 9.5f, ky = 9.5f;
        c.Paint(c.Mask().Circle(kx, ky, KnobRadius), knob, Shading.Round);
        DrawSign(c, sign, (int)MathF.Round(kx), (int)MathF.Round(ky), on);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>The sign centred on (x, y), about 9 pixels across; off signs are struck through in red.</summary>
    static void DrawSign(PixelCanvas c, Sign sign, int x, int y, bool on)
    {
        var ink = Palette.Ink;
        switch (sign)
        {
            case Sign.Music:
                // Two quavers joined by their beam.
                c.FillEllipse(x - 3, y + 3, 2, 1.5f, ink);
                c.FillEllipse(x + 2, y + 2, 2, 1.5f, ink);
                c.VLine(x - 1, y - 4, y + 3, ink);
                c.VLine(x + 4, y - 5, y + 2, ink);
                c.Line(x - 1, y - 4, x + 4, y - 5, ink);
                c.Line(x - 1, y - 3, x + 4, y - 4, ink);
                break;
            case Sign.Sound:
                // A speaker and, when on, two waves before it.
                c.FillRect(x - 5, y - 1, 2, 3, ink);
                c.FillPolygon(ink, x - 3, y - 1, x, y - 4, x, y + 4.5f, x - 3, y + 2);
                if (on)
                {
                    c.VLine(x + 2, y - 1, y + 1, ink);
                    c.VLine(x + 4, y - 3, y + 3, ink);
                }
                break;
            default:
                // Four corners pointing out of the screen (in when off).
                int d = 4;
                foreach (var (sx, sy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                {
                    int cx = x + sx * d, cy = y + sy * d;
                    int inward = on ? -1 : 1;
                    c.HLine(cx, cx + sx * inward * 2, cy, ink);
                    c.VLine(cx, cy, cy + sy * inward * 2, ink);
                }
                c.Rect(x - 2, y - 2, 5, 5, ink);
                break;
        }
        if (!on) c.Line(x - 5, y + 5, x + 5, y - 5, Palette.ClothRed.Mid);
    }
}
