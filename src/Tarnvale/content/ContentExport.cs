using Tarnvale.Cli;
using Tarnvale.Content.Art;
using Tarnvale.Content.Sound;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Content;

/// <summary>`--export-art DIR`: every picture of the catalogue as PNG (with contact sheets and an index) and every sound as WAV.</summary>
public static class ContentExport
{
    const string SoundsStep = "sounds";

    /// <summary>Exports into <paramref name="dir"/>, with a progress bar on a terminal (the sprites, the contact sheets, the sounds).</summary>
    public static int Run(string dir, TextWriter output, TextWriter error)
    {
        if (File.Exists(dir))
        {
            error.WriteLine($"cannot export the art to {dir}: it is a file, not a folder");
            return 1;
        }
        try
        {
            IReadOnlyList<string> sounds;
            // The bar is gone before the closing line is written.
            using (var progress = ProgressReporters.Open("export-art"))
            {
                ArtExporter.Export(dir, (done, total, step) => progress.Report(done, total, step));
                sounds = SoundExporter.Export(Path.Combine(dir, "sound"), (done, total) => progress.Report(done, total, SoundsStep));
            }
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
