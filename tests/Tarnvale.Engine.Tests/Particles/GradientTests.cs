/*
 * Checks the values that Gradient and LifetimeCurve give at chosen times: linear between
 * neighbouring keys, held outside them, whatever order the keys were given in. Colour and opacity
 * have key lists of their own and are blended separately.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Engine.Tests.Particles;

public class GradientTests
{
    // The portal dust: white at 0 blending into blue at 0.988; opaque from 0 to 0.806, given out of order.
    static readonly Gradient dust = new(
        [new GradientColorKey(new Color(0f, 0f, 1f), 0.988f), new GradientColorKey(Color.White, 0f)],
        [new GradientAlphaKey(1f, 0.806f), new GradientAlphaKey(1f, 0f)]);

    /// <summary>
    /// Time 0.494 is half of 0.988, so red and green are half way from 1 to 0, while blue is 1 in
    /// both keys.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0.494f, 0.5f, 0.5f, 1f)]
    [InlineData(0.988f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f)]     // held at the last key
    public void Keys_blend_linearly_and_hold_at_the_ends(float time, float r, float g, float b)
    {
        var c = dust.Evaluate(time);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(1f, c.a, 4);
    }

    [Fact]
    public void Opacity_keys_blend_apart_from_the_colour_keys()
    {
        var fade = new Gradient([new GradientColorKey(Color.Red, 0.5f)], [new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 0.6f)]);
        // Time 0.4 is half way from 0.2 to 0.6, hence opacity 0.5; the lone colour key holds at
        // all times.
        Assert.Equal(Color.Red.WithAlpha(0.5f), fade.Evaluate(0.4f));
        Assert.Equal(Color.Red.WithAlpha(0f), fade.Evaluate(0.9f));
        // With no keys at all the result is opaque white.
        Assert.Equal(Color.White, new Gradient([], []).Evaluate(0.3f));
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 0f)]
    public void A_curve_blends_between_its_keys(float time, float expected)
    {
        // The keys are (time, value) and out of order. Sorted, 0.25 lies half way from 0.2 to 1,
        // which gives 0.6, and 0.75 half way from 1 to 0, which gives 0.5.
        var pulse = new LifetimeCurve(new CurveKey(1f, 0f), new CurveKey(0f, 0.2f), new CurveKey(0.5f, 1f));
        Assert.Equal(expected, pulse.Evaluate(time), 4);
    }
}
