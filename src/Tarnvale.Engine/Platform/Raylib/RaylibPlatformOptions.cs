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

    /// <summary>
    /// When above 0, every frame lasts exactly this many seconds of game time and frames follow each other as fast as
    /// they draw (no frame-rate cap): a tool that shows the game's own frames needs no wall-clock waiting. 0, the
    /// default, runs on the wall clock at the game's frame rate.
    /// </summary>
    public float FixedFrameSeconds { get; init; }
}
