using Tarnvale.Content.Art;
using Tarnvale.Content.Sound;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Content;

/// <summary>`--export-art DIR`: every picture of the catalogue as PNG (with contact sheets and an index) and every sound as WAV.</summary>
public static class ContentExport
{
    public static int Run(string dir, TextWriter output, TextWriter error)
    {
        if (File.Exists(dir))
        {
            error.WriteLine($"cannot export the art to {dir}: it is a file, not a folder");
            return 1;
        }
        try
        {
            ArtExporter.Export(dir);
            var sounds = SoundExporter.Export(Path.Combine(dir, "sound"));
            output.WriteLine($"Wrote the art catalogue ({ArtCatalogue.Keys.Count} sprites) and {sounds.Count} sounds to {dir}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot export the art to {dir}: {DiskProblem.Describe(e, Path.GetFullPath(dir))}");
            return 1;
        }
    }
}
