using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Ads;

/// <summary>The first UNIQUE piece of a saved game, however it was won (a drop, a combine, a box), is reported once: "getPurple".</summary>
public static class FirstUnique
{
    /// <summary>True when <paramref name="piece"/> is that first one: the event went out and the flag is set (the caller saves).</summary>
    public static bool report(in EquipmentData piece)
    {
        var data = DataManager.Instance;
        if (piece.rank != EquipmentRank.TYPE_UNIQUE || data == null || data.firstUnique) return false;
        AppCustomEventManager.Instance?.pushEvent(CustomEvents.GetPurple);
        data.firstUnique = true;
        return true;
    }
}
