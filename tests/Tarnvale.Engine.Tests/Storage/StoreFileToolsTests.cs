/*
 * Drives the storage code through failures and recovery with real files in a temporary folder. The
 * tests damage a store by hand, or put a folder where a file has to go so that writing fails, and
 * then check both the reported result and what is left on disk. SaveCoins sets up the usual
 * starting point: the last value in the store file and the one before it in the ".bak" copy beside
 * it.
 */
using Tarnvale.Engine.Storage;

namespace Tarnvale.Engine.Tests.Storage;

/// <summary>Opening a store only to read it, why a save failed, the kept copies and the folder lock.</summary>
public class StoreFileToolsTests : IDisposable
{
    const string Name = "prefs.dat";

    readonly TempFolder folder = new();
    string StorePath => folder.File(Name);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each save after the first keeps the file it replaces as ".bak", so SaveCoins(1, 2) leaves 2
    /// in the store and 1 in the backup. The tests tell the two files apart by these numbers.
    /// </summary>
    void SaveCoins(params int[] coins)
    {
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        foreach (int c in coins)
        {
            store.SetInt("CoinCount", c);
            Assert.True(store.Save());
        }
    }

    [Fact]
    public void A_store_opened_read_only_reads_the_backup_of_a_damaged_file_and_changes_nothing()
    {
        SaveCoins(1, 2);
        File.WriteAllBytes(StorePath, [9, 9, 9]);
        // A leftover temporary file is put there so that the comparison of names below would show
        // if opening for reading tidied the folder.
        File.WriteAllBytes(StorePath + ".tmp", [7]);
        var before = folder.Names();

        var store = ProtectedPreferenceStore.OpenReadOnly(StorePath, StoreKind.Key);

        Assert.True(store.Opened);
        Assert.Equal(1, store.GetInt("CoinCount"));
        Assert.False(store.Save());
        Assert.Contains("opened only for reading", store.SaveProblem);
        Assert.Equal(before, folder.Names());
        // The damaged bytes must stay as they are: the backup is only read, not copied back over
        // the file.
        Assert.Equal([9, 9, 9], File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void A_store_that_opens_nothing_says_so()
    {
        Assert.False(ProtectedPreferenceStore.OpenReadOnly(StorePath, StoreKind.Key).Opened);
        SaveCoins(1);
        // The file is there this time but was saved under a different key, and that too counts as
        // not opened.
        Assert.False(ProtectedPreferenceStore.OpenReadOnly(StorePath, "another key").Opened);
    }

    [Fact]
    public void A_failed_save_says_why_and_a_later_good_one_clears_it()
    {
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        // A folder in the file's place makes the write fail whatever rights the test runs with,
        // which removing write permission would not do for root.
        Directory.CreateDirectory(StorePath);
        Assert.False(store.Save());
        Assert.Equal($"{StorePath} is a folder, not a file", store.SaveProblem);

        Directory.Delete(StorePath);
        Assert.True(store.Save());
        // SaveProblem speaks only of the latest save, so a good one sets it back to null.
        Assert.Null(store.SaveProblem);
    }

    [Theory]
    [InlineData(28, "the disk holding")]
    [InlineData(30, "is on a read-only disk")]
    [InlineData(5, "Input/output error")]
    public void A_disk_error_is_named_in_words(int errno, string words)
    {
        // The second argument becomes the exception's HResult. For 28 and 30 the message is just
        // "raw", so the expected words must come from the number, while for 5 the message already
        // holds them.
        var e = new IOException(errno == 5 ? "Input/output error" : "raw", errno);
        Assert.Contains(words, DiskProblem.Describe(e, StorePath));
    }

    [Fact]
    public void The_kept_copies_are_listed_newest_first_and_one_restored_keeps_the_file_it_replaces()
    {
        SaveCoins(1, 2);
        File.Copy(StorePath + ".bak", StorePath + ".damaged-20250101T000000000Z");
        // The copy gets an old write time, so the ".bak" made a moment ago has to come first in
        // the list.
        File.SetLastWriteTimeUtc(StorePath + ".damaged-20250101T000000000Z", new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // The backup of a differently named store in the same folder must not be listed.
        File.WriteAllBytes(folder.File("other.dat.bak"), [1]);

        string[] copies = StoreCopies.List(StorePath).Select(p => Path.GetFileName(p)).ToArray();
        Assert.Equal([Name + ".bak", Name + ".damaged-20250101T000000000Z"], copies);

        // Null means success. The store file, holding 2, is first set aside under the name
        // returned in keptAs, and then the backup's content, 1, takes its place. The backup stays,
        // so the same restore can be done again.
        Assert.Null(StoreCopies.Restore(StorePath, StorePath + ".bak", out string? keptAs));
        Assert.StartsWith(StorePath + ".replaced-", keptAs);
        Assert.Equal(1, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
        Assert.Equal(2, ProtectedPreferenceStore.OpenReadOnly(keptAs!, StoreKind.Key).GetInt("CoinCount"));
        Assert.True(File.Exists(StorePath + ".bak"));
        Assert.Contains(Path.GetFileName(keptAs), StoreCopies.List(StorePath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_restore_that_cannot_write_changes_nothing()
    {
        SaveCoins(1, 2);
        // A folder under the temporary name blocks the write before the store file is touched, so
        // the store still reads 2 and no replaced copy is reported.
        Directory.CreateDirectory(StorePath + ".tmp");
        Assert.NotNull(StoreCopies.Restore(StorePath, StorePath + ".bak", out string? keptAs));
        Assert.Null(keptAs);
        Assert.Equal(2, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
    }

    [Fact]
    public void Atomic_replacement_that_fails_leaves_the_old_file_whole()
    {
        string path = folder.File("settings.json");
        File.WriteAllText(path, "old");
        Directory.CreateDirectory(path + ".tmp");
        // Replace returns null on success and a problem otherwise. The new content goes to the
        // ".tmp" name first, so a failure there leaves the old file unchanged.
        Assert.NotNull(AtomicFile.Replace(path, "new"u8));
        Assert.Equal("old", File.ReadAllText(path));
        Directory.Delete(path + ".tmp");
        Assert.Null(AtomicFile.Replace(path, "new"u8));
        Assert.Equal("new", File.ReadAllText(path));
        // After a success the temporary file is gone and only the target is left.
        Assert.Equal(["settings.json"], folder.Names());
    }

    [Fact]
    public void The_folder_lock_keeps_a_second_holder_off_until_it_is_released()
    {
        using (var first = DataFolderLock.TryTake(folder.Path, out bool heldElsewhere))
        {
            Assert.NotNull(first);
            Assert.False(heldElsewhere);
            // The second try fails even within the same process. The out value tells a lock that
            // is held from a folder that cannot be locked, since both return null.
            Assert.Null(DataFolderLock.TryTake(folder.Path, out heldElsewhere));
            Assert.True(heldElsewhere);
        }
        // Leaving the using block above has released the lock, so it can be taken again at once.
        using var again = DataFolderLock.TryTake(folder.Path, out bool stillHeld);
        Assert.NotNull(again);
        Assert.False(stillHeld);
    }

    [Fact]
    public void A_folder_that_does_not_exist_cannot_be_locked_and_is_not_made()
    {
        string missing = folder.File("missing");
        Assert.Null(DataFolderLock.TryTake(missing, out bool heldElsewhere));
        // Null together with false means that nobody holds the lock; the folder itself could not
        // be used.
        Assert.False(heldElsewhere);
        Assert.False(Directory.Exists(missing));
    }
}
