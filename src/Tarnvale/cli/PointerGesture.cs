using System.Numerics;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Cli;

/// <summary>
/// A pointer gesture the built-in player plays one frame at a time, as a hand would: a tap, or a press that is
/// dragged in steps and let go. Each step is held for two frames, as the window needs.
/// </summary>
public sealed class PointerGesture
{
    const int FramesPerStep = 2, DragSteps = 4;

    readonly List<(Vector2 At, bool Down)> frames = new();
    int next;
    bool pressed;

    public bool isPlaying => next < frames.Count;

    public void tap(Vector2 at)
    {
        begin();
        add(at, down: true);
        add(at, down: false);
    }

    public void drag(Vector2 from, Vector2 to)
    {
        begin();
        add(from, down: true);
        for (int i = 1; i <= DragSteps; i++) add(Vector2.Lerp(from, to, i / (float)DragSteps), down: true);
        add(to, down: false);
    }

    /// <summary>Plays this frame's part of the gesture.</summary>
    public void step(HeadlessPlatform platform)
    {
        if (!isPlaying) return;
        var (at, down) = frames[next++];
        if (down && !pressed) platform.PointerDown(at.X, at.Y);
        else if (down) platform.PointerMove(at.X, at.Y);
        else if (pressed) platform.PointerUp();
        pressed = down;
    }

    void begin()
    {
        frames.Clear();
        next = 0;
    }

    void add(Vector2 at, bool down)
    {
        for (int i = 0; i < FramesPerStep; i++) frames.Add((at, down));
    }
}
