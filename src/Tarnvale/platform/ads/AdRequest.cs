namespace Tarnvale.Platform;

/// <summary>What a banner request asks for; the game sends the default request, without keywords.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
