using Tarnvale.Engine.Audio;

namespace Tarnvale.Content.Sound;

/// <summary>Writes the whole sound catalogue as WAV files, for listening outside the game.</summary>
public static class SoundExporter
{
    /// <summary>
    /// Writes every effect and music loop as "tag.wav" into <paramref name="dir"/> (created when missing); returns the
    /// files written. <paramref name="progress"/> hears (files written, files in all) after each.
    /// </summary>
    public static IReadOnlyList<string> Export(string dir, Action<int, int>? progress = null)
    {
        Directory.CreateDirectory(dir);
        SoundCatalogue.RenderMusicInBackground();
        int total = SoundCatalogue.EffectTags.Count + SoundCatalogue.MusicTags.Count;
        var written = new List<string>();
        foreach (var tag in SoundCatalogue.EffectTags)
        {
            written.Add(Write(dir, tag, SoundCatalogue.GetEffect(tag)));
            progress?.Invoke(written.Count, total);
        }
        foreach (var tag in SoundCatalogue.MusicTags)
        {
            written.Add(Write(dir, tag, SoundCatalogue.GetMusic(tag)));
            progress?.Invoke(written.Count, total);
        }
        return written;
    }

    static string Write(string dir, string tag, AudioClip clip)
    {
        var path = Path.Combine(dir, tag + ".wav");
        using var file = File.Create(path);
        WavWriter.Write(file, clip);
        return path;
    }
}
