using Tarnvale.Platform;

namespace Ostrel.Badge;

/// <summary>
/// Keeps the last badge pool in the plain preferences for a start without an access answer: its length under
/// "ostrelBadgePoolLength" and each badge's fields under the three badge keys followed by its index.
/// </summary>
public static class BadgePoolCacher
{
    public const string PREF_POOL_LENGTH = "ostrelBadgePoolLength";
    public const string PREF_BADGE_GAME_ID = "ostrelBadgeGameId";
    public const string PREF_BADGE_ICON_URL = "ostrelBadgeIconUrl";
    public const string PREF_BADGE_STORE_URL = "ostrelBadgeStoreUrl";
    /// <summary>More than any answer holds; a length beyond it in the file is not believed.</summary>
    const int MOST_BADGES = 64;

    public static void save()
    {
        var preferences = PlainPreferences.Current;
        var pool = PromotionData.badgePool;
        int length = Math.Min(pool.Length, MOST_BADGES);
        for (int i = length; i < preferences.GetInt(PREF_POOL_LENGTH); i++)
        {
            preferences.DeleteKey(PREF_BADGE_GAME_ID + i);
            preferences.DeleteKey(PREF_BADGE_ICON_URL + i);
            preferences.DeleteKey(PREF_BADGE_STORE_URL + i);
        }
        preferences.SetInt(PREF_POOL_LENGTH, length);
        for (int i = 0; i < length; i++)
        {
            preferences.SetInt(PREF_BADGE_GAME_ID + i, pool[i].gameId);
            preferences.SetString(PREF_BADGE_ICON_URL + i, pool[i].iconUrl);
            preferences.SetString(PREF_BADGE_STORE_URL + i, pool[i].storeUrl);
        }
        preferences.Save();
    }

    /// <summary>The saved pool: as many badges as saved (none when nothing was saved or the entries are missing).</summary>
    public static BadgeData[] load()
    {
        var preferences = PlainPreferences.Current;
        int length = preferences.GetInt(PREF_POOL_LENGTH);
        if (length <= 0 || length > MOST_BADGES) return [];
        var pool = new BadgeData[length];
        for (int i = 0; i < length; i++)
        {
            if (!preferences.HasKey(PREF_BADGE_GAME_ID + i)) return [];
            pool[i] = new BadgeData(preferences.GetInt(PREF_BADGE_GAME_ID + i), preferences.GetString(PREF_BADGE_ICON_URL + i),
                preferences.GetString(PREF_BADGE_STORE_URL + i));
        }
        return pool;
    }
}
