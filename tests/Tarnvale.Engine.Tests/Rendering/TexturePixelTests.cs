/*
 * Checks when a texture still has its pixels in memory: they are dropped after upload unless
 * KeepPixels is set, and a texture made without them knows only its size. Reading missing pixels
 * throws instead of returning an empty array.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class TexturePixelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_its_upload_a_texture_lets_its_pixels_go_unless_it_keeps_them(bool keep)
    {
        var texture = new Texture("t", 2, 2) { KeepPixels = keep };
        texture.Uploaded();
        Assert.Equal(keep, texture.HasPixels);
        Assert.Equal(texture.Version, texture.UploadedVersion);
        // 2 × 2 pixels at four bytes each make 16. Otherwise the error has to name KeepPixels, so
        // the caller learns which setting retains them.
        if (keep) Assert.Equal(16, texture.Pixels.Length);
        else Assert.Contains("KeepPixels", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message);
    }

    [Fact]
    public void A_texture_without_pixels_has_only_its_size()
    {
        var texture = Texture.WithoutPixels("page", 2048, 700);
        Assert.Equal((2048, 700), (texture.Width, texture.Height));
        Assert.False(texture.HasPixels);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Throws<ArgumentOutOfRangeException>(() => Texture.WithoutPixels("none", 0, 5));
    }
}
