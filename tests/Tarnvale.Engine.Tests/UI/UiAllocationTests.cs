/*
 * Checks that dragging a scrolling list and drawing it costs no managed memory once the UI has
 * settled. One canvas carries a scroll view with ten button slots and a half-filled bar. The same
 * frame loop runs first as a warm-up, then again between two readings of the allocation counter.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Pointer_processing_and_drawing_allocate_nothing_in_steady_state()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var view = Ui.Image(canvas, "view", 100, 100, 300, 400);
        var scroll = view.AddComponent<ScrollView>();
        // The content's top edge meets the view's: -600 + 1000 = 400, the view's height.
        var content = Ui.Rect(view, "content", 0, -600, 300, 1000);
        scroll.Content = content;
        for (int i = 0; i < 10; i++)
        {
            var slot = Ui.Image(content, "slot" + i, 0, i * 100, 300, 90);
            slot.AddComponent<Button>();
            var label = Ui.Rect(slot, "level", 0, 0, 100, 40).AddComponent<Label>();
            label.Text = "Lv " + i;
        }
        var bar = Ui.Image(canvas, "hp", 500, 600, 400, 30);
        bar.FillAmount = 0.5f;
        var sink = new CountingSink();

        // Hold the pointer on the list and wiggle it, so every frame hit-tests, drags and draws.
        world.Platform.PointerDown(200, 300);
        world.Step();
        // These uncounted frames absorb one-time allocations, which would otherwise show up in the
        // measured loop.
        for (int i = 0; i < 30; i++)
        {
            world.Platform.PointerMove(200, 300 + (i % 2) * 20);
            world.Step();
            UiPass.Emit(sink);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            world.Platform.PointerMove(200, 300 + (i % 2) * 20);
            world.Step();
            UiPass.Emit(sink);
            UiEvents.IsPointerOverUI();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without any sink calls, zero bytes would prove nothing about drawing.
        Assert.True(sink.Calls > 0);
        Assert.Equal(0, allocated);
    }
}
