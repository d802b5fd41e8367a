/*
 * Checks how FrameCycle steps a sprite renderer through its frames over time, and how it starts,
 * stops and loops. The Cycle helper builds a part with a resting picture and the frames a, b and
 * c; tests then call play or set playOnStart, and advance the world sixty steps to the second.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage;

public class FrameCycleTests : IDisposable
{
    readonly GameWorld world = new();
    readonly Sprite rest = Picture("rest"), a = Picture("a"), b = Picture("b"), c = Picture("c");

    public void Dispose() => world.Dispose();

    static Sprite Picture(string name) => new(name, new Texture(name, 4, 4), new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0f), 16);

    /// <summary>
    /// The frame times may be fewer than the three frames; the last one given then serves the rest.
    /// The x position matters to cycles that start on their own.
    /// </summary>
    FrameCycle Cycle(float x, params float[] seconds)
    {
        var holder = new GameObject("Part");
        holder.Transform.Position = new Vector3(x, 0f, 0f);
        var cycle = holder.AddComponent<FrameCycle>();
        cycle.target = holder.AddComponent<SpriteRenderer>();
        cycle.frameSeconds.AddRange(seconds);
        cycle.setFrames(rest, [a, b, c]);
        return cycle;
    }

    [Fact]
    public void Each_frame_shows_for_its_own_time_and_the_cycle_loops()
    {
        var cycle = Cycle(0f, 0.5f, 0.1f);
        Assert.Same(rest, cycle.target!.Sprite);
        cycle.play();
        Assert.Same(a, cycle.target.Sprite);
        var shown = new List<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            world.Step();
            shown.Add(cycle.target.Sprite!.Name);
        }
        // Half a second of a, then b and c a tenth each (the last time serves the frames beyond the list), then a again.
        Assert.Equal(29, shown.TakeWhile(n => n == "a").Count());
        // Keeps a name only where it differs from the one before, so runs of the same picture
        // shrink to one entry.
        Assert.Equal(["a", "b", "c", "a"], shown.Where((n, i) => i == 0 || shown[i - 1] != n));
    }

    [Fact]
    public void Stopping_shows_the_resting_picture_and_playing_again_starts_from_the_first_frame()
    {
        var cycle = Cycle(0f, 0.05f);
        cycle.play();
        // Frame a lasts 0.05 seconds, three steps, so four steps are enough to leave it.
        world.Step(4);
        Assert.NotSame(a, cycle.target!.Sprite);
        cycle.stop();
        Assert.False(cycle.isPlaying());
        Assert.Same(rest, cycle.target.Sprite);
        world.Step(10);
        Assert.Same(rest, cycle.target.Sprite);
        cycle.play();
        Assert.Same(a, cycle.target.Sprite);
        // Asked again while running, it runs on where it is.
        world.Step(4);
        var running = cycle.target.Sprite;
        cycle.play();
        Assert.Same(running, cycle.target.Sprite);
    }

    [Fact]
    public void Copies_that_start_on_their_own_take_their_phase_from_where_they_stand_and_draw_nothing_at_random()
    {
        GameRandom.ScriptFloats(0.25f);
        var first = Cycle(3f, 0.2f);
        var second = Cycle(3f, 0.2f);
        var elsewhere = Cycle(3.5f, 0.2f);
        // Set after the component is added but before the first step, in time for its start.
        foreach (var cycle in new[] { first, second, elsewhere }) cycle.playOnStart = true;
        world.Step();

        Assert.True(first.isPlaying());
        Assert.Equal(first.getFrame(), second.getFrame());
        Assert.NotEqual(first.getFrame(), elsewhere.getFrame());
        // The scripted value is still waiting here, which proves that the three starts drew no
        // random number.
        Assert.Equal(0.25f, GameRandom.Range(0f, 1f));
    }

    [Fact]
    public void A_cycle_without_frames_does_not_play()
    {
        var holder = new GameObject("Part");
        var cycle = holder.AddComponent<FrameCycle>();
        cycle.target = holder.AddComponent<SpriteRenderer>();
        // With no frames play reports false, and the target keeps its null sprite.
        Assert.False(cycle.play());
        world.Step(5);
        Assert.Null(cycle.target.Sprite);
    }
}
