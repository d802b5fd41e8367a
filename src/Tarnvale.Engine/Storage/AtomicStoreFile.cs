using System.Globalization;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Storage;

/// <summary>
/// A store's file with its backup "&lt;name&gt;.bak" and its temp file "&lt;name&gt;.tmp" in the same folder.
/// A save writes and flushes the temp file, moves the current file to the backup, then moves the temp file into
/// place; each move is an atomic rename, so a kill at any moment leaves a complete old or new state in the file or
/// the backup. A damaged file is moved aside to "&lt;name&gt;.damaged-&lt;UTC time&gt;", never deleted.
/// </summary>
internal sealed class AtomicStoreFile
{
    public readonly string Path;
    public readonly string BackupPath;
    public readonly string TempPath;

    /// <summary>Called at each step of a save; tests throw here to stop a save the way a kill would.</summary>
    internal static Action<SaveStep>? StepReached;

    // A damaged main file that could not be moved aside must not become the backup at the next save,
    // where it would replace the last good state.
    bool damagedMainInPlace;

    public AtomicStoreFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        TempPath = Path + ".tmp";
    }

    /// <summary>
    /// The decoded content of the file, else of the backup, else null. Files that exist but fail to decode are moved aside.
    /// </summary>
    public T? Load<T>(Func<byte[], T?> decode) where T : class
    {
        DiscardUnfinishedSave();
        var main = TryLoadOne(Path, decode);
        damagedMainInPlace = main.DamagedInPlace;
        if (main.Content != null) return main.Content;

        var backup = TryLoadOne(BackupPath, decode);
        if (backup.Content != null) Log.Warning($"Preferences: using the backup {BackupPath}.");
        return backup.Content;
    }

    /// <summary>Replaces the file with these bytes; false (logged) when the disk refused.</summary>
    public bool Write(byte[] content)
    {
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
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not save {Path}: {e.GetType().Name}: {e.Message}");
            TryDelete(TempPath);
            return false;
        }
    }

    readonly record struct LoadAttempt<T>(T? Content, bool DamagedInPlace);

    static LoadAttempt<T> TryLoadOne<T>(string path, Func<byte[], T?> decode) where T : class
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
        return new(null, !KeepAside(path));
    }

    /// <summary>Moves a damaged file to a new name beside it; false (logged) when even that failed.</summary>
    static bool KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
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

    // A temp file is only ever a save that did not finish; the file or the backup still holds the state it was to replace.
    void DiscardUnfinishedSave()
    {
        if (!File.Exists(TempPath)) return;
        if (TryDelete(TempPath)) Log.Info($"Preferences: discarded the unfinished save {TempPath}.");
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>The steps of a save, in order.</summary>
internal enum SaveStep { TempWritten, TempFlushed, FileMovedToBackup, TempMovedToFile }
