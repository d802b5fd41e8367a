using System.Collections;

namespace Tarnvale.Cli;

/// <summary>
/// A scripted hand, stepped once a frame by a pilot: a timed sequence of its own, apart from the game's, so the
/// pilot's waits never show in the game's sequences. A step that yields another sequence runs it to its end first;
/// one that yields anything else (null) waits for the next frame.
/// </summary>
public sealed class PilotScript
{
    readonly Stack<IEnumerator> running = new();

    public bool isRunning => running.Count > 0;

    public void start(IEnumerator script)
    {
        running.Clear();
        running.Push(script);
    }

    public void stop() => running.Clear();

    /// <summary>Plays this frame's part: up to the next wait for a frame, or to the end.</summary>
    public void step()
    {
        while (running.Count > 0)
        {
            var top = running.Peek();
            if (!top.MoveNext())
            {
                running.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner)
            {
                running.Push(inner);
                continue;
            }
            return;
        }
    }
}
