namespace Tarnvale.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: two copies saving the same
/// progress in turn would each overwrite what the other had won. The lock is the operating system's exclusive lock
/// on the file "tarnvale.lock" in the folder, held while this object lives; the system releases it when the
/// process ends in any way, a crash or a kill included, so a lock is never left behind. The file itself stays
/// (it holds nothing); only the lock on it counts.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tarnvale.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null with <paramref name="heldElsewhere"/> set when another
    /// process holds it; null without it when the lock file can neither be made nor opened (a read-only folder),
    /// where the saves will fail anyway and a second copy can lose nothing.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        // FileShare.None is an exclusive, non-blocking flock on Unix and a share lock on Windows.
        foreach (var access in new[] { FileAccess.ReadWrite, FileAccess.Read })
        {
            try
            {
                var mode = access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate;
                return new DataFolderLock(new FileStream(path, mode, access, FileShare.None));
            }
            catch (UnauthorizedAccessException)
            {
                // A folder or file we may not write: try to lock the file only for reading.
            }
            catch (FileNotFoundException)
            {
                return null;
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                heldElsewhere = true;
                return null;
            }
            catch (IOException)
            {
                // The file cannot be made (a read-only disk): try to read it.
            }
        }
        return null;
    }

    // EWOULDBLOCK from the flock on Unix; a sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => stream.Dispose();
}
