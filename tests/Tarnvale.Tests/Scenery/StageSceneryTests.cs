/*
 * Checks that a stage scene builds its scenery from the sprite list named for that stage, and that
 * the scenery shifts with the camera. A StageRun builds the scene, and the tests then read its
 * background component directly or step a frame and measure a probe tile.
 */
using System.Numerics;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Scenery;

public class StageSceneryTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_stage_scene_builds_its_whole_recipe_from_its_own_background_list(int stage)
    {
        // The recorder is set up before the run, so what the scene logs while it is being built is
        // there for the two log checks below.
        using var log = new LogRecorder();
        using var run = new StageRun(stage);
        var background = run.Scene.gameBackgroundComponent!;

        Assert.Same(background.GameObject, run.Scene.gameBackground);
        Assert.Equal(ArtCatalogue.GetList(SceneryBuilder.ListName(stage)), CustomLoadManager.Instance!.listSprites);
        // A sprite missing from the list shows up only as a logged warning, so the absence of a
        // "scenery" warning is what proves the list covers the recipe.
        Assert.False(log.Has(LogLevel.Warning, "scenery"), "The scene's pictures do not cover its scenery recipe.");
        Assert.False(log.Has(LogLevel.Error, "more than one " + nameof(CustomLoadManager)));
        Assert.NotEmpty(background.listAllSprites);
    }

    [Fact]
    public void The_scenery_follows_the_camera_every_frame_of_a_stage()
    {
        using var run = new StageRun(1);
        var background = run.Scene.gameBackgroundComponent!;
        var camera = run.Scene.cameraComponent!.Transform;
        var tile = new Tarnvale.Scenery.BackgroundObject(new Tarnvale.Engine.Core.GameObject("probe"), 0.5f, new Vector3(10f, 0f, 204f));
        background.listBackgroundObjects.Add(tile);

        // Only X is moved; Z is kept as the scene set it.
        camera.Position = new Vector3(60f, 0f, camera.Position.Z);
        run.Step();

        // The expected value uses the camera's position after the step, since the frame itself may
        // move the camera. If it stays at 60, the tile lands at 10 + 60 * 0.5 = 40.
        Assert.Equal(10f + camera.Position.X * 0.5f, tile.gameObject.Transform.Position.X, 3);
    }
}
