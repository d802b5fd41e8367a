/*
 * Checks positions, rotations, scales and parent links of transforms that turn in the plane and
 * carry Z as a plain depth. World values follow from the local ones through the chain of parents:
 * X and Y are scaled, then rotated, then moved, while depths only add up. Setting a world value
 * works back to the local one. Most tests compare with Near, to four decimals; the last theory
 * demands exact equality between the kept world values and a fresh calculation.
 */
using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class TransformTests
{
    const int Digits = 4;

    /// <summary>
    /// Compares axis by axis because equality of whole vectors is exact, and sine and cosine of
    /// angles such as 90° leave small float errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }

    // parent position, rotation, scale; child local position → child world position
    public static TheoryData<Vector3, float, Vector3, Vector3, Vector3> WorldPositions => new()
    {
        { new(10, 5, 1), 0, Vector3.One, new(1, 2, 3), new(11, 7, 4) },
        { Vector3.Zero, 90, Vector3.One, new(1, 0, 0), new(0, 1, 0) },          // counter-clockwise
        { Vector3.Zero, -90, Vector3.One, new(1, 0, 0), new(0, -1, 0) },
        { Vector3.Zero, 0, new(2, 3, 5), new(1, 1, 1), new(2, 3, 1) },           // depth is not scaled
        { new(1, 1, 0), 90, new(2, 2, 1), new(1, 0, 0), new(1, 3, 0) },          // scale, then rotate, then move
        { Vector3.Zero, 180, new(-1, 1, 1), new(2, 0, 0), new(2, 0, 0) },        // flip then half turn
    };

    /// <summary>
    /// Row five traced: (1, 0) scaled by 2 is (2, 0), turned by 90° is (0, 2), moved by (1, 1) is
    /// (1, 3). Moving before turning would give another point.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldPositions))]
    public void A_child_stands_where_its_parent_scales_rotates_and_moves_it(Vector3 parentPosition, float parentRotation,
        Vector3 parentScale, Vector3 childLocal, Vector3 expectedWorld)
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalRotation = parentRotation;
        parent.LocalScale = parentScale;
        var child = parent.GameObject.CreateChild("child").Transform;
        child.LocalPosition = childLocal;
        Near(expectedWorld, child.Position);

        // Goes the other way, from world to local. The extra depth of 2 arrives unchanged even
        // under the parent with a Z scale of 5.
        child.Position = expectedWorld + new Vector3(0, 0, 2);
        Near(childLocal + new Vector3(0, 0, 2), child.LocalPosition);
    }

    [Fact]
    public void Rotation_and_scale_add_up_through_three_levels()
    {
        using var world = new TestWorld();
        var a = new GameObject("a").Transform;
        var b = a.GameObject.CreateChild("b").Transform;
        var c = b.GameObject.CreateChild("c").Transform;
        a.LocalRotation = 30;
        b.LocalRotation = 60;
        c.LocalRotation = -10;
        a.LocalScale = new Vector3(2, 2, 1);
        b.LocalScale = new Vector3(0.5f, 3, 1);
        b.LocalPosition = new Vector3(1, 0, 0);
        c.LocalPosition = new Vector3(1, 0, 0);
        // Rotations add up: 30 + 60 - 10 = 80.
        Assert.Equal(80f, c.Rotation, Digits);
        // Scales multiply axis by axis, without regard to the rotations between levels: X is 2 ×
        // 0.5 = 1 and Y is 2 × 3 = 6.
        Near(new Vector3(1, 6, 1), c.LossyScale);
        // b sits 2 along a's 30° axis; c sits 1 (scaled by b to 0.5, then by a to 1) along 90° from there.
        var bWorld = new Vector3(2 * MathF.Cos(MathF.PI / 6), 2 * MathF.Sin(MathF.PI / 6), 0);
        Near(bWorld, b.Position);
        Near(bWorld + new Vector3(0, 1, 0), c.Position);

        // The parents together are turned by 30 + 60 = 90, so a world rotation of 0 needs a local
        // one of -90.
        c.Rotation = 0;
        Assert.Equal(-90f, c.LocalRotation, Digits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_placement_only_when_asked(bool keepWorld)
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, -2, 1);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var item = new GameObject("item").Transform;
        item.LocalPosition = new Vector3(7, 3, 2);
        item.LocalRotation = 100;
        item.LocalScale = new Vector3(4, 6, 1);

        item.SetParent(parent, keepWorld);

        Assert.Same(parent, item.Parent);
        if (keepWorld)
        {
            Near(new Vector3(7, 3, 2), item.Position);
            Assert.Equal(100f, item.Rotation, Digits);
            Near(new Vector3(4, 6, 1), item.LossyScale);
            // The item lies (2, 5) from the parent; turned back by 90° that is (5, -2), and
            // divided by the scale of 2 it is (2.5, -1). Depth is 2 - 1 = 1.
            Near(new Vector3(2.5f, -1, 1), item.LocalPosition);
        }
        else
        {
            // Here the local values are left as they were, so the item's place in the world shifts
            // with its new parent.
            Near(new Vector3(7, 3, 2), item.LocalPosition);
            Assert.Equal(100f, item.LocalRotation);
            Near(new Vector3(4, 6, 1), item.LocalScale);
        }

        item.SetParent(null, keepWorld);
        Assert.Null(item.Parent);
        // Without a parent the object must be listed among the scene's roots again.
        Assert.Contains(item.GameObject, Scenes.Active.RootObjects);
        if (keepWorld) Near(new Vector3(7, 3, 2), item.Position);
    }

    [Fact]
    public void A_transform_cannot_move_under_itself_or_its_descendant()
    {
        using var world = new TestWorld();
        var a = new GameObject("a").Transform;
        var b = a.GameObject.CreateChild("b").Transform;
        // Accepting this would close a loop, and a walk up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        // The refused calls must leave both links as they were.
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }

    [Theory]
    [InlineData("body", "body")]
    [InlineData("body/arm/hand", "hand")]
    [InlineData("arm", null)]          // only direct children match a plain name
    [InlineData("body/leg", null)]
    [InlineData("body/arm/hand/finger", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        using var world = new TestWorld();
        var root = new GameObject("root");
        root.CreateChild("body").CreateChild("arm").CreateChild("hand");
        // Each part of the path is looked up among the direct children of the previous match, and
        // a missing part gives null, which the ?. passes on as the expected null name.
        Assert.Equal(expected, root.Transform.Find(path)?.Name);
    }

    [Fact]
    public void Children_keep_the_order_they_joined_in_and_leave_it_when_moved()
    {
        using var world = new TestWorld();
        var root = new GameObject("root").Transform;
        var a = root.GameObject.CreateChild("a").Transform;
        root.GameObject.CreateChild("b");
        var c = new GameObject("c").Transform;
        c.SetParent(root);
        Assert.Equal(new[] { "a", "b", "c" }, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        // Leaving and coming back puts a at the end: the order is that of joining, not of
        // creation.
        a.SetParent(null);
        a.SetParent(root);
        Assert.Equal(new[] { "b", "c", "a" }, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.True(a.IsChildOf(root));
        Assert.False(root.IsChildOf(a));
        // A child is not listed as a root, yet RootScene still leads to the scene it belongs to.
        Assert.DoesNotContain(a.GameObject, Scenes.Active.RootObjects);
        Assert.Same(Scenes.Active, a.GameObject.RootScene);
    }

    [Fact]
    public void Translate_moves_by_a_world_offset_under_a_rotated_parent()
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent").Transform;
        parent.LocalRotation = 90;
        var child = parent.GameObject.CreateChild("child").Transform;
        child.Translate(1, 0);
        Near(new Vector3(1, 0, 0), child.Position);
        // The parent is turned by 90°, so a world step of (1, 0) is (0, -1) in the parent's own
        // axes.
        Near(new Vector3(0, -1, 0), child.LocalPosition);
    }

    /// <summary>The world matrix worked out from scratch, level by level, the way every read did before worlds were kept.</summary>
    static Matrix3x2 FromScratch(Transform t)
    {
        // With these matrices the left factor acts first, so this scales, rotates and then moves.
        // Angles are kept in degrees and CreateRotation takes radians.
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
            * Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        // The local matrix stands on the left, so a point passes through its own level before its
        // parent's.
        return t.Parent == null ? local : local * FromScratch(t.Parent);
    }

    /// <summary>
    /// Depths are summed up the chain without any scale, which the two-dimensional matrix could not
    /// carry anyway.
    /// </summary>
    static float DepthFromScratch(Transform t) => t.Parent == null ? t.LocalPosition.Z : t.LocalPosition.Z + DepthFromScratch(t.Parent);

    /// <summary>
    /// Each name selects a case in the switch below, except "middle moved to the root", which falls
    /// to the default. A new name without a case of its own would run that default too.
    /// </summary>
    public static TheoryData<string> Changes => new() { "root moved", "root turned", "root scaled", "middle moved", "leaf moved", "middle set in the world", "leaf moved under another parent", "middle moved to the root" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_world_follows_every_change_up_the_chain_to_the_last_bit(string change)
    {
        using var world = new TestWorld();
        var root = new GameObject("root").Transform;
        var middle = root.GameObject.CreateChild("middle").Transform;
        var leaf = middle.GameObject.CreateChild("leaf").Transform;
        var other = new GameObject("other").Transform;
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (new Vector3(3.1f, -2.7f, 1f), 33f, new Vector3(1.3f, 0.7f, 1f));
        (middle.LocalPosition, middle.LocalRotation) = (new Vector3(0.9f, 4.4f, 2f), -71f);
        (leaf.LocalPosition, leaf.LocalScale) = (new Vector3(-1.7f, 0.3f, 0.5f), new Vector3(2f, 2f, 1f));
        (other.LocalPosition, other.LocalRotation) = (new Vector3(10f, 1f, 0f), 12f);
        // Read once, so that every level has kept its world.
        _ = leaf.Position;
        // If nothing had been read before the change, the first read after it would be worked out
        // fresh and an outdated kept value could not show.
        _ = leaf.LocalToWorld;

        switch (change)
        {
            case "root moved": root.LocalPosition += new Vector3(0.37f, 1.1f, 0.25f); break;
            case "root turned": root.LocalRotation = 191f; break;
            case "root scaled": root.LocalScale = new Vector3(0.4f, 2.5f, 1f); break;
            case "middle moved": middle.LocalPosition = new Vector3(-3f, 0.01f, 2f); break;
            case "leaf moved": leaf.LocalPosition = new Vector3(5f, 5f, 0f); break;
            case "middle set in the world": middle.Position = new Vector3(7.7f, -1.2f, 4f); break;
            // Keeps the local values, so the new parent is the only reason for the leaf's world to
            // change.
            case "leaf moved under another parent": leaf.SetParent(other, keepWorld: false); break;
            default: middle.SetParent(null); break;
        }

        // Compared without a tolerance, so the engine has to multiply in the same order as
        // FromScratch; a different grouping may differ in the last bits.
        Assert.Equal(FromScratch(leaf), leaf.LocalToWorld);
        // The expected position is the local one put through the parent's matrix. The leaf has a
        // parent in every case, either middle or other, so the null-forgiving marks hold.
        var p = Vector2.Transform(new Vector2(leaf.LocalPosition.X, leaf.LocalPosition.Y), FromScratch(leaf.Parent!));
        Assert.Equal(new Vector3(p, leaf.LocalPosition.Z + DepthFromScratch(leaf.Parent!)), leaf.Position);
    }
}
