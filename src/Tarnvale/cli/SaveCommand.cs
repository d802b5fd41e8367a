/*
 * Answers the three `save` actions, sending results to the output writer and refusals to the error
 * writer, with exit code 0 or 1 to match. Run picks the handler: any action other than export or
 * import lists the copies when no name is given and restores the named one otherwise, while import
 * relies on its caller to supply a file. The handlers share no state; each checks what it can
 * about the path or size, then leaves the storage work to SaveTransfer, ProgressStore or
 * KeptProgress and words the outcome.
 */
using System.Globalization;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// `save export [FILE]`, `save import FILE` and `save restore [NAME]`: the saved progress as readable JSON, and the
/// copies of it kept in the data folder. Export and the list of copies only read: they make, move and write nothing
/// in the data folder.
/// </summary>
public static class SaveCommand
{
    /// <summary>Runs the command; returns the process exit code.</summary>
    public static int Run(string action, string? file, TextWriter output, TextWriter error) => action switch
    {
        "export" => Export(file, output, error),
        "import" => Import(file!, output, error),
        _ => file == null ? ListCopies(output) : Restore(file, output, error),
    };

    /// <summary>
    /// The progress is read before the target is looked at, so with nothing saved no file is
    /// created or overwritten.
    /// </summary>
    static int Export(string? file, TextWriter output, TextWriter error)
    {
        string? json = SaveTransfer.Export(ProgressStore.OpenReadOnly());
        if (json == null)
        {
            error.WriteLine("no saved progress");
            return 1;
        }
        if (file == null)
        {
            output.WriteLine(json);
            return 0;
        }
        // Must come before the write, because File.WriteAllText replaces whatever the file already
        // holds.
        if (IsLiveFile(file))
        {
            error.WriteLine($"{file} is one of the game's own files in the data folder; export to another file.");
            return 1;
        }
        try
        {
            File.WriteAllText(file, json + "\n");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write {file}: {DiskProblem.Describe(e, Path.GetFullPath(file))}");
            return 1;
        }
    }

    static int Import(string file, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            // The size is checked before the read, so an oversized file is never loaded into
            // memory; one of exactly MaxFileBytes still passes. A missing path or a folder makes
            // Length throw FileNotFoundException, an IOException, which the catch below reports.
            if (new FileInfo(file).Length > SaveLimits.MaxFileBytes)
            {
                error.WriteLine($"{file} was not imported: it is larger than {SaveLimits.MaxFileBytes / 1024} KB, far more than any saved progress. The saved progress is unchanged.");
                return 1;
            }
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot read {file}: {(Directory.Exists(file) ? "it is a folder" : e.Message)}");
            return 1;
        }
        // A null result means success; any other text is the reason, and goes into the message.
        string? problem = SaveTransfer.Import(ProgressStore.Current, text);
        if (problem != null)
        {
            error.WriteLine($"{file} was not imported: {problem}. The saved progress is unchanged.");
            return 1;
        }
        output.WriteLine($"imported {file}");
        return 0;
    }

    static int ListCopies(TextWriter output)
    {
        var copies = KeptProgress.List();
        string folder = DataFolder.Resolve();
        if (copies.Count == 0)
        {
            output.WriteLine($"No copies of the saved progress are kept in {folder}.");
            return 0;
        }
        output.WriteLine($"Copies of the saved progress kept in {folder}, newest first:");
        // Max throws on an empty list, so the early return above has to stay ahead of it.
        int width = copies.Max(c => c.Name.Length);
        foreach (var copy in copies)
        {
            string saved = copy.SavedUtc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
            // Names are padded to the longest one so the dates line up; a null Holds is shown as a
            // copy that the current key cannot open.
            output.WriteLine($"  {copy.Name.PadRight(width)}  saved {saved}  {copy.Holds ?? "cannot be opened with the saveProtectionKey now set"}");
        }
        output.WriteLine("Restore one with: Tarnvale save restore NAME (the progress in use is kept as a copy first).");
        return 0;
    }

    static int Restore(string name, TextWriter output, TextWriter error)
    {
        string? problem = KeptProgress.Restore(name, out string? keptAs);
        if (problem != null)
        {
            error.WriteLine($"{name} was not restored: {problem}.");
            return 1;
        }
        output.WriteLine(keptAs == null ? $"restored {name}" : $"restored {name}; the progress it replaced is kept as {keptAs}");
        return 0;
    }

    /// <summary>The progress file, its backup and kept copies, the settings and the lock: an export must not overwrite them.</summary>
    static bool IsLiveFile(string file)
    {
        // Relative paths and ".." parts are resolved first, so another spelling of a path into the
        // data folder is still recognised.
        string path = Path.GetFullPath(file);
        string folder = Path.TrimEndingDirectorySeparator(DataFolder.Resolve());
        // Only files directly in the data folder count; one in a subfolder may be exported to. The
        // folder's trailing separator is trimmed because GetDirectoryName returns none, and the
        // two would otherwise differ.
        if (!string.Equals(Path.GetDirectoryName(path), folder, StringComparison.Ordinal)) return false;
        string name = Path.GetFileName(path);
        // The prefix match covers every name that begins with the progress file's name, while the
        // settings and lock names must match exactly.
        return name.StartsWith(ProgressStore.FileName, StringComparison.Ordinal) || name == GameSettings.FileName || name == DataFolderLock.FileName;
    }
}
