/*
 * Checks tweens that drive something other than a transform: colours, fill amounts, a material's
 * flash amount and a plain variable. Each test starts a tween on a target with a known value,
 * steps the world and compares the target with the expected share of the way.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class TargetTweenTests
{
    [Fact]
    public void A_fade_changes_alpha_only_and_reads_the_colour_live()
    {
        using var world = new TestWorld();
        var swatch = new GameObject("swatch").AddComponent<Swatch>();
        swatch.Fade(0f, 1f).Ease(Ease.Linear);
        world.Step(30);
        // Recolouring halfway must survive, so the fade may write only alpha and must take the
        // other channels from the current colour. At 0.75 s alpha is 0.25.
        swatch.Color = new Color(1f, 0f, 0f, swatch.Color.a);
        world.Step(15);
        Assert.Equal((1f, 0f, 0f), (swatch.Color.r, swatch.Color.g, swatch.Color.b));
        Assert.Equal(0.25f, swatch.Color.a, 4);
    }

    [Fact]
    public void A_colour_tween_tints_all_channels()
    {
        using var world = new TestWorld();
        var swatch = new GameObject("swatch").AddComponent<Swatch>();
        swatch.ColorTo(new Color(0f, 0.5f, 1f, 0f), 0.5f).Ease(Ease.Linear);
        // Halfway from opaque white each channel is the mean of 1 and its end, such as green at (1
        // + 0.5) / 2 = 0.75.
        world.Step(15);
        var c = swatch.Color;
        Assert.Equal(0.5f, c.r, 4);
        Assert.Equal(0.75f, c.g, 4);
        Assert.Equal(1f, c.b, 4);
        Assert.Equal(0.5f, c.a, 4);
    }

    [Fact]
    public void Fill_and_flash_tweens_reach_their_amounts()
    {
        using var world = new TestWorld();
        var swatch = new GameObject("swatch").AddComponent<Swatch>();
        var material = new Material { FlashAmount = 1f };
        swatch.FillTo(0.8f, 0.5f);
        material.Flash(0f, 0.2f).Ease(Ease.Flash);
        // Six frames are half of the 0.2 s flash.
        world.Step(6);
        Assert.Equal(0.5f, material.FlashAmount, 4);
        world.Step(24);
        Assert.Equal(0.8f, swatch.FillAmount);
        Assert.Equal(0f, material.FlashAmount);
    }

    [Fact]
    public void A_generic_tween_drives_any_float()
    {
        using var world = new TestWorld();
        float volume = 1f;
        // The getter supplies the start value and the setter receives each new one, so no
        // component is needed.
        Tweens.To(() => volume, v => volume = v, 0f, 1f).Ease(Ease.Linear);
        world.Step(15);
        Assert.Equal(0.75f, volume, 4);
    }
}
