/*
 * Checks which world points hit box and circle colliders, first one collider at a time through
 * OverlapPoint, then across the whole world through the Physics2D queries. Placed builds an object
 * with a given transform, and the test adds the collider to it. The queries fill a list supplied
 * by the caller and return the hit count, so the tests reuse one list to show that old contents
 * are replaced. Mostly no step runs between a change and a query, so changes to transforms and
 * active state must show at once.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Engine.Tests.Physics;


public class ColliderHitTests
{
    /// <summary>
    /// Rotation is in degrees, and depth starts at 0; a test that cares about depth sets the
    /// position again afterwards.
    /// </summary>
    static GameObject Placed(string name, float x, float y, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        return obj;
    }

    // A 2 × 1 box (offset 0.5, 0 in its own space) on an object at (10, 5).
    [Theory]
    [InlineData(0f, 1f, 1f, 11.4f, 5.4f, true)]    // inside the shifted box
    [InlineData(0f, 1f, 1f, 9.4f, 5f, false)]      // left of it: the offset moved the box right
    [InlineData(0f, 1f, 1f, 11.5f, 5.5f, true)]    // the top right corner counts
    [InlineData(0f, 1f, 1f, 11f, 5.6f, false)]     // above
    [InlineData(90f, 1f, 1f, 10f, 6.4f, true)]     // turned: the box stands upright around (10, 5.5), y 4.5 .. 6.5 ...
    [InlineData(90f, 1f, 1f, 10.6f, 5.5f, false)]  // ... and only 1 wide
    [InlineData(90f, 1f, 1f, 11.4f, 5.4f, false)]  // and no longer to the right
    [InlineData(0f, 2f, 1f, 12.9f, 5f, true)]      // twice as wide: offset and size double (x 9 .. 13)
    [InlineData(0f, 2f, 1f, 8.9f, 5f, false)]
    [InlineData(0f, -1f, 1f, 8.6f, 5f, true)]      // mirrored: the offset points left (x 8.5 .. 10.5)
    [InlineData(0f, -1f, 1f, 11.4f, 5f, false)]
    [InlineData(0f, 0f, 1f, 10f, 5f, false)]       // a flattened object is hit by nothing
    public void A_box_follows_its_objects_position_rotation_and_scale(float rotation, float scaleX, float scaleY, float px, float py, bool hit)
    {
        using var world = new TestWorld();
        var box = Placed("box", 10f, 5f, rotation, scaleX, scaleY).AddComponent<BoxCollider2D>();
        // Unscaled and unturned, the box is centred on (10.5, 5) and covers x 9.5 to 11.5 and y
        // 4.5 to 5.5, edges included. Scale and rotation apply to the offset as well as the size,
        // about the object's position.
        box.Size = new Vector2(2f, 1f);
        box.Offset = new Vector2(0.5f, 0f);
        Assert.Equal(hit, box.OverlapPoint(new Vector2(px, py)));
    }

    [Fact]
    public void A_box_under_a_turned_and_scaled_parent_takes_the_whole_chain()
    {
        using var world = new TestWorld();
        var parent = Placed("parent", 2f, 0f, rotation: 90f, scaleX: 2f, scaleY: 2f);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f); // world (2, 2): the parent turns x onto y and doubles it
        var box = child.AddComponent<BoxCollider2D>();              // 1 × 1 locally, 2 × 2 in the world

        // The box covers 1 to 3 on both axes, so the first point is just inside and the second
        // just outside. The third, (4, 0), is where the child would sit if the parent's scale were
        // applied without its rotation.
        Assert.True(box.OverlapPoint(new Vector2(2.9f, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(3.1f, 2f)));
        Assert.False(box.OverlapPoint(new Vector2(4f, 0f)));
    }

    [Theory]
    [InlineData(1f, 1f, 1.6f, 0f, false)]   // radius 1 around (0.5, 0): the offset is applied
    [InlineData(1f, 1f, -0.45f, 0f, true)]
    [InlineData(3f, 1f, 4.4f, 0f, true)]    // uneven scale: the larger axis (3) sets the radius around (1.5, 0)
    [InlineData(3f, 1f, 1.5f, 3.1f, false)]
    [InlineData(1f, -2f, 0.5f, 1.95f, true)] // the sign does not matter, only |scale|
    [InlineData(1f, -2f, 0.5f, 2.05f, false)]
    public void A_circle_grows_with_the_larger_scale_axis(float scaleX, float scaleY, float px, float py, bool hit)
    {
        using var world = new TestWorld();
        var circle = Placed("circle", 0f, 0f, scaleX: scaleX, scaleY: scaleY).AddComponent<CircleCollider2D>();
        // At scale (3, 1) the centre moves to (1.5, 0) and the radius becomes 3, so the circle
        // reaches x = 4.5 and contains 4.4. It stays round: y = 3.1 above the centre misses by
        // 0.1.
        circle.Radius = 1f;
        circle.Offset = new Vector2(0.5f, 0f);
        Assert.Equal(hit, circle.OverlapPoint(new Vector2(px, py)));
    }

    [Fact]
    public void Point_hits_skip_switched_off_colliders_and_keep_creation_order()
    {
        using var world = new TestWorld();
        // The names sort opposite to the order of creation, so a query that sorted by name would
        // fail the comparison below.
        var late = Placed("b-late", 0f, 0f).AddComponent<CircleCollider2D>();
        var early = Placed("a-early", 0f, 0f).AddComponent<BoxCollider2D>();
        var disabled = Placed("disabled", 0f, 0f).AddComponent<BoxCollider2D>();
        disabled.Enabled = false;
        var hidden = Placed("hidden", 0f, 0f).AddComponent<BoxCollider2D>();
        hidden.GameObject.SetActive(false);
        var parent = Placed("hidden-parent", 0f, 0f);
        var underHidden = parent.CreateChild("child").AddComponent<CircleCollider2D>();
        parent.SetActive(false);
        var gone = Placed("gone", 0f, 0f).AddComponent<BoxCollider2D>();
        // No step follows, so a collider on a destroyed object must drop out of queries right
        // away.
        GameObject.Destroy(gone.GameObject);
        var elsewhere = Placed("elsewhere", 5f, 0f).AddComponent<BoxCollider2D>();
        var last = Placed("last", 0f, 0f).AddComponent<BoxCollider2D>();

        // The list starts with a collider that does not cover the origin; it would show up in the
        // result if the query appended instead of clearing first.
        var hits = new List<Collider2D> { elsewhere };
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, hits));
        Assert.Equal(new Collider2D[] { late, early, last }, hits);
        // Asking a collider directly respects an inactive parent too, just as the world query
        // does.
        Assert.False(underHidden.OverlapPoint(Vector2.Zero));

        // Switched back on, both return to their places by creation, between the early and last
        // colliders, not at the end of the list.
        disabled.Enabled = true;
        parent.SetActive(true);
        Physics2D.OverlapPointAll(Vector2.Zero, hits);
        Assert.Equal(new Collider2D[] { late, early, disabled, underHidden, last }, hits);
    }

    [Fact]
    public void Ray_hits_name_the_collider_its_object_and_the_point_whatever_the_depth()
    {
        using var world = new TestWorld();
        var far = Placed("portal", 1f, 1f).AddComponent<BoxCollider2D>();
        // The two depths lie far apart on either side of 0, yet both colliders are hit, and the
        // farther one comes first because it was created first.
        far.Transform.LocalPosition = new Vector3(1f, 1f, 50f);
        var near = Placed("flag", 1f, 1f).AddComponent<CircleCollider2D>();
        near.Transform.LocalPosition = new Vector3(1f, 1f, -8f);
        var hits = new List<RaycastHit2D>();

        Assert.Equal(2, Physics2D.GetRayIntersectionAll(new Vector2(1.2f, 1.1f), hits));
        Assert.Same(far, hits[0].Collider);
        Assert.Equal("flag", hits[1].GameObject.Name);
        Assert.Equal(new Vector2(1.2f, 1.1f), hits[1].Point);

        // A miss must also empty the list, which still holds the two earlier hits.
        Assert.Equal(0, Physics2D.GetRayIntersectionAll(new Vector2(9f, 9f), hits));
        Assert.Empty(hits);
    }

    [Fact]
    public void A_removed_collider_leaves_the_query_set_and_a_new_host_starts_empty()
    {
        // This world is disposed by hand, since it has to end before the next one starts.
        var world = new TestWorld();
        var box = Placed("box", 0f, 0f).AddComponent<BoxCollider2D>();
        var hits = new List<Collider2D>();
        // Just the component is destroyed and its object lives on; the step gives the removal a
        // frame to complete.
        GameObject.Destroy(box);
        world.Step();
        Assert.Equal(0, Physics2D.OverlapPointAll(Vector2.Zero, hits));
        // This collider is left in place when its world ends, so it would be found at the origin
        // if the query set outlived the host.
        Placed("kept", 0f, 0f).AddComponent<BoxCollider2D>();
        world.Dispose();

        using var next = new TestWorld();
        Assert.Equal(0, Physics2D.OverlapPointAll(Vector2.Zero, hits));
    }
}
