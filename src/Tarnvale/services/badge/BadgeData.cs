namespace Ostrel.Badge;

/// <summary>One badge of the access answer's pool: another game of the maker, its icon and its store page.</summary>
public sealed record BadgeData(int gameId, string iconUrl, string storeUrl);
