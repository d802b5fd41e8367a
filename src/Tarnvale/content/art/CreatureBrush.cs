namespace Tarnvale.Content.Art;

/// <summary>
/// Draws a creature in base-grid coordinates (32 pixels wide, y counted up from the ground) scaled by
/// its size factor onto a canvas whose bottom row is the ground.
/// </summary>
public readonly struct CreatureBrush(PixelCanvas canvas, float size, float originX = 0, float raise = 0)
{
    public PixelCanvas Canvas => canvas;
    public float F => size;
    public float OriginX => originX;
    public float X(float x) => originX + x * size;
    public float Y(float up) => canvas.Height - 0.5f - (up + raise) * size;
    public float R(float r) => r * size;

    public PixelMask Ellipse(float x, float up, float rx, float ry) => Ellipse(canvas.Mask(), x, up, rx, ry);

    /// <summary>Adds an ellipse to a mask made before (a body of several round shapes).</summary>
    public PixelMask Ellipse(PixelMask into, float x, float up, float rx, float ry) => into.Ellipse(X(x), Y(up), R(rx), R(ry));

    public PixelMask Poly(params float[] pts)
    {
        var scaled = new float[pts.Length];
        for (int i = 0; i < pts.Length; i += 2) { scaled[i] = X(pts[i]); scaled[i + 1] = Y(pts[i + 1]); }
        return canvas.Mask().Polygon(scaled);
    }

    public PixelMask Limb(float x0, float up0, float x1, float up1, float width) =>
        canvas.Mask().Line(X(x0), Y(up0), X(x1), Y(up1), MathF.Max(1, R(width)));

    public void Pixel(float x, float up, Rgba c) => canvas[(int)MathF.Round(X(x)), (int)MathF.Round(Y(up))] = c;

    public void Dot(float x, float up, float r, Rgba c) => canvas.FillCircle(X(x), Y(up), MathF.Max(0.5f, R(r)), c);
}
