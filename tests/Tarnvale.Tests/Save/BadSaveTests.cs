/*
 * Damages one saved entry at a time, thousands of times, and checks that the progress still loads,
 * keeps its basic shape and sets unreadable text aside. A filled progress is saved once and copied
 * by Snapshot; each case then runs Restore, Mutate, loadData, the checks and saveData on the same
 * ProgressStore.Current. Mutate also says which text must turn up in a kept file, or null when
 * none is expected. Now and then the village scene is started on the damaged progress.
 */
using System.Text;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Engine.Storage;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

/// <summary>Saved entries damaged in every way a disk, an editor or an old build could: loading never throws or loses text.</summary>
public class BadSaveTests
{
    const int Cases = 5000;

    /// <summary>
    /// Truncate, FlipBit, Garbage and DropKey work on JSON text only; Int and Bool entries pass
    /// through them unchanged. A new member without its own case would fall to the garbage arm.
    /// </summary>
    enum Damage { Truncate, FlipBit, WrongKind, HugeNumber, NegativeNumber, MissingEntry, Garbage, DropKey }

    [Fact]
    public void Damaged_entries_load_without_throwing_and_whatever_could_not_be_read_is_kept_aside()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        GameContent.Register();
        // The fixed seed makes case n the same in each run, so the number in a failure message can
        // be replayed. Adding or reordering draws in Mutate changes all later cases.
        var random = new Random(5000);
        var data = DataManager.Instance!;
        data.loadData();
        for (int i = 0; i < 6; i++) data.getEquipment(NewGameTests.Piece((EquipmentType)(i % 4), i + 2));
        data.listPets.Add(new PetData(EquipmentRank.TYPE_UNIQUE, 2, 17));
        data.saveData();
        // Taken after saveData, so that the JSON entries hold real text for Mutate to damage.
        var pristine = Snapshot(ProgressStore.Current);

