using Tarnvale.Content.Builders.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The screens `--open NAME` can show once the village has started (for screenshots and trying), each opened
/// through its normal opener.
/// </summary>
public static class ScreenOpeners
{
    static readonly Dictionary<string, Action> table = new(StringComparer.Ordinal)
    {
        // As the equipment store's flag opens it: the rider changes into what was equipped when it closes.
        ["inventory"] = static () => UIControlManager.Instance?.onInventoryUI(GameObject.FindObjectOfType<GameScene>()!.refreshPlayerData),
        ["video"] = AdCardOpener.openVideo,
        ["interstitial"] = AdCardOpener.openInterstitial,
    };

    public static IReadOnlyCollection<string> Names => table.Keys;

    public static bool Has(string name) => table.ContainsKey(name);

    /// <summary>Opens the screen of that name; false for a name that is not in the table.</summary>
    public static bool Open(string name)
    {
        if (!table.TryGetValue(name, out var open)) return false;
        open();
        return true;
    }
}
