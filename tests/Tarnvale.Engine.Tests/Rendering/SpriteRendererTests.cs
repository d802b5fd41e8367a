/*
 * Checks the quad a SpriteRenderer emits: its corners under pivot, flip, rotation and parent
 * transform, and the source region, tint and flash it carries. The geometry tests place one sprite
 * with Make, run a world pass through EmitOne and compare corners with Near. The material tests
 * instantiate templates and look at which renderers share a Material, since the flash amount lives
 * there and a wrongly shared material would make several sprites flash together.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    static SpriteQuad EmitOne(SpriteRenderer renderer)
    {
        var sink = RecordingSink.OfWorld();
        // The quad is found by its texture, so the renderer needs a sprite whose texture nothing
        // else in the world draws; a second match fails just as none does.
        return Assert.Single(sink.Quads, q => q.Texture == renderer.Sprite!.Texture);
    }

    static SpriteRenderer Make(Vector3 position, Sprite sprite)
    {
        var obj = new GameObject("sprite");
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    /// <summary>
    /// Rotation goes through sines and cosines, so corners are compared by distance with a small
    /// tolerance and not for equality.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Corners in world units of a 32×16 pixel sprite at 16 pixels a unit (2 × 1 units) placed at (3, 4).</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 2f, 4.5f, 4f, 3.5f)]
    [InlineData(0.5f, 0f, false, false, 2f, 5f, 4f, 4f)]
    [InlineData(0f, 0f, false, false, 3f, 5f, 5f, 4f)]
    [InlineData(0f, 0f, true, false, 3f, 5f, 1f, 4f)]
    [InlineData(0f, 0f, false, true, 3f, 3f, 5f, 4f)]
    [InlineData(0.25f, 1f, true, true, 3.5f, 4f, 1.5f, 5f)]
    public void The_pivot_sits_on_the_origin_and_flips_mirror_about_it(
        float pivotX, float pivotY, bool flipX, bool flipY, float leftX, float topY, float rightX, float bottomY)
    {
        using var world = new TestWorld();
        // Last row: with pivot (0.25, 1) the unflipped sprite spans x 2.5 to 4.5 and y 3 to 4.
        // Mirrored about the origin (3, 4), its left edge goes to 3.5, its right edge to 1.5 and
        // its bottom edge to 5, while the top stays at 4.
        var r = Make(new Vector3(3, 4, 0), TestSprites.Named("s", 32, 16, pivotX, pivotY, 16));
        r.FlipX = flipX;
        r.FlipY = flipY;
        var q = EmitOne(r);
        // TopLeft is the source region's top left corner wherever flipping puts it.
        Near(new Vector2(leftX, topY), q.TopLeft);
        // Flipping moves the corners and leaves their names with the picture, so the "left" x may
        // be larger than the "right" one.
        Near(new Vector2(rightX, topY), q.TopRight);
        Near(new Vector2(rightX, bottomY), q.BottomRight);
        Near(new Vector2(leftX, bottomY), q.BottomLeft);
    }

    [Fact]
    public void Rotation_and_the_parents_scale_and_position_carry_into_the_quad()
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = parent.CreateChild("child");
        // The parent's scale applies to this offset too: 10 + 2 × 1 = 12, where the pivot ends up.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalRotation = 90;
        var r = child.AddComponent<SpriteRenderer>();
        r.Sprite = TestSprites.Named("s", 4, 4, 0, 0, 4);
        var q = EmitOne(r);
        // A unit square from the pivot, turned a quarter counter-clockwise, doubled, at x = 12.
        Near(new Vector2(12, 0), q.BottomLeft);
        Near(new Vector2(12, 2), q.BottomRight);
        // The local corner (0, 1) turns to (-1, 0), doubles to (-2, 0) and lands at 12 - 2 = 10.
        Near(new Vector2(10, 0), q.TopLeft);
    }

    [Fact]
    public void The_quad_carries_the_source_region_tint_and_its_own_flash()
    {
        using var world = new TestWorld();
        var texture = new Texture("atlas", 64, 64);
        var flashing = Make(Vector3.Zero, new Sprite("a", texture, new PixelRect(8, 16, 16, 8), new Vector2(0.5f, 0.5f), 16));
        // Set through the renderer's own material. The second sprite never touches its material
        // and must still read 0, so the two cannot share a default one.
        flashing.Material.FlashAmount = 0.7f;
        flashing.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        var plain = Make(Vector3.Zero, new Sprite("b", texture, new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 16));
        var sink = RecordingSink.OfWorld();
        // Also requires exactly two quads. Both sprites tie on layer, order and depth, so they
        // arrive in creation order, the flashing one first.
        Assert.Collection(sink.Quads,
            q =>
            {
                Assert.Equal(new PixelRect(8, 16, 16, 8), q.Source);
                Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), q.Tint);
                Assert.Equal(0.7f, q.Flash);
            },
            q =>
            {
                Assert.Equal(Color.White, q.Tint);
                Assert.Equal(0f, q.Flash);
            });
        Assert.NotNull(plain);
    }

    [Fact]
    public void Copies_of_a_template_flash_on_their_own()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("enemy");
        var body = template.AddComponent<SpriteRenderer>();
        body.Sprite = TestSprites.Named("enemy");
        var a = GameObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = GameObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        // Written by property name on one copy, then read back through both the name and
        // FlashAmount. Neither the other copy nor the template may change.
        a.Material.SetFloat(Material.FlashAmountProperty, 1f);
        Assert.Equal(1f, a.Material.GetFloat("_FlashAmount"));
        Assert.Equal(0f, b.Material.FlashAmount);
        Assert.Equal(0f, body.Material.FlashAmount);
    }

    [Fact]
    public void Parts_of_one_template_that_share_a_material_still_share_it_in_each_copy()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("knight");
        var shared = new Material();
        foreach (var part in new[] { "body", "arm" })
        {
            var r = template.CreateChild(part).AddComponent<SpriteRenderer>();
            r.Sprite = TestSprites.Named(part);
            r.Material = shared;
        }
        var copy = GameObject.Instantiate(template);
        var renderers = new List<SpriteRenderer>();
        // The template's root has no renderer, so the list holds just the body's and the arm's.
        copy.GetComponentsInChildren(renderers);
        // Instantiating has to copy a shared material once per copy of the template. A new
        // material for each renderer would fail this check, and keeping the template's own would
        // fail the next.
        Assert.Same(renderers[0].Material, renderers[1].Material);
        Assert.NotSame(shared, renderers[0].Material);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    public void The_flash_amount_stays_within_0_and_1(float given, float kept)
    {
        // Values outside the range are clamped, not refused: -0.5 becomes 0 and 3 becomes 1.
        var m = new Material { FlashAmount = given };
        Assert.Equal(kept, m.FlashAmount);
    }
}
