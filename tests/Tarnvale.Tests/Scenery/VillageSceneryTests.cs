/*
 * Runs a cross-fade between the village background and a second background for the crack area, in
 * both directions. Both hang on the same camera and cover the same width of 110, and
 * allSpritesFade takes the target alpha first and the duration in seconds second. Fades advance
 * only while the world is stepped, and the village's light sprites stop pulsing when faded out and
 * start again when faded in.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Scenery;

namespace Tarnvale.Tests.Scenery;

public class VillageSceneryTests
{
    [Fact]
    public void The_crack_area_starts_invisible_and_cross_fades_with_the_village_scenery()
    {
        using var world = new SceneryWorld();
        world.Build(0, mapWidthSize: 110f);
        var crack = new GameObject("BackgroundCrack").AddComponent<GameBackground>();
        crack.settingBackgroundImages(GameBackground.VillageCrack, null, world.Camera);
        crack.createBackground(0f, 110f, -2.5f, world.CameraTransform);
        // A duration of 0 makes the crack invisible at once; the single step that follows is
        // enough for the alpha of 0 to be in place.
        crack.allSpritesFade(0f, 0f);
        world.Step();
        Assert.Equal(6, crack.listBackgroundItems.Count);
        Assert.All(crack.listAllSprites, r => Assert.Equal(0f, r.Color.a));

        // The rider passes the crack: the village fades out, the crack in.
        world.Background.allSpritesFade(0f, 1f);
        crack.allSpritesFade(1f, 1f);
        // The step of 1.1 s outlasts the 1 s fades, so the alphas can be compared with exactly 1
        // and 0.
        world.StepSeconds(1.1f);
        Assert.All(crack.listAllSprites, r => Assert.Equal(1f, r.Color.a));
        Assert.All(world.Background.listAllSprites, r => Assert.Equal(0f, r.Color.a));
        Assert.All(world.Background.listLightSprites, l => Assert.False(l.isPulsing));

        // And back: the village's lights pulse again.
        world.Background.allSpritesFade(1f, 1f);
        crack.allSpritesFade(0f, 1f);
        world.StepSeconds(1.1f);
        Assert.All(world.Background.listLightSprites, l => Assert.True(l.isPulsing));
        Assert.All(crack.listAllSprites, r => Assert.Equal(0f, r.Color.a));
    }
}
