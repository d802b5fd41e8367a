using Ostrel;
using Tarnvale.Content.Builders.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The screens `--open NAME` can start the village with, each opened through its normal opener once the village
/// hub has started. The name handed over is used at the next village start only.
/// </summary>
public static class ScreenOpeners
{
    static readonly Dictionary<string, Action> openers = new(StringComparer.Ordinal)
    {
        ["settings"] = static () => UIControlManager.Instance?.gameUIComponent?.onSettingButton(),
        ["credits"] = static () => UIControlManager.Instance?.onCreditUI(null),
        ["stagelevel"] = static () => GameObject.FindObjectOfType<VillageUI>()?.onStageSelect(),
        ["skills"] = static () => UIControlManager.Instance?.onEquipmentSkillPopup(),
        // As the equipment store's flag opens it: the rider changes into what was equipped when it closes.
        ["inventory"] = static () => UIControlManager.Instance?.onInventoryUI(GameObject.FindObjectOfType<GameScene>()!.refreshPlayerData),
        // As the egg store's flag opens it: the rider and its pet change to what was equipped when it closes.
        ["pets"] = static () => UIControlManager.Instance?.onPetInventoryUI(GameObject.FindObjectOfType<GameScene>()!.refreshPlayerData),
        // As the box store's flag opens it: its closing needs nothing of the rider.
        ["boxstore"] = static () => UIControlManager.Instance?.onBoxStoreUI(null),
        ["video"] = AdCardOpener.openVideo,
        ["interstitial"] = AdCardOpener.openInterstitial,
        // As the village's queue shows it: at once when loaded, else as soon as it has loaded.
        ["promotion"] = static () => CrossPromotion.showAds(true),
        // As the privacy button opens it: asked even when the question was settled before.
        ["privacy"] = static () => CrossPromotion.showPrivacyWindow(false),
    };

    static string? pending;

    /// <summary>The names, in table order.</summary>
    public static IReadOnlyCollection<string> Names => openers.Keys;

    public static bool Has(string name) => openers.ContainsKey(name);

    /// <summary>Opens <paramref name="name"/>'s screen at the next village start.</summary>
    public static void OpenInVillage(string name)
    {
        if (!Has(name)) throw new ArgumentException($"There is no screen \"{name}\" to open.", nameof(name));
        pending = name;
    }

    /// <summary>Called by the village's content once its hub exists: the screen asked for opens on the first frame.</summary>
    public static void ScheduleIn()
    {
        if (pending == null) return;
        new GameObject(nameof(ScreenOpener)).AddComponent<ScreenOpener>().screen = openers[pending];
        pending = null;
    }
}
