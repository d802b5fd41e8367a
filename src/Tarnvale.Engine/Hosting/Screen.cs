namespace Tarnvale.Engine.Hosting;

/// <summary>The size in pixels of the game view (the letterboxed area of the window, or the headless size).</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;
    public static int Height { get; internal set; } = 720;

    /// <summary>Whether the game window fills the monitor; the windowed platform follows a change at the next frame.</summary>
    public static bool FullScreen { get; set; }

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        FullScreen = false;
    }
}
