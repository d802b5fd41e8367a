/*
 * Checks that preference stores give back after a save what was put in, and how they treat missing
 * keys, other types, deletion and text that cannot be encoded. Rules that hold for each file
 * format run as theories over StoreKind.Both, and the rest use the plain or the protected store
 * directly. Every test has its own temporary folder. A store keeps changes in memory until Save,
 * so the tests reopen the same path in a new store to see what really reached the file, and some
 * read its bytes themselves.
 */
using System.Text;
using System.Text.Json;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    string StorePath => folder.File("prefs.dat");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The returned store is a new one on the same path, so its values can come only from the file.
    /// Asserting the save first keeps a failed write from showing up later as a missing value.
    /// </summary>
    PreferenceStore SaveAndReopen(string kind, PreferenceStore store)
    {
        Assert.True(store.Save());
        return StoreKind.Open(kind, StorePath);
    }

    public static TheoryData<string> Kinds => StoreKind.Both;

    // Raw bits, so that −0, subnormals and the ends of the range are pinned exactly.
    static readonly int[] FloatBits =
    [
        0x3DCCCCCD,                 // 0.1f
        unchecked((int)0x80000000), // -0.0f
        0x00000000,                 // 0.0f
        0x7F7FFFFF,                 // float.MaxValue
        unchecked((int)0xFF7FFFFF), // float.MinValue
        0x00000001,                 // float.Epsilon, the smallest subnormal
        0x007FFFFF,                 // the largest subnormal
        0x00800000,                 // the smallest normal
        0x3EAAAAAB,                 // 1/3f
        0x4B800001,                 // 16777218f, past the last exactly counted integer
        0x7F800000,                 // +Infinity
        unchecked((int)0xFF800000), // -Infinity
    ];

    /// <summary>
    /// Pairs each kind with each bit pattern. The patterns travel as ints, so nothing on the way to
    /// the test can round them or lose the sign of zero.
    /// </summary>
    public static TheoryData<string, int> KindsAndFloatBits()
    {
        var data = new TheoryData<string, int>();
        foreach (var kind in StoreKind.Both)
            foreach (int bits in FloatBits) data.Add(kind, bits);
        return data;
    }

    [Theory, MemberData(nameof(KindsAndFloatBits))]
    public void A_float_reads_back_bit_for_bit_after_reopening(string kind, int bits)
    {
        var store = StoreKind.Open(kind, StorePath);
        store.SetFloat("f", BitConverter.Int32BitsToSingle(bits));
        var reopened = SaveAndReopen(kind, store);
        // Compared as bits because == on floats takes -0 and 0 for equal and would hide a lost
        // sign.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void NaN_reads_back_as_NaN(string kind)
    {
        var store = StoreKind.Open(kind, StorePath);
        store.SetFloat("f", float.NaN);
        // NaN is kept out of the bit list: only its being NaN is checked, not which of its many
        // bit patterns comes back.
        Assert.True(float.IsNaN(SaveAndReopen(kind, store).GetFloat("f")));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Ints_bools_and_strings_read_back_after_reopening(string kind)
    {
        // The value itself holds quotes and backslashes, so a store that writes JSON has to escape
        // them once more and undo exactly that on reading.
        string json = "{\"objectIndex\":1,\"speed\":2.5,\"text\":\"a \\\"quote\\\"\\n\"}";
        var store = StoreKind.Open(kind, StorePath);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("minusOne", -1);
        store.SetBool("yes", true);
        store.SetBool("no", false);
        store.SetString("empty", "");
        store.SetString("json", json);
        // Covers text outside ASCII, a character that takes a surrogate pair, and control
        // characters, which JSON allows in a string only when escaped.
        store.SetString("unicode", "Tarnvale ✓ Ünï 🐉 \u0001\t");

        var reopened = SaveAndReopen(kind, store);

        // The defaults differ from the stored values (7 for the ints, the opposite for the bools),
        // so an entry that got lost cannot pass as read.
        Assert.Equal(int.MinValue, reopened.GetInt("min", 7));
        Assert.Equal(int.MaxValue, reopened.GetInt("max", 7));
        Assert.Equal(-1, reopened.GetInt("minusOne", 7));
        Assert.True(reopened.GetBool("yes", false));
        Assert.False(reopened.GetBool("no", true));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(json, reopened.GetString("json"));
        Assert.Equal("Tarnvale ✓ Ünï 🐉 \u0001\t", reopened.GetString("unicode"));
        // Ordinal sorting makes the comparison independent of the order in which the store lists
        // its keys and of the machine's culture.
        Assert.Equal(["empty", "json", "max", "min", "minusOne", "no", "unicode", "yes"], reopened.Keys.Order(StringComparer.Ordinal));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void An_entry_keeps_its_type_across_reopening(string kind)
    {
        var store = StoreKind.Open(kind, StorePath);
        // The float 2, the int 2 and the text "2" could all be written with the same digit, so the
        // type has to be stored with the entry; it cannot be worked out from the value.
        store.SetFloat("wholeFloat", 2f);
        store.SetInt("int", 2);
        store.SetString("digits", "2");
        store.SetBool("flag", true);

        var reopened = SaveAndReopen(kind, store);

        Assert.True(reopened.TryGetKind("wholeFloat", out var k1));
        Assert.Equal(PreferenceKind.Float, k1);
        Assert.True(reopened.TryGetKind("int", out var k2));
        Assert.Equal(PreferenceKind.Int, k2);
        Assert.True(reopened.TryGetKind("digits", out var k3));
        Assert.Equal(PreferenceKind.String, k3);
        Assert.True(reopened.TryGetKind("flag", out var k4));
        Assert.Equal(PreferenceKind.Bool, k4);
        Assert.False(reopened.TryGetKind("missing", out _));
    }

    [Fact]
    public void Reading_an_entry_as_another_type_gives_the_default()
    {
        var store = new PlainPreferenceStore(StorePath);
        store.SetInt("n", 5);
        store.SetFloat("f", 1.5f);

        // No getter converts: the int 5 read as a float gives the default 9, not 5, and 1.5 read
        // as an int gives 4, not 1. The entry itself stays in place.
        Assert.Equal(9f, store.GetFloat("n", 9f));
        Assert.Equal("d", store.GetString("n", "d"));
        Assert.True(store.GetBool("n", true));
        Assert.Equal(4, store.GetInt("f", 4));
        Assert.True(store.HasKey("n"));
    }

    [Fact]
    public void Missing_keys_give_the_given_default_or_the_zero_of_their_type()
    {
        var store = new PlainPreferenceStore(StorePath);
        Assert.Equal(1, store.GetInt("SelectLevel", 1));
        Assert.Equal(0.5f, store.GetFloat("x", 0.5f));
        Assert.True(store.GetBool("SoundState", true));
        Assert.Equal("none", store.GetString("SelectHelmet", "none"));
        Assert.Equal(0, store.GetInt("x"));
        Assert.Equal(0f, store.GetFloat("x"));
        Assert.False(store.GetBool("x"));
        Assert.Equal("", store.GetString("x"));
        // Reading with a default does not add the key, even after the several reads of "x" above.
        Assert.False(store.HasKey("x"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value_and_its_type()
    {
        var store = new PlainPreferenceStore(StorePath);
        store.SetInt("k", 1);
        // A key has a single entry whatever its type, so the text pushes out the int, and GetInt
        // falls back to 0 instead of finding the old 1.
        store.SetString("k", "text");
        Assert.Equal("text", store.GetString("k"));
        Assert.Equal(0, store.GetInt("k"));
        Assert.Single(store.Keys);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Deleted_keys_stay_deleted_after_reopening(string kind)
    {
        var store = StoreKind.Open(kind, StorePath);
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.DeleteKey("drop");
        // Deleting a key that does not exist is allowed and changes nothing.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("drop"));

        var reopened = SaveAndReopen(kind, store);
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));

        reopened.DeleteAll();
        Assert.Empty(reopened.Keys);
        // The emptied store must be written over the old file; if Save skipped a store without
        // entries, "keep" would come back here.
        Assert.Empty(SaveAndReopen(kind, reopened).Keys);
    }

    [Fact]
    public void Changes_reach_the_file_only_when_saved()
    {
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        store.SetInt("CoinCount", 10);
        // Neither opening a store nor setting a value creates the file; Save does.
        Assert.False(File.Exists(StorePath));
        Assert.True(store.Save());
        // This value stays in memory, so the second store, which reads the file, still finds 10.
        store.SetInt("CoinCount", 20);

        Assert.Equal(10, new ProtectedPreferenceStore(StorePath, StoreKind.Key).GetInt("CoinCount"));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_refused_and_the_entry_left_as_it_was()
    {
        var store = new PlainPreferenceStore(StorePath);
        store.SetString("s", "before");
        // Half of a surrogate pair has no UTF-8 form. It is refused when set, before the old value
        // is touched, so that one bad text cannot make a later Save of the whole store fail.
        Assert.Throws<ArgumentException>(() => store.SetString("s", "broken \uD800 text"));
        // Keys end up in the file as well, so they go through the same check, and the refused one
        // leaves no entry behind.
        Assert.Throws<ArgumentException>(() => store.SetInt("broken \uDC00 key", 1));
        Assert.Equal("before", store.GetString("s"));
        Assert.Single(store.Keys);
        Assert.True(store.Save());
    }

    [Fact]
    public void The_plain_file_is_readable_json_with_typed_entries()
    {
        var store = new PlainPreferenceStore(StorePath);
        store.SetInt("CoinCount", 120);
        store.SetFloat("Volume", 0.1f);
        store.SetBool("SoundState", true);
        store.SetString("Name", "rider");
        Assert.True(store.Save());

        using var document = JsonDocument.Parse(File.ReadAllBytes(StorePath));
        var entries = document.RootElement.GetProperty("entries");
        // Each entry is an object whose property name gives the type, as in "CoinCount": {"int":
        // 120}.
        Assert.Equal(120, entries.GetProperty("CoinCount").GetProperty("int").GetInt32());
        // The raw text pins the short form that still reads back as the same float. Widened to a
        // double first, the value would come out as 0.10000000149011612.
        Assert.Equal("0.1", entries.GetProperty("Volume").GetProperty("float").GetRawText());
        Assert.True(entries.GetProperty("SoundState").GetProperty("bool").GetBoolean());
        Assert.Equal("rider", entries.GetProperty("Name").GetProperty("string").GetString());
    }

    [Fact]
    public void A_plain_file_that_a_person_saved_with_a_byte_order_mark_still_loads()
    {
        var store = new PlainPreferenceStore(StorePath);
        store.SetInt("n", 3);
        Assert.True(store.Save());
        // Puts the three bytes of the UTF-8 mark in front of the saved content, as some text
        // editors do. Utf8JsonReader does not accept them, so they have to be skipped before the
        // parsing.
        File.WriteAllBytes(StorePath, [.. "\uFEFF"u8, .. File.ReadAllBytes(StorePath)]);

        Assert.Equal(3, new PlainPreferenceStore(StorePath).GetInt("n"));
    }

    [Fact]
    public void The_protected_file_shows_neither_keys_nor_values_and_each_save_uses_a_fresh_nonce()
    {
        var store = new ProtectedPreferenceStore(StorePath, StoreKind.Key);
        store.SetString("SelectHelmet", "{\"objectIndex\":1}");
        Assert.True(store.Save());
        byte[] first = File.ReadAllBytes(StorePath);
        Assert.True(store.Save());
        byte[] second = File.ReadAllBytes(StorePath);

        // Latin-1 turns each byte into one character and cannot fail, so a key or value left
        // readable as ASCII would be found wherever it stands in the file.
        string text = Encoding.Latin1.GetString(first);
        Assert.DoesNotContain("SelectHelmet", text);
        Assert.DoesNotContain("objectIndex", text);
        Assert.Equal("TVPS"u8.ToArray(), first[..4]);
        // The range covers the twelve bytes 5 to 16. Both saves hold the same entries, so a
        // difference here comes from the save itself and not from the content.
        Assert.NotEqual(first[5..17], second[5..17]);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Saving_creates_the_stores_folder_when_it_is_missing()
    {
        // The test does not make "sub", so Save has to create the folder before it can write.
        string path = Path.Combine(folder.Path, "sub", "prefs.dat");
        var store = new PlainPreferenceStore(path);
        store.SetInt("n", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new PlainPreferenceStore(path).GetInt("n"));
    }
}
