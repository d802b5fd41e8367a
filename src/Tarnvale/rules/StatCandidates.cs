using Tarnvale.Engine.Core;

namespace Tarnvale.Rules;

/// <summary>
/// The stats still free to be given to a piece or a pet, drawn without repetition. Each draw picks an index
/// into the remaining list, so the order of the list decides which stat a scripted draw selects.
/// </summary>
internal ref struct StatCandidates
{
    readonly Span<int> codes;
    int count;

    /// <summary>Starts from all five stats in code order (power, critical, shield, speed, hp).</summary>
    public StatCandidates(Span<int> storage)
    {
        codes = storage;
        for (int i = 0; i < codes.Length; i++) codes[i] = StatCode.POWER + i;
        count = codes.Length;
    }

    /// <summary>Takes the stat out of the list if it is still there.</summary>
    public void remove(int code)
    {
        for (int i = 0; i < count; i++)
            if (codes[i] == code)
            {
                removeAt(i);
                return;
            }
    }

    /// <summary>Draws one of the remaining stats (an index from 0 to count − 1) and takes it out of the list.</summary>
    public int takeRandom()
    {
        int index = GameRandom.Range(0, count);
        int code = codes[index];
        removeAt(index);
        return code;
    }

    void removeAt(int index)
    {
        for (int i = index; i < count - 1; i++) codes[i] = codes[i + 1];
        count--;
    }
}
