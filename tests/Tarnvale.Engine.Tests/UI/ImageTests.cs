/*
 * Checks how an Image turns its rect, sprite, fill, colour and material into the quad that is
 * drawn. Each test opens a TestWorld, builds its elements under a new canvas, sets properties and
 * then reads either the image itself or the quads that Draw collects from a UI pass. Properties
 * have to be set before Draw, which shows the state of that moment. The origin is at the bottom
 * left with y upwards, so a top edge has the larger y.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>A 200 × 100 bar at the canvas's bottom left showing a 64 × 32 region of a larger texture.</summary>
    static Image Bar()
    {
        var canvas = Ui.Canvas();
        var image = Ui.Rect(canvas, "bar", 0, 0, 200, 100).AddComponent<Image>();
        image.Sprite = new Sprite("hp", new Texture("hp", 128, 64), new PixelRect(8, 4, 64, 32), new Vector2(0.5f, 0.5f), 100);
        return image;
    }

    static List<SpriteQuad> Draw() => RecordingSink.OfUi().Quads;

    /// <summary>
    /// Source and quad shrink by the same share: at 0.25 the 64 columns become 16 and the width of
    /// 200 becomes 50. They part at 0.001, where 0.064 of a column is raised to 1 while the quad
    /// keeps its exact 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 64, 200f)]
    [InlineData(0.5f, 0.5f, 32, 100f)]
    [InlineData(0.25f, 0.25f, 16, 50f)]
    [InlineData(1.5f, 1f, 64, 200f)]
    [InlineData(0.001f, 0.001f, 1, 0.2f)]     // a sliver still shows the first texture column
    public void Fill_crops_the_source_and_the_quad_from_the_left(float fill, float stored, int sourceWidth, float quadWidth)
    {
        using var world = new TestWorld();
        var image = Bar();
        image.FillAmount = fill;
        Assert.Equal(stored, image.FillAmount);
        var quad = Assert.Single(Draw());
        Assert.Equal(new PixelRect(8, 4, sourceWidth, 32), quad.Source);
        Assert.Equal(new Vector2(0, 100), quad.TopLeft);
        Assert.Equal(new Vector2(quadWidth, 100), quad.TopRight);
        Assert.Equal(new Vector2(quadWidth, 0), quad.BottomRight);
        Assert.Equal(new Vector2(0, 0), quad.BottomLeft);
    }

    /// <summary>
    /// Zero, negative and NaN fills all read back as 0. The value goes in through IFillTarget and
    /// is read from the image, so both must reach the same state.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void An_empty_fill_draws_nothing(float fill)
    {
        using var world = new TestWorld();
        var image = Bar();
        ((IFillTarget)image).FillAmount = fill;
        Assert.Equal(0f, image.FillAmount);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Native_size_is_the_sprites_pixel_size_even_when_stretched()
    {
        using var world = new TestWorld();
        var image = Bar();
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
        // With the anchors spread over the parent, the size is no longer SizeDelta alone, so
        // SetNativeSize has to allow for the anchor span.
        image.RectTransform.FillParent();
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_rect_around_the_pivot()
    {
        using var world = new TestWorld();
        var image = Bar();
        // The rect covers 0 to 200 both ways. A 2:1 picture fits in it at 200 × 100, which leaves
        // 50 free below and above.
        image.RectTransform.SizeDelta = new Vector2(200, 200);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(100, 100);
        image.PreserveAspect = true;
        var quad = Assert.Single(Draw());
        Assert.Equal(new Vector2(0, 150), quad.TopLeft);
        Assert.Equal(new Vector2(200, 50), quad.BottomRight);
    }

    [Fact]
    public void Colour_material_flash_and_rotation_reach_the_quad()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var rect = canvas.GameObject.CreateChild("panel").AddComponent<RectTransform>();
        // Measured from the pivot at (640, 360), the top left corner is at (-100, 50); the turn
        // takes it to (-50, -100), which is (590, 260) on the screen.
        rect.SizeDelta = new Vector2(200, 100);
        rect.Transform.LocalRotation = 90;
        var image = rect.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0.6f);
        image.Material = new Material { FlashAmount = 0.4f };
        var quad = Assert.Single(Draw());
        Assert.Equal("ui-white", quad.Texture.Name);
        Assert.Equal(new PixelRect(0, 0, 1, 1), quad.Source);
        Assert.Equal(new Color(0, 0, 0, 0.6f), quad.Tint);
        Assert.Equal(0.4f, quad.Flash);
        // A 90° turn counter-clockwise brings the top left corner to the bottom left of the turned box.
        Assert.Equal(590f, quad.TopLeft.X, 3);
        Assert.Equal(260f, quad.TopLeft.Y, 3);
    }

    [Fact]
    public void A_graphic_gets_a_rect_transform_when_its_object_has_none()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var image = canvas.GameObject.CreateChild("icon").AddComponent<Image>();
        Assert.NotNull(image.GetComponent<RectTransform>());
        Assert.Same(image.GetComponent<RectTransform>(), image.RectTransform);
    }
}
