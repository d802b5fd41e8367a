using System.Numerics;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Settles the ties of nearest-neighbour sampling the same way in every quad. The world shows 16 art pixels a unit on a
/// target of 24 pixels a unit, so an art pixel is a pixel and a half wide and every other texel edge of a sprite lies
/// exactly on a pixel centre whenever the sprite stands on a half pixel, as round world positions and the camera's do.
/// Which texel such a pixel shows was left to the rounding of its interpolated texture coordinate, which depends on
/// where the picture lies in its atlas page and where on the target it is drawn: neighbouring art pixels came out one
/// or two target pixels wide in a different order from tile to tile, even within one picture. Moving the quad back by
/// a sliver of a pixel along its own texture axes gives every such pixel the texel after the edge, as exact arithmetic
/// would, and the pixels whose centres lie on the quad's own edges the same way (coverage and texels agree); no pixel
/// that was not a tie changes.
/// </summary>
static class TexelTies
{
    /// <summary>
    /// In target pixels: far above the texture coordinate's rounding (a ten-thousandth of a texel on a 2048 page) and
    /// the rasterizer's grid of vertex positions (1/256 pixel), far below anything visible.
    /// </summary>
    internal const float Sliver = 1f / 64f;

    /// <summary>
    /// What to add to each corner of a quad whose texture runs from <paramref name="topLeft"/> toward
    /// <paramref name="topRight"/> and <paramref name="bottomLeft"/> (target pixels; any rotation or mirroring).
    /// </summary>
    internal static Vector2 Shift(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft) =>
        -(Direction(topRight - topLeft) + Direction(bottomLeft - topLeft)) * Sliver;

    static Vector2 Direction(Vector2 side)
    {
        float length = side.Length();
        return length > 0f ? side / length : Vector2.Zero;
    }
}
