using Tarnvale.Content.Art;
using Tarnvale.Content.Sound;

namespace Tarnvale.Content;

/// <summary>`--export-art DIR`: every picture of the catalogue as PNG (with contact sheets and an index) and every sound as WAV.</summary>
public static class ContentExport
{
    public static int Run(string dir, TextWriter output)
    {
        ArtExporter.Export(dir);
        var sounds = SoundExporter.Export(Path.Combine(dir, "sound"));
        output.WriteLine($"Wrote the art catalogue ({ArtCatalogue.Keys.Count} sprites) and {sounds.Count} sounds to {dir}.");
        return 0;
    }
}
