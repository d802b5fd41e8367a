/*
 * Checks that a preference store survives damaged, missing and half-finished files by changing
 * what is on disk and opening a new store on the same path. SaveTwice gives most tests a known
 * start, so reading 2 coins afterwards means the main file was used and 1 means the backup was.
 * Damage then spoils a file, and KeptAside finds the renamed copy that loading leaves behind. The
 * save tests use the step hook or a blocked temp path to stop a save partway, then compare what a
 * reopened store or the raw bytes show.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Engine.Tests.Storage;

public class StoreRecoveryTests : IDisposable
{
    const string Name = "prefs.dat";
    const string Secret = "value that must never reach the log";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and never meets another case's files.
    /// </summary>
    readonly TempFolder folder = new();
    string StorePath => folder.File(Name);
    string BackupPath => StorePath + ".bak";
    string TempPath => StorePath + ".tmp";

    public void Dispose() => folder.Dispose();

    /// <summary>Saves coins 1 and then coins 2: the file holds 2, the backup 1.</summary>
    void SaveTwice(string kind)
    {
        // Both saves go through one store, so the note is in the file and in the backup. Tests can
        // then look for its text in the log, or check that it outlived an interrupted save.
        var store = StoreKind.Open(kind, StorePath);
        store.SetString("Note", Secret);
        store.SetInt("CoinCount", 1);
        Assert.True(store.Save());
        store.SetInt("CoinCount", 2);
        Assert.True(store.Save());
    }

    /// <summary>
    /// The suffix directly after the name keeps the two searches apart: "prefs.dat.bak.damaged-…"
    /// does not start with "prefs.dat.damaged-", so a backup kept aside is not counted for the main
    /// file.
    /// </summary>
    string[] KeptAside(string fileName) =>
        folder.Names().Where(n => n.StartsWith(fileName + ".damaged-", StringComparison.Ordinal)).ToArray();

    static void Damage(string path, string how)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // Both prefixes are five characters long, so how[5..] is the rest: "flip:-1" yields -1.
        // "half" rounds down, keeping 50 of 101 bytes, and "lastByteMissing" needs at least one
        // byte. An unknown name throws, so a typo cannot leave a file undamaged unnoticed.
        byte[] damaged = how switch
        {
            "empty" => [],
            "half" => bytes[..(bytes.Length / 2)],
            "lastByteMissing" => bytes[..^1],
            "garbage" => [0x13, 0x37, 0xFF, 0x00, 0x42],
            _ when how.StartsWith("flip:") => Flip(bytes, int.Parse(how[5..])),
            _ when how.StartsWith("json:") => System.Text.Encoding.UTF8.GetBytes(how[5..]),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
        File.WriteAllBytes(path, damaged);
    }

    static byte[] Flip(byte[] bytes, int offset)
    {
        // A negative offset counts from the end, so -1 in a file of 100 bytes becomes 99. The XOR
        // flips one bit, which guarantees a changed byte whatever it held.
        int at = offset >= 0 ? offset : bytes.Length + offset;
        bytes[at] ^= 0x01;
        return bytes;
    }

    [Fact]
    public void A_save_turns_the_previous_file_into_the_backup()
    {
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        store.SetInt("CoinCount", 1);
        Assert.True(store.Save());
        byte[] first = File.ReadAllBytes(StorePath);
        // The first save has no earlier file to keep, so a backup here would hold something that
        // was never saved before it.
        Assert.False(File.Exists(BackupPath));

        store.SetInt("CoinCount", 2);
        Assert.True(store.Save());

        // Comparing bytes rather than values shows that the old file itself became the backup. The
        // folder listing below also rules out a leftover temp file.
        Assert.Equal(first, File.ReadAllBytes(BackupPath));
        Assert.Equal(2, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
        Assert.Equal([Name, Name + ".bak"], folder.Names());
    }

    /// <summary>
    /// The JSON cases parse as JSON but break the store's own rules: an array at the root, another
    /// format number, an unknown type name, two values in one entry, 5000000000 above the int limit
    /// of 2147483647, and 1e40 above the float limit of about 3.4e38. None may be loaded in part.
    /// </summary>
    [Theory]
    [InlineData(StoreKind.Plain, "empty")]
    [InlineData(StoreKind.Plain, "half")]
    [InlineData(StoreKind.Plain, "lastByteMissing")]
    [InlineData(StoreKind.Plain, "garbage")]
    [InlineData(StoreKind.Plain, "json:[1,2,3]")]
    [InlineData(StoreKind.Plain, "json:{\"format\":2,\"entries\":{}}")]
    [InlineData(StoreKind.Plain, "json:{\"format\":1,\"entries\":{\"CoinCount\":{\"long\":5}}}")]
    [InlineData(StoreKind.Plain, "json:{\"format\":1,\"entries\":{\"CoinCount\":{\"int\":5000000000}}}")]
    [InlineData(StoreKind.Plain, "json:{\"format\":1,\"entries\":{\"CoinCount\":{\"int\":5,\"bool\":true}}}")]
    [InlineData(StoreKind.Plain, "json:{\"format\":1,\"entries\":{\"Speed\":{\"float\":1e40}}}")]
    [InlineData(StoreKind.Protected, "empty")]
    [InlineData(StoreKind.Protected, "half")]
    [InlineData(StoreKind.Protected, "lastByteMissing")]
    [InlineData(StoreKind.Protected, "garbage")]
    [InlineData(StoreKind.Protected, "flip:0")]   // magic
    [InlineData(StoreKind.Protected, "flip:4")]   // format version
    [InlineData(StoreKind.Protected, "flip:5")]   // nonce
    [InlineData(StoreKind.Protected, "flip:20")]  // tag
    [InlineData(StoreKind.Protected, "flip:33")]  // first ciphertext byte
    [InlineData(StoreKind.Protected, "flip:-1")]  // last ciphertext byte
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string kind, string damage)
    {
        SaveTwice(kind);
        Damage(StorePath, damage);
        byte[] damagedBytes = File.ReadAllBytes(StorePath);
        // Capturing starts after the saves, so the warning found below comes from opening the
        // damaged file.
        using var log = new LogCapture();

        var store = StoreKind.Open(kind, StorePath);

        Assert.Equal(1, store.GetInt("CoinCount"));
        string aside = Assert.Single(KeptAside(Name));
        Assert.Equal(damagedBytes, File.ReadAllBytes(folder.File(aside)));
        // Falling back does not write the backup's content to the main path; that path stays empty
        // until the next save.
        Assert.False(File.Exists(StorePath));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(StorePath));
        Assert.DoesNotContain(Secret, log.All);
        Assert.DoesNotContain(StoreKind.Key, log.All);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_save_after_falling_back_keeps_the_good_backup(string kind)
    {
        SaveTwice(kind);
        Damage(StorePath, "half");
        var store = StoreKind.Open(kind, StorePath);
        store.SetInt("CoinCount", 3);
        Assert.True(store.Save());

        Assert.Equal(3, StoreKind.Open(kind, StorePath).GetInt("CoinCount"));
        // With the main file gone, only the backup can answer. It must still hold 1: had the save
        // moved the damaged file over it, the last good state would be lost.
        File.Delete(StorePath);
        Assert.Equal(1, StoreKind.Open(kind, StorePath).GetInt("CoinCount"));
    }

    public static TheoryData<string> Kinds => StoreKind.Both;

    [Theory, MemberData(nameof(Kinds))]
    public void When_the_file_and_the_backup_are_damaged_the_store_is_empty_and_both_are_kept(string kind)
    {
        SaveTwice(kind);
        Damage(StorePath, "half");
        Damage(BackupPath, "lastByteMissing");

        var store = StoreKind.Open(kind, StorePath);

        // Nothing readable is left, so the store starts empty instead of throwing, and both
        // spoiled files stay available under their new names.
        Assert.Empty(store.Keys);
        Assert.Single(KeptAside(Name));
        Assert.Single(KeptAside(Name + ".bak"));
        Assert.Equal(2, KeptAside(Name).Length + KeptAside(Name + ".bak").Length);
    }

    [Fact]
    public void Another_key_reads_nothing_and_keeps_the_files_aside_for_the_right_key()
    {
        SaveTwice(StoreKind.Protected);
        using var log = new LogCapture();

        var wrong = new ProtectedPreferenceStore(StorePath, "another key setting");

        Assert.Empty(wrong.Keys);
        Assert.DoesNotContain("another key setting", log.All);
        string aside = Assert.Single(KeptAside(Name));
        // The move works only if loading has vacated the main path, since File.Move throws when
        // the destination exists. Reading 2 afterwards shows that the wrong key left the file's
        // content intact.
        File.Move(folder.File(aside), StorePath);
        Assert.Equal(2, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_missing_file_with_a_backup_loads_the_backup(string kind)
    {
        SaveTwice(kind);
        File.Delete(StorePath);

        Assert.Equal(1, StoreKind.Open(kind, StorePath).GetInt("CoinCount"));
        // A missing file is not a damaged one, so falling back to the backup must not leave
        // anything aside.
        Assert.Empty(KeptAside(Name));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_leftover_temp_file_is_ignored_and_removed(string kind)
    {
        SaveTwice(kind);
        File.WriteAllBytes(TempPath, [1, 2, 3]);

        var store = StoreKind.Open(kind, StorePath);

        Assert.Equal(2, store.GetInt("CoinCount"));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(KeptAside(Name + ".tmp"));
    }

    /// <summary>
    /// A private exception type cannot be mistaken for a disk error. Assert.Throws accepts exactly
    /// this type, so Save has to let it through rather than turn it into false.
    /// </summary>
    sealed class Killed : Exception;

    /// <summary>
    /// Until the temp file takes the main name, 2 is the answer. After FileMovedToBackup the main
    /// file is gone, but the backup now holds 2 rather than 1, and the temp file with 3 is
    /// discarded on reopening. Only TempMovedToFile makes 3 visible.
    /// </summary>
    [Theory]
    [InlineData(StoreKind.Plain, nameof(SaveStep.TempWritten), 2)]
    [InlineData(StoreKind.Plain, nameof(SaveStep.TempFlushed), 2)]
    [InlineData(StoreKind.Plain, nameof(SaveStep.FileMovedToBackup), 2)]
    [InlineData(StoreKind.Plain, nameof(SaveStep.TempMovedToFile), 3)]
    [InlineData(StoreKind.Protected, nameof(SaveStep.TempWritten), 2)]
    [InlineData(StoreKind.Protected, nameof(SaveStep.TempFlushed), 2)]
    [InlineData(StoreKind.Protected, nameof(SaveStep.FileMovedToBackup), 2)]
    [InlineData(StoreKind.Protected, nameof(SaveStep.TempMovedToFile), 3)]
    public void A_kill_at_any_step_of_a_save_leaves_the_old_or_the_new_state(string kind, string step, int expectedCoins)
    {
        SaveTwice(kind);
        var store = StoreKind.Open(kind, StorePath);
        store.SetInt("CoinCount", 3);
        var killedAt = Enum.Parse<SaveStep>(step);
        // The hook is static, so it is set only after the two preparing saves and cleared in the
        // finally block; left in place, it would stop later saves as well.
        AtomicStoreFile.StepReached = reached => { if (reached == killedAt) throw new Killed(); };
        try
        {
            Assert.Throws<Killed>(() => store.Save());
        }
        finally
        {
            AtomicStoreFile.StepReached = null;
        }

        var reopened = StoreKind.Open(kind, StorePath);

        Assert.Equal(expectedCoins, reopened.GetInt("CoinCount"));
        Assert.Equal(Secret, reopened.GetString("Note"));
        Assert.Empty(KeptAside(Name));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void A_save_the_disk_refuses_returns_false_and_leaves_the_files_as_they_were()
    {
        SaveTwice(StoreKind.Protected);
        byte[] file = File.ReadAllBytes(StorePath);
        byte[] backup = File.ReadAllBytes(BackupPath);
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        store.SetInt("CoinCount", 3);
        Directory.CreateDirectory(TempPath); // the temp file cannot be created where a folder stands
        using var log = new LogCapture();

        Assert.False(store.Save());

        Assert.Equal(file, File.ReadAllBytes(StorePath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(StorePath));
        Directory.Delete(TempPath);
        // The same store object saves again, so the refused save must have kept the pending 3 in
        // memory.
        Assert.True(store.Save());
        Assert.Equal(3, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
    }
}
