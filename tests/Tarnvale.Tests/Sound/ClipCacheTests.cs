/*
 * Checks how a clip cache behaves when requests overlap: a second request waits for the render
 * under way, background rendering and direct requests share one result, and a clip is not rendered
 * before it is asked for. The render delegate handed to the cache counts its calls and blocks on
 * an event, so a test decides when a render may finish.
 */
using Tarnvale.Content.Sound;
using Tarnvale.Engine.Audio;

namespace Tarnvale.Tests.Sound;

public class ClipCacheTests
{
    /// <summary>A render that counts its calls and can be held inside, to make two requests overlap for certain.</summary>
    sealed class SlowRender
    {
        public readonly ManualResetEventSlim Entered = new();
        public readonly ManualResetEventSlim Release = new();
        int calls;
        public int Calls => calls;

        public AudioClip Render(string tag)
        {
            Interlocked.Increment(ref calls);
            Entered.Set();
            // The wait gives up after ten seconds and the clip is returned anyway, so a failing
            // test cannot leave a pool thread blocked for good.
            Release.Wait(TimeSpan.FromSeconds(10));
            return new AudioClip(tag, [1, 2, 3], 44100);
        }
    }

    [Fact]
    public async Task A_second_request_during_a_render_waits_for_it_instead_of_rendering_again()
    {
        var render = new SlowRender();
        var cache = new ClipCache(["a"], render.Render);
        var first = Task.Run(() => cache.Get("a"));
        Assert.True(render.Entered.Wait(TimeSpan.FromSeconds(10)));
        var second = Task.Run(() => cache.Get("a"));
        await Task.Delay(50);
        // A second render would block on Release too and look just as unfinished, so it is the
        // call count at the end that tells waiting from rendering twice.
        Assert.False(second.IsCompleted);
        render.Release.Set();

        var clips = await Task.WhenAll(first, second);
        Assert.Same(clips[0], clips[1]);
        Assert.Equal(1, render.Calls);
    }

    [Fact]
    public async Task Background_rendering_renders_each_clip_once_and_starts_once()
    {
        var render = new SlowRender();
        // The event stays set, so renders pass straight through.
        render.Release.Set();
        var cache = new ClipCache(["a", "b", "c"], render.Render);
        var task = cache.RenderAllInBackground();
        Assert.Same(task, cache.RenderAllInBackground());
        // This may land before, during or after the background render of b; the total must be
        // three either way.
        var b = cache.Get("b");
        await task;

        Assert.Equal(3, render.Calls);
        Assert.Same(b, cache.Get("b"));
        Assert.True(cache.IsRendered("a") && cache.IsRendered("c"));
    }

    [Fact]
    public void Nothing_is_rendered_before_it_is_asked_for()
    {
        var render = new SlowRender();
        render.Release.Set();
        var cache = new ClipCache(["a", "b"], render.Render);
        cache.Get("a");
        Assert.False(cache.IsRendered("b"));
        Assert.Equal(1, render.Calls);
        Assert.Throws<KeyNotFoundException>(() => cache.Get("z"));
    }
}
