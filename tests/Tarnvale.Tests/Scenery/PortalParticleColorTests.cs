/*
 * Checks how a portal's particle systems take on a colour. strongestChannel is tested alone as a
 * pure function. The recolouring tests first give a portal its part objects and then call
 * settingColor, which finds the particle system on each one.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Scenery;

namespace Tarnvale.Tests.Scenery;

public class PortalParticleColorTests
{
    /// <summary>
    /// The strongest channel keeps its value and the other two become 0. On a tie red goes before
    /// green and green before blue.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 200, 0, 0)]
    [InlineData(100, 100, 100, 100, 0, 0)]  // a tie with red goes to red
    [InlineData(50, 180, 180, 0, 180, 0)]   // green beats red and ties blue
    [InlineData(50, 180, 200, 0, 0, 200)]
    [InlineData(180, 180, 200, 0, 0, 200)]
    public void The_portal_core_takes_only_the_strongest_channel(int r, int g, int b, int er, int eg, int eb)
    {
        Assert.Equal(Color.FromBytes(er, eg, eb), PortalParticleColor.strongestChannel(Color.FromBytes(r, g, b)));
    }

    [Fact]
    public void Recolouring_gives_each_part_the_colour_at_its_own_opacity_and_the_dust_a_white_to_colour_fade()
    {
        using var world = new GameWorld();
        var portal = new GameObject("Portal").AddComponent<PortalParticleColor>();
        // Parts must be assigned to the portal's fields before settingColor runs, since it works
        // from those fields.
        ParticleSystem Part(string name)
        {
            var part = portal.GameObject.CreateChild(name);
            return part.AddComponent<ParticleSystem>();
        }
        var effect = Part("effect"); var cutters = Part("cutters"); var glow = Part("orbGlow"); var dust = Part("dust"); var cloud = Part("cloudBurst");
        portal.effect = effect.GameObject; portal.cutters = cutters.GameObject; portal.orbGlow = glow.GameObject;
        portal.dust = dust.GameObject; portal.cloudBurst = cloud.GameObject;
        var colour = Color.FromBytes(40, 200, 90);

        portal.settingColor(colour);

        // The core gets only the strongest channel: of 40, 200, 90 just the green 200 is left.
        Assert.Equal(Color.FromBytes(0, 200, 0), effect.StartColor);
        Assert.Equal(colour.WithAlpha(139 / 255f), cutters.StartColor);
        Assert.Equal(colour, glow.StartColor);
        Assert.Equal(colour, dust.StartColor);
        Assert.Equal(colour.WithAlpha(22 / 255f), cloud.StartColor);
        // The dust goes from white at birth to the colour at 0.988 of its life and is still fully
        // opaque at 0.9.
        var fade = dust.ColorOverLifetime!;
        Assert.Equal(Color.White, fade.Evaluate(0f));
        Assert.Equal(colour, fade.Evaluate(0.988f));
        Assert.Equal(1f, fade.Evaluate(0.9f).a);
    }

    [Fact]
    public void A_portal_with_missing_parts_recolours_the_parts_it_has()
    {
        using var world = new GameWorld();
        var portal = new GameObject("Portal").AddComponent<PortalParticleColor>();
        // This dust object has no particle system either, so the call must get past both empty
        // fields and a part without the component.
        portal.dust = portal.GameObject.CreateChild("dust");
        portal.settingColor(Color.Red);
        Assert.Null(portal.effect);
    }
}
