/*
 * Checks the moving and glowing extras of the scenery: drifting clouds, pulsing lights and turning
 * wheels. Cloud sets up a single cloud with chosen values for the drift and return rules, while
 * the other scenery tests build a whole stage through SceneryWorld.Build and look up its pieces.
 * Held pieces are children of the camera and are measured in its space; free clouds are children
 * of the background and are measured in the world. Time passes only when a test steps the world,
 * at 60 frames a second.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Scenery;

namespace Tarnvale.Tests.Scenery;

public class PieceTests
{
    /// <summary>
    /// Needs a living SceneryWorld, since its constructor registers the template loaded here. The
    /// flag chooses the parent as well as the cloud's own rule, so start is relative to the camera
    /// for a held cloud and a world position for a free one. The cloud drifts at 1 unit a second.
    /// </summary>
    static BackgroundScroll Cloud(SceneryWorld world, bool hold, Vector3 start)
    {
        var parent = hold ? world.CameraTransform : world.Background.Transform;
        var cloud = GameObject.Instantiate(AssetManager.Instance!.LoadObject(GameBackground.ScrollKey)!, parent);
        var scroll = cloud.GetComponent<BackgroundScroll>()!;
        scroll.initObject(world.Loads.listSprites[0], 1f, start, hold, "Background");
        return scroll;
    }

    // The test cloud is 2 units wide, drawn twice as large.
    const float CloudWidth = 4f;

    [Fact]
    public void A_free_cloud_comes_back_just_beyond_the_right_edge_of_the_view_as_it_stands_then()
    {
        using var world = new SceneryWorld();
        world.CameraTransform.Position = new Vector3(20f, 0f, -10f);
        // Starts 0.01 inside the left edge. One frame moves it 1/60, about 0.017, so a single step
        // takes its centre past the edge and triggers the return.
        var cloud = Cloud(world, hold: false, new Vector3(20f - world.HalfWidth + 0.01f, 3f, 250f));
        world.Step();
        Assert.Equal(new Vector3(20f + world.HalfWidth + CloudWidth, 3f, 250f), cloud.Transform.LocalPosition);

        // The camera's jump leaves the cloud behind on the left, so the next frame returns it
        // again. The result must use the camera's x of 90, not the 20 it had when the cloud was
        // made.
        world.CameraTransform.Position = new Vector3(90f, 0f, -10f);
        world.Step();
        Assert.Equal(90f + world.HalfWidth + CloudWidth, cloud.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_held_cloud_always_comes_back_at_the_same_place_beside_the_view()
    {
        using var world = new SceneryWorld();
        world.CameraTransform.Position = new Vector3(20f, 0f, -10f);
        var cloud = Cloud(world, hold: true, new Vector3(-world.HalfWidth + 0.01f, 5f, 260f));
        world.Step();
        // A held cloud returns half its width beyond the right edge, 2 units here, where a free
        // one returns a full width beyond it, 4 units. The camera's x is not part of the sum
        // because the cloud's position is local to it.
        float reset = world.HalfWidth + CloudWidth / 2f;
        Assert.Equal(reset, cloud.Transform.LocalPosition.X, 4);
        Assert.Equal(new Vector2(5f, 260f), new Vector2(cloud.Transform.LocalPosition.Y, cloud.Transform.LocalPosition.Z));

        world.CameraTransform.Position = new Vector3(95f, 0f, -10f);
        // A held cloud travels with the camera, so moving the camera never brings it to the edge.
        // It is put there by hand to trigger a second return.
        cloud.Transform.LocalPosition = new Vector3(-world.HalfWidth + 0.01f, 5f, 260f);
        world.Step();
        Assert.Equal(reset, cloud.Transform.LocalPosition.X, 4);
        Assert.Equal(reset, cloud.resetPos, 4);
    }

    [Fact]
    public void A_cloud_inside_the_view_drifts_left_at_its_speed()
    {
        using var world = new SceneryWorld();
        var cloud = Cloud(world, hold: true, new Vector3(3f, 5f, 260f));
        world.StepSeconds(1f);
        // One second at speed 1 takes it from 3 to 2.
        Assert.Equal(2f, cloud.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Clouds_start_within_half_a_view_left_and_three_views_right_at_their_height_and_depth()
    {
        using var world = new SceneryWorld();
        // Village: sprites 6 to 9 are held clouds between two thirds of the view's height and its top.
        GameRandom.ScriptFloats(-0.5f * world.HalfWidth, 0.66f * world.HalfHeight, 3f * world.HalfWidth, world.HalfHeight);
        // The build draws x and then y for each cloud, so the scripted values must be in place
        // before it. The first pair gives cloud 0 the lowest x and y, the second gives cloud 1 the
        // highest. The remaining clouds are checked only against the ranges.
        world.Build(0);

        var clouds = new List<BackgroundScroll>();
        world.CameraTransform.GameObject.GetComponentsInChildren(clouds);
        Assert.Equal(4, clouds.Count);
        Assert.Equal(new Vector3(-0.5f * world.HalfWidth, 0.66f * world.HalfHeight, 260f), clouds[0].Transform.LocalPosition);
        Assert.Equal(3f * world.HalfWidth, clouds[1].Transform.LocalPosition.X, 4);
        foreach (var cloud in clouds)
        {
            Assert.True(cloud.hold);
            Assert.Equal(0.5f, cloud.moveSpeed);
            // The world depth is the local 260 plus the camera's z of -10.
            Assert.Equal(250f, cloud.Transform.Position.Z, 4);
            Assert.Equal(new Vector3(2f), cloud.Transform.LocalScale);
            Assert.InRange(cloud.Transform.LocalPosition.X, -0.5f * world.HalfWidth, 3f * world.HalfWidth);
            Assert.InRange(cloud.Transform.LocalPosition.Y, 0.66f * world.HalfHeight, world.HalfHeight);
        }
    }

    [Fact]
    public void Free_clouds_drift_through_the_world_held_by_the_scenery()
    {
        using var world = new SceneryWorld();
        world.Build(3);
        var clouds = new List<BackgroundScroll>();
        world.Background.GameObject.GetComponentsInChildren(clouds);
        // Parented to the background, free clouds keep their recipe depths as they are, without
        // the 10 units added for pieces held by the camera.
        Assert.Equal(new[] { 199f, 200f, 201f, 202f }, clouds.ConvertAll(c => c.Transform.Position.Z));
        Assert.All(clouds, c => Assert.False(c.hold));
    }

    /// <summary>
    /// The limit itself counts as dark: 0.1 does not restart the pulse and 0.11 does.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    [InlineData(1f, true)]
    public void A_light_faded_above_a_tenth_pulses_again_when_the_fade_ends_and_stays_dark_otherwise(float endValue, bool pulses)
    {
        using var world = new SceneryWorld();
        world.Build(1);
        Assert.Equal(4, world.Background.listLightSprites.Count);
        var light = world.Background.listLightSprites[0];
        Assert.True(light.isPulsing);

        world.Background.allSpritesFade(endValue, 0.5f);
        Assert.False(light.isPulsing);
        // The fade lasts 0.5 s, so the checks at 0.4 s and 0.6 s fall on either side of its end.
        // The pulse must not restart early, or it would fight the fade over the same opacity.
        world.StepSeconds(0.4f);
        Assert.False(light.isPulsing);
        world.StepSeconds(0.2f);

        Assert.Equal(pulses, light.isPulsing);
        world.StepSeconds(1f);
        // A second after that, a restarted pulse has moved the opacity away from the fade's end
        // value, while a light left dark still holds it exactly.
        if (pulses) Assert.NotEqual(endValue, light.render!.Color.a, 2);
        else Assert.Equal(endValue, light.render!.Color.a, 4);
    }

    [Fact]
    public void A_light_pulses_out_over_half_its_time_and_back_over_the_other_half()
    {
        using var world = new SceneryWorld();
        world.Build(1);
        // The first light pulses every 3 seconds.
        var light = world.Background.listLightSprites[0];
        Assert.Equal(3f, light.sequenceTime);
        // Half of 3 seconds takes the light from full to clear, and the other half brings it back.
        world.StepSeconds(1.5f);
        Assert.Equal(0f, light.render!.Color.a, 2);
        world.StepSeconds(1.5f);
        Assert.Equal(1f, light.render.Color.a, 2);
    }

    [Fact]
    public void Lights_hang_from_the_top_of_the_view_at_their_places_wherever_the_camera_stands_at_the_build()
    {
        using var world = new SceneryWorld();
        // The village with its start title: the camera stands at the far left of a longer strip.
        world.CameraTransform.Position = new Vector3(-60f, 0f, -10f);
        world.Build(0, startWidthSize: -60f, mapWidthSize: 110f);

        // Local positions are compared because the lights belong to the camera: at camera x -60
        // the first one stands at -63.58 in the world but still at -3.58 in the view. The depth of
        // 160 is the recipe's 150 plus 10 for the camera's z of -10.
        var places = world.Background.listLightSprites.ConvertAll(l => l.Transform.LocalPosition);
        Assert.Equal(new[]
        {
            new Vector3(-3.58f, world.HalfHeight, 160f), new Vector3(-2.52f, world.HalfHeight, 160f),
            new Vector3(0.02f, world.HalfHeight, 160f), new Vector3(0.59f, world.HalfHeight, 160f),
        }, places);
        Assert.Equal(new[] { 3f, 22f, 5f, 3.5f }, world.Background.listLightSprites.ConvertAll(l => l.sequenceTime));
        Assert.All(world.Background.listLightSprites, l =>
        {
            Assert.Same(world.CameraTransform, l.Transform.Parent);
            Assert.Equal(new Vector3(2f, 2.5f, 2f), l.Transform.LocalScale);
        });
        // Lights are faded through their own rule, never as plain sprites.
        Assert.DoesNotContain(world.Background.listLightSprites[0].render!, world.Background.listAllSprites);
    }

    [Fact]
    public void The_crack_stages_last_two_wheels_stand_still_while_the_others_turn()
    {
        using var world = new SceneryWorld();
        world.Build(7, mapWidthSize: 320f);
        var wheels = new List<BackgroundRotate>();
        world.CameraTransform.GameObject.GetComponentsInChildren(wheels);
        // Speeds are degrees a second, so after one second the angles below equal these numbers.
        // The wheels come in recipe order, and the two still ones share depth 206.
        Assert.Equal(new[] { 20f, 10f, 0f, 0f }, wheels.ConvertAll(w => w.speed));
        Assert.Equal(new[] { 208f, 207f, 206f, 206f }, wheels.ConvertAll(w => w.Transform.Position.Z));

        world.StepSeconds(1f);

        Assert.Equal(20f, wheels[0].Transform.LocalRotation, 2);
        Assert.Equal(10f, wheels[1].Transform.LocalRotation, 2);
        Assert.Equal(0f, wheels[2].Transform.LocalRotation);
        Assert.Equal(0f, wheels[3].Transform.LocalRotation);
        Assert.All(wheels, w => Assert.Equal(new Vector2(-2f, 3f), new Vector2(w.Transform.LocalPosition.X, w.Transform.LocalPosition.Y)));
    }

    [Fact]
    public void A_plain_rotate_turns_its_object_at_its_speed_in_game_time()
    {
        using var world = new GameWorld();
        var spinner = new GameObject("spinner").AddComponent<rotate>();
        spinner.speed = -90f;
        // Sixty frames are one second, so -90 a second gives -90. At half time scale the next
        // sixty add only -45, which makes -135.
        world.Step(60);
        Assert.Equal(-90f, spinner.Transform.LocalRotation, 2);

        Time.TimeScale = 0.5f;
        world.Step(60);
        Assert.Equal(-135f, spinner.Transform.LocalRotation, 2);
    }
}
