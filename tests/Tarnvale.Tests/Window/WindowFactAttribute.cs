namespace Tarnvale.Tests.Window;

/// <summary>A test that opens the game's real window; skipped, with the reason, where no window can be opened.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameBinary.WhyNoWindow is { } reason) Skip = $"Needs a window: {reason}.";
    }
}
