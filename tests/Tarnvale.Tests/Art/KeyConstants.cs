/*
 * Reads keys out of classes by reflection, so that a theory built from them covers a newly added
 * public key without a second list to keep in step.
 */
using System.Reflection;

namespace Tarnvale.Tests.Art;

/// <summary>The keys a key class states: its string constants and the elements of its string-array fields.</summary>
static class KeyConstants
{
    public static List<string> Of(Type keys)
    {
        var found = new List<string>();
        foreach (var field in keys.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Constants are read as literals, and read-only arrays through their static value.
            // Fields of other kinds are passed over.
            if (field.IsLiteral && field.FieldType == typeof(string)) found.Add((string)field.GetRawConstantValue()!);
            else if (field.IsInitOnly && field.GetValue(null) is string[] many) found.AddRange(many);
        }
        return found;
    }

    public static TheoryData<string> TheoryOf(params Type[] keys)
    {
        var data = new TheoryData<string>();
        foreach (var type in keys)
            foreach (var key in Of(type)) data.Add(key);
        return data;
    }
}
