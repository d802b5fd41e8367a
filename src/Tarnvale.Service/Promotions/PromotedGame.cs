namespace Tarnvale.Service.Promotions;

/// <summary>
/// One of the maker's other games that the service promotes: its id, its promotion type ("image" or "slide"),
/// its store page, the promotion's "rid", the names of its pictures and of its badge icon.
/// </summary>
public sealed record PromotedGame(int GameId, string Title, string Type, string StoreUrl, int Rid, string[] Pictures, string Icon);
