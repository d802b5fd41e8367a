using System.Globalization;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Storage;

/// <summary>
/// A store's file with its backup "&lt;name&gt;.bak" and its temp file "&lt;name&gt;.tmp" in the same folder.
/// A save writes and flushes the temp file, moves the current file to the backup, then moves the temp file into
/// place; each move is an atomic rename, so a kill at any moment leaves a complete old or new state in the file or
/// the backup. A damaged file is moved aside to "&lt;name&gt;.damaged-&lt;UTC time&gt;", never deleted. A file opened
/// read-only is only read: nothing is moved, removed or written.
/// </summary>
internal sealed class AtomicStoreFile
{
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";
    public const string ReplacedSuffix = ".replaced-";

    public readonly string Path;
    public readonly string BackupPath;
    public readonly string TempPath;
    readonly bool readOnly;

    /// <summary>Called at each step of a save; tests throw here to stop a save the way a kill would.</summary>
    internal static Action<SaveStep>? StepReached;

    // A damaged main file that could not be moved aside must not become the backup at the next save,
    // where it would replace the last good state.
    bool damagedMainInPlace;

    public AtomicStoreFile(string path, bool readOnly = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + BackupSuffix;
        TempPath = Path + ".tmp";
        this.readOnly = readOnly;
    }

    /// <summary>Why the last <see cref="Write"/> failed, in words for the player; null after one that succeeded.</summary>
    public string? LastProblem { get; private set; }

    /// <summary>
    /// The decoded content of the file, else of the backup, else null. Files that exist but fail to decode are moved aside.
    /// </summary>
    public T? Load<T>(Func<byte[], T?> decode) where T : class
    {
        if (!readOnly) DiscardUnfinishedSave();
        var main = TryLoadOne(Path, decode, readOnly);
        damagedMainInPlace = main.DamagedInPlace;
        if (main.Content != null) return main.Content;

        var backup = TryLoadOne(BackupPath, decode, readOnly);
        if (backup.Content != null) Log.Warning($"Preferences: using the backup {BackupPath}.");
        return backup.Content;
    }

    /// <summary>Replaces the file with these bytes; false (logged) when the disk refused.</summary>
    public bool Write(byte[] content)
    {
        if (readOnly)
        {
            LastProblem = $"{Path} was opened only for reading";
            return false;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            if (damagedMainInPlace)
            {
                if (!KeepAside(Path)) return false;
                damagedMainInPlace = false;
            }
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                StepReached?.Invoke(SaveStep.TempWritten);
                stream.Flush(flushToDisk: true);
            }
            StepReached?.Invoke(SaveStep.TempFlushed);
            // Between these two moves only the backup holds the state; loading falls back to it when the file is missing.
            if (File.Exists(Path)) File.Move(Path, BackupPath, overwrite: true);
            StepReached?.Invoke(SaveStep.FileMovedToBackup);
            File.Move(TempPath, Path, overwrite: true);
            StepReached?.Invoke(SaveStep.TempMovedToFile);
            LastProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not save {Path}: {e.GetType().Name}: {e.Message}");
            AtomicFile.TryDelete(TempPath);
            LastProblem = DiskProblem.Describe(e, Path);
            return false;
        }
    }

    /// <summary>
    /// Puts <paramref name="content"/> in place of the file, the file itself first moved aside to
    /// "&lt;name&gt;.replaced-&lt;UTC time&gt;" (<paramref name="keptAs"/>; null when there was none). Returns null
    /// when done, else why not, with the file as it was. The backup is left alone.
    /// </summary>
    public string? Restore(byte[] content, out string? keptAs)
    {
        keptAs = null;
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Path))
            {
                keptAs = AsideName(Path, ReplacedSuffix);
                File.Move(Path, keptAs);
            }
            File.Move(TempPath, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(TempPath);
            // Had the file already gone aside, it goes back: a failed restore changes nothing.
            string problem = DiskProblem.Describe(e, Path);
            if (keptAs != null && !File.Exists(Path))
            {
                try { File.Move(keptAs, Path); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                    return $"{problem}; the progress that was in place is kept as {keptAs}";
                }
            }
            keptAs = null;
            return problem;
        }
    }

    readonly record struct LoadAttempt<T>(T? Content, bool DamagedInPlace);

    static LoadAttempt<T> TryLoadOne<T>(string path, Func<byte[], T?> decode, bool readOnly) where T : class
    {
        if (!File.Exists(path)) return default;
        T? content = null;
        try
        {
            content = decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not read {path}: {e.GetType().Name}.");
        }
        if (content != null) return new(content, false);
        return new(null, readOnly || !KeepAside(path));
    }

    /// <summary>Moves a damaged file to a new name beside it; false (logged) when even that failed.</summary>
    static bool KeepAside(string path)
    {
        string aside = AsideName(path, DamagedSuffix);
        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences: {path} is damaged or unreadable; kept aside as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {path} is damaged and could not be moved aside: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>A new name beside the file: "&lt;path&gt;&lt;suffix&gt;&lt;UTC time&gt;", numbered when taken.</summary>
    internal static string AsideName(string path, string suffix)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = path + suffix + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}{suffix}{stamp}-{n}";
        return aside;
    }

    // A temp file is only ever a save that did not finish; the file or the backup still holds the state it was to replace.
    void DiscardUnfinishedSave()
    {
        if (!File.Exists(TempPath)) return;
        if (AtomicFile.TryDelete(TempPath)) Log.Info($"Preferences: discarded the unfinished save {TempPath}.");
    }
}

/// <summary>The steps of a save, in order.</summary>
internal enum SaveStep { TempWritten, TempFlushed, FileMovedToBackup, TempMovedToFile }
