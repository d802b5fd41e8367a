using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Rules;

namespace Tarnvale.Tests.Stage.Ride;

public class ViewEdgeTests
{
    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Left)]
    public void At_either_end_of_the_strip_the_rider_stays_whole_inside_the_view(Key key)
    {
        // The village has no enemies in the way; its strip runs from -8 to 110. With every portal opened already no
        // opening stops the ride.
        using var run = new StageRun(0, data => data.clearStage = data.clearActionStage = StageNumbers.Last);
        run.WaitForEntrance();
        if (key == Key.Right) run.Player.Transform.Position = run.Player.Transform.Position with { X = 100f };
        run.World.Platform.KeyDown(key);
        run.Step(300);

        var camera = Camera.main!;
        float viewLeft = camera.Transform.Position.X - camera.HalfWidth, viewRight = camera.Transform.Position.X + camera.HalfWidth;
        var drawn = DrawnBox.Of(run.Player.GameObject);
        Assert.True(drawn.Min.X >= viewLeft && drawn.Max.X <= viewRight, $"the rider is drawn from {drawn.Min.X} to {drawn.Max.X}, the view shows {viewLeft} to {viewRight}");
        // It rode up to its margin from the edge, and the view stands at the strip's end.
        float edge = key == Key.Right ? viewRight - run.Player.viewMargin : viewLeft + run.Player.viewMargin;
        Assert.Equal(edge, run.Player.Transform.Position.X, 3);
        Assert.Equal(key == Key.Right ? run.Scene.getMaxWidthSize() : run.Scene.startWidthSize, key == Key.Right ? viewRight : viewLeft, 3);
    }

    [Fact]
    public void A_rider_beyond_the_margin_is_not_pulled_back_only_kept_from_riding_on()
    {
        using var run = new StageRun(0);
        run.WaitForEntrance();
        var camera = Camera.main!;
        float right = camera.Transform.Position.X + camera.HalfWidth;
        run.Player.Transform.Position = run.Player.Transform.Position with { X = right - 1f };

        run.Player.move(1f);
        Assert.Equal(right - 1f, run.Player.Transform.Position.X, 4);
        run.Player.move(-1f);
        Assert.True(run.Player.Transform.Position.X < right - 1f);
    }
}
