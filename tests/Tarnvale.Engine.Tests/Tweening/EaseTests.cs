/*
 * Pins the easing curves to values worked out by hand, calling Eases.Evaluate directly without a
 * world or a running tween. Results are compared to five decimals, and the last two tests pass the
 * optional third argument, which Flash takes as a count and InBack as an overshoot.
 */
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// InExpo is 2^(10(t − 1)), which gives 2^-5 = 0.03125 at 0.5 but about 0.001 at 0, so the
    /// exact 0 needs its own case. The four OutBounce inputs fall in its four different arcs.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InExpo, 0f, 0f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutExpo, 1f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.InOutExpo, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.984531f)]
    [InlineData(Ease.Flash, 0.3f, 0.3f)]
    [InlineData(Ease.Flash, 0f, 0f)]
    public void Eases_follow_their_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InExpo)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.Flash)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The count stretches t into rises and falls: 0.75 · 2 = 1.5 is halfway down the second leg,
    /// so 0.5. An even count therefore ends at 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    public void A_flash_count_of_two_rises_then_falls(float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(Ease.Flash, t, 2f), 5);

    /// <summary>
    /// InBack is t²((s + 1)t − s), so s = 3 gives -0.25 at the midpoint.
    /// </summary>
    [Fact]
    public void The_overshoot_sets_how_far_back_eases_swing() =>
        Assert.Equal(0.25f * (4f * 0.5f - 3f), Eases.Evaluate(Ease.InBack, 0.5f, 3f), 5);
}
