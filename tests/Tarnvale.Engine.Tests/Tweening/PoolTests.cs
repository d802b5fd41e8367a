using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

/// <summary>Ended tweens are set up again for new ones; the handles kept to the old ones must not reach the new.</summary>
public class PoolTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handle_to_an_ended_tween_leaves_the_tween_that_reuses_its_body_alone(bool endedByKill)
    {
        using var world = new TestWorld();
        var first = new GameObject("first").Transform;
        var second = new GameObject("second").Transform;
        var old = first.LocalMoveX(1f, 0.25f).Ease(Ease.Linear);
        if (endedByKill) old.Kill();
        world.Step(20);
        int completions = 0;
        var fresh = second.LocalMoveX(1f, 0.5f).Ease(Ease.Linear).OnComplete(() => completions++);
        old.Kill();
        old.Kill(complete: true);
        old.Delay(10f).Loops(-1);
        world.Step(15);
        Assert.False(old.IsActive);
        Assert.Null(old.Target);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0.5f, second.LocalPosition.X, 4);
        world.Step(15);
        Assert.Equal(1f, second.LocalPosition.X, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_sequence_gives_its_held_tweens_back_with_it()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var held = t.LocalMoveX(1f, 0.25f);
        Tween sequence = Tweens.Sequence().Append(held);
        world.Step(20);
        Assert.False(sequence.IsActive);
        Assert.False(held.IsActive);
        var later = t.LocalMoveY(2f, 0.25f).Ease(Ease.Linear);
        held.Kill();
        sequence.Kill();
        world.Step(20);
        Assert.Equal(2f, t.LocalPosition.Y, 4);
        Assert.False(later.IsActive);
    }

    // Built and killed in one frame, the held tween still stands in the runner's list when its sequence goes
    // back to the pool: it must go back once, or two new tweens would share one body.
    [Fact]
    public void A_sequence_killed_while_its_fresh_tween_is_still_listed_gives_that_tween_back_once()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        Tweens.Sequence().Append(t.LocalMoveX(1f, 1f)).Kill();
        world.Step();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.LocalMoveX(1f, 0.25f).Ease(Ease.Linear);
        b.LocalMoveX(3f, 0.25f).Ease(Ease.Linear);
        world.Step(20);
        Assert.Equal(1f, a.LocalPosition.X, 4);
        Assert.Equal(3f, b.LocalPosition.X, 4);
    }

    [Fact]
    public void A_reused_shake_with_fewer_swings_still_ends_where_it_began()
    {
        using var world = new TestWorld();
        var box = new GameObject("box").Transform;
        box.ShakePosition(1f, 4f, vibrato: 20);
        world.Step(70);
        box.LocalPosition = new Vector3(3f, 4f, 0f);
        box.ShakePosition(0.5f, 4f, vibrato: 6).Ease(Ease.Linear);
        world.Step(40);
        Assert.Equal(new Vector3(3f, 4f, 0f), box.LocalPosition);
    }

    [Fact]
    public void A_reused_fade_fades_its_new_target_and_not_the_old_one()
    {
        using var world = new TestWorld();
        var old = new GameObject("old").AddComponent<Swatch>();
        var fresh = new GameObject("fresh").AddComponent<Swatch>();
        old.Fade(0f, 0.1f);
        world.Step(10);
        old.Color = Color.White;
        fresh.ColorTo(new Color(1f, 0f, 0f, 1f), 0.1f);
        world.Step(10);
        Assert.Equal(Color.White, old.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), fresh.Color);
    }

    // An enemy's idle bob loops for ever; destroyed with its scene, it must stop and give its tweens back, or
    // every stage visit would leave its loops running with the dead enemies held.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_endless_sequence_stops_once_every_target_it_moves_is_gone(bool destroyBoth, bool stillActive)
    {
        using var world = new TestWorld();
        var body = new GameObject("body").Transform;
        var head = new GameObject("head").Transform;
        var bob = Tweens.Sequence()
            .Append(body.LocalMoveY(0.1f, 0.25f).Relative())
            .Join(head.LocalMoveY(0.1f, 0.25f).Relative())
            .AppendCallback(() => { })
            .Loops(-1);
        world.Step(20);
        GameObject.Destroy(body.GameObject);
        if (destroyBoth) GameObject.Destroy(head.GameObject);
        world.Step(20);
        Assert.Equal(stillActive, bob.IsActive);
    }
}
