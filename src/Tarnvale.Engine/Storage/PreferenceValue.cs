/*
 * Tags each payload with its kind through the Of overloads; Kind must be checked before a read, as
 * nothing here stops a float's bits being taken for an int.
 */
namespace Tarnvale.Engine.Storage;

/// <summary>One typed entry; ints, bools and the raw bits of floats share <see cref="Bits"/>.</summary>
internal readonly struct PreferenceValue
{
    /// <summary>
    /// Int in a default value, which a failed lookup leaves, so Kind alone cannot show that an
    /// entry exists.
    /// </summary>
    public readonly PreferenceKind Kind;
    public readonly int Bits;
    public readonly string? Text;

    PreferenceValue(PreferenceKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, null);
    /// <summary>
    /// Keeps the bit pattern: -0f is held as int.MinValue, where a cast would give 0.
    /// </summary>
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static PreferenceValue Of(bool value) => new(PreferenceKind.Bool, value ? 1 : 0, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Bits);
    public bool Bool => Bits != 0;
}
