/*
 * Covers renderers in a world whose platform never draws, and a world pass in which one renderer
 * fails. Stepping a TestWorld emits nothing, so the tests run WorldPass themselves, directly or
 * through RecordingSink, when they want drawing. Two small renderers stand in for sprites: one
 * counts its Emit calls, the other throws.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class HeadlessDrawingTests
{
    sealed class ProbeRenderer : Renderer
    {
        public int Emitted;
        protected internal override void Emit(IDrawSink sink) => Emitted++;
    }

    [Fact]
    public void Renderers_made_and_destroyed_without_a_draw_leave_no_holes_piling_up()
    {
        using var world = new TestWorld();
        var made = new List<GameObject>();
        // No pass runs here, so clean-up that waited for a draw would let the list grow to 30 ×
        // 100 = 3,000 entries, far above the 512 allowed below.
        for (int round = 0; round < 30; round++)
        {
            for (int i = 0; i < 100; i++)
            {
                var probe = new GameObject("probe");
                probe.AddComponent<ProbeRenderer>();
                made.Add(probe);
            }
            world.Step();
            foreach (var probe in made) GameObject.Destroy(probe);
            made.Clear();
            world.Step();
        }
        // 3,000 renderers came and went; the list never held more than one round's hundred and its holes.
        Assert.InRange(RenderRegistry.All.Capacity, 0, 512);
    }

    [Fact]
    public void The_headless_platform_draws_nothing_and_has_no_screenshot()
    {
        using var world = new TestWorld();
        var probe = new GameObject("probe").AddComponent<ProbeRenderer>();
        world.Step(3);
        Assert.Equal(0, probe.Emitted);
        Assert.False(world.Platform.SaveScreenshot(Path.Combine(Path.GetTempPath(), "never.png")));
        // The same renderer is drawn when a world pass runs.
        WorldPass.Emit(new RecordingSink());
        Assert.Equal(1, probe.Emitted);
    }

    sealed class ThrowingRenderer : Renderer
    {
        protected internal override void Emit(IDrawSink sink) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_and_the_others_still_draw()
    {
        using var world = new TestWorld();
        new GameObject("broken").AddComponent<ThrowingRenderer>();
        // Created after the broken one and tied with it otherwise, so its turn comes after the
        // exception. It draws only if the pass catches the failure for each renderer separately.
        var fine = new GameObject("fine").AddComponent<SpriteRenderer>();
        fine.Sprite = TestSprites.Named("fine");
        // The capture has to be open before the pass runs, or the logged failure would be missed.
        using var log = new LogCapture();
        var sink = RecordingSink.OfWorld();
        Assert.Equal("fine", sink.Order);
        Assert.Contains(log.Lines, l => l.Message.Contains("broken"));
    }
}
