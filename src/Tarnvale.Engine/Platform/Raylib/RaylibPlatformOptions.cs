namespace Tarnvale.Engine.Hosting;

/// <summary>How the windowed platform opens its window and draws the world.</summary>
public sealed record RaylibPlatformOptions
{
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public string Title { get; init; } = "Tarnvale";
    public bool Resizable { get; init; } = true;
    public bool Fullscreen { get; init; }

    /// <summary>Width over height of the game view; the window shows it letterboxed.</summary>
    public float DesignAspect { get; init; } = 16f / 9f;

    /// <summary>
    /// Window pixels per world-target pixel: the world is drawn at 1/n of the view's resolution and scaled up
    /// without smoothing (crisp pixel art, and a far cheaper frame on software GL). 1 draws at full resolution.
    /// </summary>
    public int WorldPixelScale { get; init; } = 2;
}