        for (int n = 0; n < Cases; n++)
        {
            // The previous case ended with a save over the store, so without this the damage would
            // add up and keptText would no longer match.
            Restore(ProgressStore.Current, pristine);
            var (entry, damage, keptText) = Mutate(ProgressStore.Current, random, pristine);

            var exception = Record.Exception(() => data.loadData());
            Assert.True(exception == null, $"case {n}: {damage} of {entry} threw {exception}");
            Assert.True(data.getLoadState());
            Assert.Equal(DataManager.SlotCount, data.listInventoryHelmets.Count);
            Assert.True(data.selectLevel >= 1, $"case {n}: level {data.selectLevel}");
            if (keptText != null)
                Assert.True(KeptAside(world.DataDir, entry, keptText), $"case {n}: {damage} of {entry} was not kept aside");
            data.saveData();
            // Runs for n = 0, 500 and so on up to 4500. The scene change brings a new progress
            // manager, so data must be replaced or later cases would test the old one.
            if (n % 500 == 0) data = StartVillage(world);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Plays the village for a moment on the damaged progress; returns the new scene's progress manager.</summary>
    static DataManager StartVillage(GameWorld world)
    {
        SceneManager.Instance!.changeScene(0);
        world.Step(30);
        Assert.Equal("Village", Scenes.Active.Name);
        return DataManager.Instance!;
    }

    /// <summary>Damages one entry; returns the text that must be kept aside when the progress can no longer read it.</summary>
    static (string Entry, Damage Damage, string? Kept) Mutate(IPreferenceStore store, Random random, Dictionary<string, object> pristine)
    {
        var (entry, kind) = SaveEntries.All[random.Next(SaveEntries.All.Count)];
        var damage = (Damage)random.Next(Enum.GetValues<Damage>().Length);
        bool json = kind is not (SaveEntryKind.Int or SaveEntryKind.Bool);
        switch (damage)
        {
            case Damage.MissingEntry:
                store.DeleteKey(entry);
                return (entry, damage, null);
            case Damage.WrongKind:
                if (json)
                {
                    // An entry of the wrong type is kept with its type in front, so the expected
                    // text is "Int: 42" for the number 42, not the bare number.
                    int number = random.Next();
                    store.SetInt(entry, number);
                    return (entry, damage, $"Int: {number}");
                }
                store.SetString(entry, "seven");
                return (entry, damage, "String: seven");
            case Damage.HugeNumber or Damage.NegativeNumber:
                // Stays within two of the int limits, where adding or subtracting a little would
                // overflow.
                int value = damage == Damage.HugeNumber ? int.MaxValue - random.Next(3) : int.MinValue + random.Next(3);
                if (!json)
                {
                    store.SetInt(entry, value);
                    return (entry, damage, null);
                }
                string text = (string)pristine[entry];
                // Each run of digits is replaced, also in names and on both sides of a decimal
                // point: 9.5 becomes 2147483647.2147483647. No kept text is expected here, only a
                // load that does not throw.
                store.SetString(entry, System.Text.RegularExpressions.Regex.Replace(text, "\\d+", value.ToString()));
                return (entry, damage, null);
        }
        if (!json) return (entry, damage, null);
        string original = (string)pristine[entry];
        // Truncate leaves at least one character and needs a text that is not empty. DropKey
        // removes all the numeric members, then the comma left before a brace: {"a":"x","b":2}
        // becomes {"a":"x",} and then {"a":"x"}.
        string broken = damage switch
        {
            Damage.Truncate => original[..random.Next(1, original.Length)],
            Damage.FlipBit => FlipBit(original, random),
            Damage.DropKey => System.Text.RegularExpressions.Regex.Replace(original, "\"\\w+\":[-\\d.eE+]+,?", "", System.Text.RegularExpressions.RegexOptions.None, TimeSpan.FromSeconds(1)).Replace(",}", "}"),
            _ => Encoding.UTF8.GetString(RandomBytes(random)),
        };
        store.SetString(entry, broken);
        // Text that still parses need not be kept aside, even if its values have changed.
        return (entry, damage, IsJson(broken) ? null : broken);
    }

    static string FlipBit(string text, Random random)
    {
        var chars = text.ToCharArray();
        int at = random.Next(chars.Length);
        // Only the low seven bits are flipped, so ASCII stays ASCII. The result may still be valid
        // JSON: '4' with its lowest bit flipped is '5'.
        chars[at] = (char)(chars[at] ^ (1 << random.Next(7)));
        return new string(chars);
    }

    static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(1, 40)];
        random.NextBytes(bytes);
        // Maps each byte to printable ASCII, 32 to 126 (255 gives 65 + 32 = 97, 'a'), so decoding
        // as UTF-8 gives one character per byte and the kept file can be compared exactly.
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(bytes[i] % 95 + 32);
        return bytes;
    }

    static bool IsJson(string text)
    {
        // Parse would throw on empty text, but there is nothing in it to keep, so it counts as
        // readable.
        if (text.Length == 0) return true;
        try { System.Text.Json.Nodes.JsonNode.Parse(text); return true; }
        catch (System.Text.Json.JsonException) { return false; }
    }

    /// <summary>
    /// The content is compared too, because several files of the same entry can match the pattern.
    /// </summary>
    static bool KeptAside(string dir, string entry, string text) =>
        Directory.GetFiles(dir, $"unreadable-{entry}-*.txt").Any(f => File.ReadAllText(f) == text);

    static Dictionary<string, object> Snapshot(IPreferenceStore store)
    {
        var copy = new Dictionary<string, object>();
        // The boxed type of each value (int, bool or string) is what Restore later uses to pick
        // the setter.
        foreach (var (entry, kind) in SaveEntries.All)
            copy[entry] = kind switch
            {
                SaveEntryKind.Int => store.GetInt(entry),
                SaveEntryKind.Bool => store.GetBool(entry),
                _ => store.GetString(entry),
            };
        return copy;
    }

    static void Restore(IPreferenceStore store, Dictionary<string, object> pristine)
    {
        // Clears first, so that entries added by a load or save do not survive into the next case.
        store.DeleteAll();
        foreach (var (entry, value) in pristine)
        {
            switch (value)
            {
                case int i: store.SetInt(entry, i); break;
                case bool b: store.SetBool(entry, b); break;
                case string s: store.SetString(entry, s); break;
            }
        }
    }
}
