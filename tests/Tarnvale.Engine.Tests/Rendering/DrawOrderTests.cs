/*
 * Checks the order in which a world pass hands renderers to a draw sink, which renderers it leaves
 * out, and that a warmed-up pass allocates nothing. Each test opens a TestWorld before it makes
 * objects, gives every drawn sprite a texture named after it, and reads the drawing order back as
 * a string of names through RecordingSink.Order. The sort keys are layer, then sorting order, then
 * depth with larger z first, then creation, so a test of one key must leave the earlier keys tied.
 * The last test also covers how destroyed renderers leave the list without disturbing the others.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Each sprite is "name layer order z", created left to right; the expected names are in drawing order.
    /// </summary>
    [Theory]
    [InlineData("a Default 0 0, b Background 0 0, c Foreground 0 0", "b a c")]
    [InlineData("a Foreground -5 0, b Default 9 0, c Background 3 0", "c b a")]
    [InlineData("a Default 2 0, b Default -1 0, c Default 0 0", "b c a")]
    [InlineData("a Default 0 1, b Default 0 5, c Default 0 -2", "b a c")]
    [InlineData("a Default 1 9, b Default 0 -9", "b a")]
    [InlineData("a Default 0 0, b Default 0 0, c Default 0 0", "a b c")]
    [InlineData("a Default 0 3, b Default 0 3, c Default 0 7", "c a b")]
    [InlineData("a NoSuchLayer 0 0, b Background 0 0, c Default 0 0", "b a c")]
    [InlineData("a VillageBackground 0 0, b Background 0 0", "b a")]
    public void Sprites_draw_by_layer_then_order_then_farther_first_then_creation(string sprites, string expected)
    {
        using var world = new TestWorld();
        // The list runs from back to front. VillageBackground comes second, so in the last row b
        // on Background draws first although a was created earlier.
        SortingLayers.Set("Background", "VillageBackground", SortingLayers.Default, "Foreground");
        foreach (var spec in sprites.Split(", "))
        {
            var p = spec.Split(' ');
            var obj = new GameObject(p[0]);
            // Depth only decides between sprites of equal layer and order. In the fourth row z 1,
            // 5 and -2 give "b a c", while in the fifth a has z 9 and still draws last because its
            // order 1 is above 0.
            obj.Transform.LocalPosition = new Vector3(0, 0, float.Parse(p[3]));
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = TestSprites.Named(p[0]);
            // A layer name missing from the list is accepted. In the NoSuchLayer row a lands after
            // Background and ahead of c, as it would if it counted as Default and won the tie by
            // creation.
            r.SortingLayerName = p[1];
            r.SortingOrder = int.Parse(p[2]);
        }
        var sink = RecordingSink.OfWorld();
        Assert.Equal(expected, sink.Order);
    }

    [Fact]
    public void Depth_is_the_sum_of_the_parent_chain()
    {
        using var world = new TestWorld();
        var far = new GameObject("farParent");
        far.Transform.LocalPosition = new Vector3(0, 0, 10);
        var child = far.CreateChild("child");
        // Comparing local z alone would put near first, since -4 is less than 5. The expected
        // order needs the parent's 10 added in.
        child.Transform.LocalPosition = new Vector3(0, 0, -4);
        Add(child, "child");
        var near = new GameObject("near");
        near.Transform.LocalPosition = new Vector3(0, 0, 5);
        Add(near, "near");
        var sink = RecordingSink.OfWorld();
        // The child sits at z = 6, farther than 5.
        Assert.Equal("child near", sink.Order);
    }

    [Fact]
    public void Only_active_enabled_live_renderers_with_a_sprite_draw()
    {
        using var world = new TestWorld();
        Add(new GameObject("shown"), "shown");
        var hidden = new GameObject("hidden");
        Add(hidden, "hidden");
        // The object is switched off after its renderer was added, so the pass has to honour the
        // present state and not the state at creation.
        hidden.SetActive(false);
        var parent = new GameObject("parent");
        // The child stays active itself; only its parent is switched off, so the pass must take
        // the whole parent chain into account.
        Add(parent.CreateChild("underHidden"), "underHidden");
        parent.SetActive(false);
        Add(new GameObject("disabled"), "disabled").Enabled = false;
        var gone = new GameObject("gone");
        Add(gone, "gone");
        // No step runs between this call and the pass, so a destroyed object has to stop drawing
        // at once and not at the end of a frame.
        GameObject.Destroy(gone);
        new GameObject("blank").AddComponent<SpriteRenderer>();
        Add(GameObject.CreateTemplate("template"), "template");
        var sink = RecordingSink.OfWorld();
        Assert.Equal("shown", sink.Order);
    }

    [Fact]
    public void A_game_defined_layer_list_sets_the_order_of_layers_until_the_next_host()
    {
        using (var world = new TestWorld())
        {
            SortingLayers.Set("Sky", "Default", "Front");
            // The objects are created front, middle, sky, the reverse of the expected order, so
            // creation cannot produce it by accident. The layer names are also set after the
            // renderers exist.
            var front = Add(new GameObject("front"), "front");
            front.SortingLayerName = "Front";
            Add(new GameObject("middle"), "middle");
            var sky = Add(new GameObject("sky"), "sky");
            sky.SortingLayerName = "Sky";
            var sink = RecordingSink.OfWorld();
            Assert.Equal("sky middle front", sink.Order);
        }
        // The layer list is static and outlives the first world. Starting the next one has to
        // bring it back to Default alone, or the layers of one test would sort the sprites of
        // another.
        using var next = new TestWorld();
        Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.Order);
    }

    [Fact]
    public void Copies_made_later_draw_after_their_template_order_ties()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("enemy");
        Add(template, "enemy");
        Add(new GameObject("tree"), "tree");
        // The template's renderer is older than the tree's, but the copy is younger. With layer,
        // order and z tied, the copy's own creation puts it last, and the template itself adds no
        // second "enemy".
        GameObject.Instantiate(template);
        var sink = RecordingSink.OfWorld();
        Assert.Equal("tree enemy", sink.Order);
    }

    [Fact]
    public void Sorting_and_emitting_allocate_nothing_once_warmed_up()
    {
        using var world = new TestWorld();
        // Five depths, three orders and two layer names make 30 combinations, so ten objects share
        // each one and the sort has to go all the way to the creation tie.
        for (int i = 0; i < 300; i++)
        {
            var obj = new GameObject("s" + i);
            obj.Transform.LocalPosition = new Vector3(i % 7, 0, i % 5);
            var r = Add(obj, "s");
            r.SortingOrder = i % 3;
            r.SortingLayerName = (i % 2 == 0) ? "Background" : SortingLayers.Default;
        }
        var sink = new CountingSink();
        // The first pass stays outside the measurement because buffers may grow and code may be
        // compiled in it. It still counts towards the quads: 1 + 10 passes of 300 make 300 * 11.
        WorldPass.Emit(sink);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++) WorldPass.Emit(sink);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(300 * 11, sink.Quads);
    }

    [Fact]
    public void Renderers_destroyed_together_stop_drawing_are_let_go_and_the_rest_keep_their_order()
    {
        using var world = new TestWorld();
        var objects = "a b c d e f".Split(' ').Select(name => new GameObject(name)).ToArray();
        foreach (var obj in objects) Add(obj, obj.Name);
        // Removes b, d and e in a separate method that is not inlined, so no leftover local of
        // this method can keep them alive when the collector runs.
        var gone = DestroyUnseen(objects, 1, 3, 4);
        // Here only the renderer goes and the object f remains, which must be enough to take f out
        // of the drawing.
        GameObject.Destroy(objects[5].GetComponent<SpriteRenderer>());
        // The frame has to run before the collection below, so that the engine can finish the
        // destruction and drop its own references.
        world.Step();
        // Added once there are gaps in the list: g must still draw after a and c and not take the
        // place of a destroyed renderer.
        Add(new GameObject("g"), "g");

        Assert.Equal("a c g", RecordingSink.OfWorld().Order);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(gone, w => w.IsAlive);
    }

    /// <summary>Destroys the objects at those places and forgets them, keeping only weak references.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] DestroyUnseen(GameObject[] objects, params int[] places)
    {
        var gone = new WeakReference[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            gone[i] = new WeakReference(objects[places[i]]);
            GameObject.Destroy(objects[places[i]]);
            // The caller still holds the array, so a slot left filled would keep its object
            // reachable and the weak reference alive.
            objects[places[i]] = null!;
        }
        return gone;
    }

    static SpriteRenderer Add(GameObject obj, string spriteName)
    {
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = TestSprites.Named(spriteName);
        return r;
    }
}
