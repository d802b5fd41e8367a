using System.Numerics;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// The game view inside a window: the largest centred rectangle of the design aspect, with bars on the
/// other sides. Window points are pixels from the window's top left; screen points are pixels of the
/// game view from its bottom left, as the rest of the engine counts them.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Fits the design aspect into a window, rounding the view to whole pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float designAspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0));
        if (!(designAspect > 0)) throw new ArgumentOutOfRangeException(nameof(designAspect), "The design aspect must be positive.");
        if (windowWidth >= windowHeight * designAspect)
        {
            int width = Math.Clamp((int)MathF.Round(windowHeight * designAspect), 1, windowWidth);
            return new Letterbox((windowWidth - width) / 2, 0, width, windowHeight);
        }
        int height = Math.Clamp((int)MathF.Round(windowWidth / designAspect), 1, windowHeight);
        return new Letterbox(0, (windowHeight - height) / 2, windowWidth, height);
    }

    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
