/*
 * Checks the light shown behind a pet, from its look per rank to its running animation and its
 * closing. Light() builds a PetLight in a headless ScreenWorld and steps one frame; a test then
 * calls openLight with a rank and reads the parts directly. Time passes only through the world's
 * Step and Wait, so the place of each wait decides which moment of the animation is seen.
 * Disposing the world ends the test.
 */
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Rules;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

public class PetLightTests
{
    /// <summary>
    /// The light is created inside the world's callback and handed out through the captured local.
    /// Without a title, rankText stays null, so tests that read it need the default.
    /// </summary>
    static (ScreenWorld World, PetLight Light) Light(bool withTitle = true)
    {
        PetLight? light = null;
        var world = new ScreenWorld(() => light = PetLightBuilder.Build(UiBuilder.Canvas("Test"), System.Numerics.Vector2.Zero, withTitle));
        world.Step();
        return (world, light!);
    }

    /// <summary>
    /// Hidden parts stay in their lists, so the active ones are counted instead of the list's
    /// length.
    /// </summary>
    static int Shown<T>(List<T> parts) where T : Component => parts.Count(p => p.GameObject.ActiveSelf);

    [Theory]
    [InlineData(EquipmentRank.TYPE_NORMAL, 7, 0, false, 255, 255, 255)]
    [InlineData(EquipmentRank.TYPE_UNIQUE, PetLightBuilder.RayCount, 0, true, 111, 58, 192)]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, PetLightBuilder.RayCount, 8, true, 200, 80, 51)]
    [InlineData(EquipmentRank.TYPE_SUPERLEGENDARY, PetLightBuilder.RayCount, PetLightBuilder.DotCount, true, 255, 208, 64)]
    public void Each_rank_shows_its_rays_twinkles_glow_and_colour(EquipmentRank rank, int rays, int dots, bool glow, int r, int g, int b)
    {
        var (world, light) = Light();
        using var _ = world;
        light.openLight(rank);
        var colour = Color.FromBytes((byte)r, (byte)g, (byte)b);
        Assert.True(light.GameObject.ActiveSelf);
        Assert.Equal(rays, Shown(light.listLightImages));
        Assert.Equal(dots, Shown(light.listDotImages));
        Assert.Equal(glow, light.lightBack!.GameObject.ActiveSelf);
        // The colour is set even where the glow is hidden, as in the NORMAL row.
        Assert.Equal(colour, light.lightBack.Color);
        // No frame has passed since openLight, so the shown rays still have alpha 0 and carry just
        // the rank's colour.
        foreach (var ray in light.listLightImages.Where(l => l.GameObject.ActiveSelf))
            Assert.Equal(colour.WithAlpha(0f), ray.image!.Color);
        Assert.Same(light.listRankSprites[(int)rank], light.rankText!.Sprite);
    }

    [Fact]
    public void The_title_fades_in_after_a_second_and_the_rays_keep_growing_and_fading_until_the_light_is_closed()
    {
        var (world, light) = Light();
        using var _ = world;
        light.openLight(EquipmentRank.TYPE_UNIQUE);
        world.Wait(0.9f);
        Assert.Equal(0f, light.rankText!.Color.a);
        // 0.9 + 0.7 = 1.6 seconds after opening, the title must be fully opaque.
        world.Wait(0.7f);
        Assert.Equal(1f, light.rankText.Color.a);

        // The longest grow and fade take 14 seconds; after 30 every ray is on its second round or later.
        var ray = light.listLightImages[0];
        world.Wait(30f);
        Assert.True(ray.sequence.IsActive);
        float before = ray.image!.Color.a;
        world.Wait(0.5f);
        Assert.NotEqual(before, ray.image.Color.a);
        Assert.InRange(ray.image.Transform.LocalScale.X, 0f, 1f);

        // Closing must also stop the running sequences, not just hide the object.
        light.closeLight();
        Assert.False(light.GameObject.ActiveSelf);
        Assert.False(ray.sequence.IsActive);
        Assert.All(light.listDotImages, d => Assert.False(d.sequence.IsActive));
    }

    [Fact]
    public void A_twinkle_stays_within_its_ranges_around_the_centre()
    {
        var (world, light) = Light(withTitle: false);
        using var _ = world;
        light.openLight(EquipmentRank.TYPE_SUPERLEGENDARY);
        Assert.Null(light.rankText);
        // Sampling once a second for 20 seconds catches the dots at many different places.
        for (int i = 0; i < 20; i++)
        {
            world.Wait(1f);
            foreach (var dot in light.listDotImages)
            {
                var p = dot.image!.Transform.LocalPosition;
                Assert.InRange(p.X, -PetLight.DotRange, PetLight.DotRange);
                Assert.InRange(p.Y, -PetLight.DotRange, PetLight.DotRange);
            }
        }
    }
}
