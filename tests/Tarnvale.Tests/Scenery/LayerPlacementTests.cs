/*
 * Checks where background tiles are placed, how they follow the camera and how they fade, in a
 * headless SceneryWorld. Most tests go through Place, which adds one item and then has
 * createBackground turn it into tiles. Tiles that stand in the world are read from
 * listBackgroundObjects, while listAllSprites also holds the renderer of a layer carried by the
 * camera. After placement the tests drive moveBackground and moveChange by hand, and step the
 * world where a tween or fade needs time to pass.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Scenery;

namespace Tarnvale.Tests.Scenery;

public class LayerPlacementTests
{
    // Test sprites are 96 px at 48 px a unit: 2 units, drawn 2.5 times as large, so a tile is 5 units wide.
    const float TileWidth = 5f;

    /// <summary>
    /// Gives the layer depth 204 and the ground height -2.5. It returns the list the background
    /// itself exposes, and each call adds one more item, so a test calls it once per world.
    /// </summary>
    static List<BackgroundObject> Place(SceneryWorld world, float movePercent, float start, float map, bool top = false)
    {
        world.Background.addItem(new BackgroundItem(world.Loads.listSprites[0], movePercent, 204f, top));
        world.Background.createBackground(start, map, -2.5f, world.CameraTransform);
        return world.Background.listBackgroundObjects;
    }

    /// <summary>
    /// A tile is placed while its left edge lies before the map's end. With map 21 the fifth tile
    /// starts at 20 and reaches 25, and with map 20 a tile starting at 20 is left out. For start 10
    /// and map 20.5 the first edge is 20, so one tile fits. A map of 10000 would take 2000 tiles
    /// without the limit of 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 4)]      // 0, 5, 10, 15
    [InlineData(0f, 21f, 5)]      // a last tile may reach past the map's end
    [InlineData(-5f, 10f, 4)]     // tiling starts at twice the start width: -10, -5, 0, 5
    [InlineData(10f, 20f, 0)]     // the map is not wider than twice the start width
    [InlineData(10f, 19f, 0)]
    [InlineData(10f, 20.5f, 1)]
    [InlineData(0f, 10000f, 100)] // at most 100 tiles a layer
    public void A_parallax_layer_is_tiled_from_twice_the_start_width_to_the_map_end(float start, float map, int tiles)
    {
        using var world = new SceneryWorld();
        var placed = Place(world, 0.5f, start, map);

        Assert.Equal(tiles, placed.Count);
        Assert.Equal(tiles, world.Background.listAllSprites.Count);
        for (int i = 0; i < placed.Count; i++)
        {
            // The sprite's pivot is its centre, so a tile's position lies half a width right of
            // its left edge: for start -5 the first tile is at -10 + 2.5 = -7.5.
            var expected = new Vector3(2f * start + TileWidth * (i + 0.5f), -2.5f, 204f);
            Assert.Equal(expected, placed[i].oldPosition);
            Assert.Equal(expected, placed[i].gameObject.Transform.Position);
            Assert.Equal(0.5f, placed[i].movePercent);
            Assert.Same(world.Background.Transform, placed[i].gameObject.Transform.Parent);
            Assert.Equal(new Vector3(2.5f), placed[i].gameObject.Transform.LocalScale);
            var render = placed[i].gameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal("Background", render.SortingLayerName);
            Assert.Same(world.Loads.listSprites[0], render.Sprite);
        }
    }

    [Fact]
    public void A_layer_hung_from_the_top_stands_on_the_top_edge_of_the_view()
    {
        using var world = new SceneryWorld();
        var placed = Place(world, 0.25f, 0f, 10f, top: true);
        // The top edge replaces the ground height that Place passes in, so -2.5 has no part in the
        // result.
        Assert.All(placed, tile => Assert.Equal(world.HalfHeight, tile.oldPosition.Y, 4));
    }

    /// <summary>
    /// A share of 0.99 is already enough to be carried by the camera. The map of 300 would
    /// otherwise need 60 tiles.
    /// </summary>
    [Theory]
    [InlineData(0.99f)]
    [InlineData(1f)]
    public void A_layer_moving_with_the_camera_is_one_tile_held_by_the_camera(float movePercent)
    {
        using var world = new SceneryWorld();
        var placed = Place(world, movePercent, 0f, 300f);

        Assert.Empty(placed);
        var render = Assert.Single(world.Background.listAllSprites);
        var tile = render.Transform;
        Assert.Same(world.CameraTransform, tile.Parent);
        // The local depth makes up for the camera standing at z -10: 214 - 10 gives the world
        // depth 204 checked next.
        Assert.Equal(new Vector3(0f, -2.5f, 214f), tile.LocalPosition);
        Assert.Equal(204f, tile.Position.Z, 4);

        world.CameraTransform.Position = new Vector3(140f, 0f, -10f);
        // The tile gets its new world x from its parent alone. If moveBackground also shifted it,
        // the local position would change and the tile would run ahead of the camera.
        world.Background.moveBackground(world.CameraTransform.Position);
        Assert.Equal(new Vector3(0f, -2.5f, 214f), tile.LocalPosition);
        Assert.Equal(140f, tile.Position.X, 4);
    }

    [Fact]
    public void A_layer_just_below_the_camera_rate_is_tiled()
    {
        using var world = new SceneryWorld();
        Assert.Equal(4, Place(world, 0.98f, 0f, 20f).Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void Each_frame_a_tile_follows_the_camera_by_its_share_of_the_camera_x(float movePercent)
    {
        using var world = new SceneryWorld();
        var placed = Place(world, movePercent, 0f, 20f);

        // The camera comes back to 0 at the end, which shows that each position is worked out from
        // oldPosition and not added to the last one. At share 0.25 a camera x of 40 puts a tile 10
        // units right of its placed position.
        foreach (float cameraX in new[] { 40f, 13.3f, 0f })
        {
            world.Background.moveBackground(new Vector3(cameraX, 0f, -10f));
            foreach (var tile in placed)
                Assert.Equal(tile.oldPosition + new Vector3(cameraX * movePercent, 0f, 0f), tile.gameObject.Transform.Position);
        }
    }

    [Fact]
    public void A_shift_moves_each_tile_by_its_share_from_where_it_stands_and_keeps_the_placed_position()
    {
        using var world = new SceneryWorld();
        var placed = Place(world, 0.5f, 0f, 10f);
        // Moves the first tile from 2.5 to 7.5, so the shift below has to start from there and not
        // from oldPosition. Half of 8 is 4, which brings it to 11.5.
        world.Background.moveBackground(new Vector3(10f, 0f, -10f));
        var before = placed[0].gameObject.Transform.Position;

        world.Background.moveChange(8f);
        world.StepSeconds(0.15f);
        float halfway = placed[0].gameObject.Transform.Position.X;
        world.StepSeconds(0.2f);

        Assert.InRange(halfway, before.X, before.X + 1f); // in-expo: little of the way by half time
        Assert.Equal(before.X + 4f, placed[0].gameObject.Transform.Position.X, 3);
        // oldPosition has to stay at the placed 2.5, because moveBackground measures from it on
        // every call.
        Assert.Equal(new Vector3(2.5f, -2.5f, 204f), placed[0].oldPosition);
    }

    [Fact]
    public void Particles_of_a_layer_sit_on_every_tile()
    {
        using var world = new SceneryWorld();
        var template = GameObject.CreateTemplate("spark");
        var particles = new List<BackgroundItemParticle> { new(template, new Vector3(-1.33f, 3.54f, -1f)), new(template, new Vector3(1.92f, 3.54f, -1f)) };
        // The particles' z of -1 is relative to the tile, so they end at depth 209 - 1 = 208, in
        // front of it. The tile's scale of 2.5 does not stretch that offset.
        world.Background.addItem(new BackgroundItem(world.Loads.listSprites[0], 0.75f, 209f, listParticles: particles));
        world.Background.createBackground(0f, 10f, -2.5f, world.CameraTransform);

        Assert.Equal(2, world.Background.listBackgroundObjects.Count);
        foreach (var tile in world.Background.listBackgroundObjects)
        {
            var t = tile.gameObject.Transform;
            Assert.Equal(2, t.ChildCount);
            Assert.Equal("ParticleObject", t.GetChild(0).Name);
            Assert.Equal(new Vector3(1.92f, 3.54f, -1f), t.GetChild(1).LocalPosition);
            Assert.Equal(208f, t.GetChild(0).Position.Z, 4);
        }
    }

    [Fact]
    public void A_fading_layer_fades_out_and_back_in_over_its_cycle_until_the_scenery_is_faded()
    {
        using var world = new SceneryWorld();
        world.Background.addItem(new BackgroundItem(world.Loads.listSprites[0], 0.4f, 203f, action: ItemAction.ACTION_FADE, actionSubData: 1f));
        // A map of 4 is shorter than one tile, so a single renderer is left to watch.
        world.Background.createBackground(0f, 4f, -2.5f, world.CameraTransform);
        var render = Assert.Single(world.Background.listAllSprites);

        // The cycle of 1 second is half fading out and half fading in, so opacity is 0 at 0.5 s, 1
        // at 1 s and 0 again at 1.5 s.
        world.StepSeconds(0.5f);
        Assert.Equal(0f, render.Color.a, 2);
        world.StepSeconds(0.5f);
        Assert.Equal(1f, render.Color.a, 2);
        world.StepSeconds(0.5f);
        Assert.Equal(0f, render.Color.a, 2);

        world.Background.allSpritesFade(0.6f, 0.2f);
        // Waits far past the 0.2 s fade. A cycle still running would bring opacity back to 0 at
        // this moment, so a steady 0.6 shows that the fade ended it.
        world.StepSeconds(1f);
        Assert.Equal(0.6f, render.Color.a, 3);
    }

    [Fact]
    public void Fading_the_scenery_fades_every_tile_and_piece()
    {
        using var world = new SceneryWorld();
        world.Build(0);
        world.Background.allSpritesFade(0f, 0f);
        world.Step();

        // Assert.All passes on an empty list, so this makes sure there are sprites to check.
        // Lights are kept in their own list and need the separate check below.
        Assert.NotEmpty(world.Background.listAllSprites);
        Assert.All(world.Background.listAllSprites, r => Assert.Equal(0f, r.Color.a));
        Assert.All(world.Background.listLightSprites, l => Assert.Equal(0f, l.render!.Color.a));
    }
}
