using Tarnvale.Content.Builders.Stage;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// Where everything stands along the village strip (world units). The hub tests the rider against fixed
/// places: it first passes the equipment store at 4.54, the egg store at 12.68 and the box store at 27.87,
/// the first portal opens once it is beyond 37, and the crack's scenery begins at 82; the stores, the
/// portals and the crack are laid out around those places. The strip runs from −8 (−60 with the start
/// title) to 110, so the camera's centre never passes 110 less half a view.
/// </summary>
public static class VillageLayout
{
    public const float Ground = StageSettings.GroundHeight;

    // The three stores, each with its flag planted beside the door, just before its first-pass place.
    public const float EquipmentStoreX = 1.5f, EggStoreX = 9.5f, BoxStoreX = 24.5f;
    public const float BuildingScale = 1.5f;
    /// <summary>A flag stands this far right of its store's middle, low enough to stay clear of the battle screen.</summary>
    public const float FlagOffsetX = 3.6f, FlagScale = 1.5f;
    public const float BuildingDepth = 20f, FlagDepth = 19f;

    /// <summary>The stone rider on its plinth between the egg store and the box store.</summary>
    public const float StatueX = 20f, StatueDepth = 3f, PedestalScale = 1.6f;

    /// <summary>The villagers: at the egg store's door, by the statue, past the box store, and on the way to the crack.</summary>
    public static readonly float[] VillagerX = [7f, 15f, 30.5f, 77.5f];
    public const float VillagerScale = 1.5f, VillagerDepth = 2f;

    /// <summary>Portals 1 to 6 in a row from just beyond 37; the crack portal in the crack; the knight's gate at the far end.</summary>
    public static readonly float[] PortalX = [40f, 46.5f, 53f, 59.5f, 66f, 72.5f, 88f, 96.5f];
    public const float PortalScale = 1.5f, KnightGateScale = 2f, PortalDepth = 10f;
    /// <summary>The crack portal (standing by its middle) waits under the ground, behind the ground strips, until it rises.</summary>
    public const float CrackPortalHiddenY = Ground - 3.5f, CrackPortalHiddenDepth = 150f;
    public const float HandScale = 2f, HandDepth = 12f;

    /// <summary>The start title hangs in the sky a little right of where the rider appears when the strip starts at −60.</summary>
    public const float TitleX = -45f, TitleY = 0.6f, TitleDepth = 5f;
    /// <summary>The ending credits float over the title at these heights, from the title's area on, in parade order.</summary>
    public const float CreditStartX = -52f, CreditSpacing = 7f, CreditLowY = 3.1f, CreditHighY = 4.7f, CreditScale = 0.8f, CreditDepth = 30f;
}
