using Tarnvale.Frame;

namespace Tarnvale.Save;

/// <summary>The player's whole saved progress in memory.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>Next identity to hand out to a new piece or pet.</summary>
    public int equipmentIndex = 1;

    /// <summary>Returns the next identity of the current progress and raises the counter (saved with the next save).</summary>
    public static int getEquipmentIndex()
    {
        var data = Instance;
        return data == null ? 0 : data.equipmentIndex++;
    }
}
