using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Scenery;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Art;

/// <summary>
/// The light of a stage's scenery behind its enemies, row by row: the stage is built headless, its camera is
/// set down at points all along the strip with the scenery following it, and at each art-pixel row above the
/// ground the scenery's sprites are composited back to front at every art pixel across the view. A row's band
/// is the median luminance of what was seen there, so one tree or flower does not make the band.
/// </summary>
internal sealed class SceneryBands
{
    const float Row = 1f / SpriteDraft.GridPixelsPerUnit;
    readonly double[] median;

    SceneryBands(double[] median) => this.median = median;

    /// <summary>The band's luminance <paramref name="row"/> art pixels above the ground (the last row beyond).</summary>
    public double this[int row] => median[Math.Clamp(row, 0, median.Length - 1)];

    public int Rows => median.Length;

    public static SceneryBands Measure(int stage, int rows)
    {
        using var run = new StageRun(stage);
        var scene = run.Scene;
        var camera = scene.cameraComponent!.Transform;
        var background = scene.gameBackgroundComponent!;
        var view = camera.GameObject.GetComponent<Camera>()!;
        var bare = view.BackgroundColor;
        float ground = scene.startHeight, halfWidth = view.HalfWidth;
        var seen = new List<double>[rows];
        for (int r = 0; r < rows; r++) seen[r] = [];

        float start = scene.startWidthSize + halfWidth, end = scene.getMaxWidthSize() - halfWidth;
        for (float cx = start; cx <= end; cx += halfWidth)
        {
            var at = camera.Position;
            camera.Position = new Vector3(cx, at.Y, at.Z);
            background.moveBackground(camera.Position);
            var layers = Drawn(background.listAllSprites);
            for (int r = 0; r < rows; r++)
            {
                float y = ground + (r + 0.5f) * Row;
                for (float x = cx - halfWidth; x < cx + halfWidth; x += Row)
                {
                    var (cr, cg, cb) = Composite(layers, new Vector2(x, y), bare);
                    seen[r].Add(Contrast.Luminance(cr, cg, cb));
                }
            }
        }
        var median = new double[rows];
        for (int r = 0; r < rows; r++)
        {
            seen[r].Sort();
            median[r] = seen[r][seen[r].Count / 2];
        }
        return new SceneryBands(median);
    }

    /// <summary>The renderers in drawing order (order in layer, then farther first), each with its world-to-sprite map.</summary>
    static List<(SpriteRenderer Renderer, Matrix3x2 ToLocal)> Drawn(List<SpriteRenderer> all)
    {
        var drawn = new List<(SpriteRenderer, Matrix3x2, int Index)>();
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.Sprite == null || !r.IsActiveAndEnabled) continue;
            if (!Matrix3x2.Invert(r.Transform.LocalToWorld, out var toLocal)) continue;
            drawn.Add((r, toLocal, i));
        }
        drawn.Sort((a, b) =>
        {
            if (a.Item1.SortingOrder != b.Item1.SortingOrder) return a.Item1.SortingOrder.CompareTo(b.Item1.SortingOrder);
            float za = Depth(a.Item1.Transform), zb = Depth(b.Item1.Transform);
            return za != zb ? zb.CompareTo(za) : a.Index.CompareTo(b.Index);
        });
        return drawn.ConvertAll(d => (d.Item1, d.Item2));
    }

    static float Depth(Transform t)
    {
        float z = 0;
        for (var p = t; p != null; p = p.Parent) z += p.LocalPosition.Z;
        return z;
    }

    static (byte, byte, byte) Composite(List<(SpriteRenderer Renderer, Matrix3x2 ToLocal)> layers, Vector2 world, Color bare)
    {
        float r = bare.r, g = bare.g, b = bare.b;
        foreach (var (renderer, toLocal) in layers)
        {
            var sprite = renderer.Sprite!;
            var local = Vector2.Transform(world, toLocal);
            if (renderer.FlipX) local.X = -local.X;
            var size = sprite.WorldSize;
            float px = (local.X + sprite.Pivot.X * size.X) * sprite.PixelsPerUnit;
            float py = (size.Y - (local.Y + sprite.Pivot.Y * size.Y)) * sprite.PixelsPerUnit;
            if (px < 0 || py < 0 || px >= sprite.PixelSize.X || py >= sprite.PixelSize.Y) continue;
            var pixels = sprite.Texture.Pixels;
            int i = sprite.PixelOffset((int)px, (int)py);
            var tint = renderer.Color;
            float a = pixels[i + 3] / 255f * tint.a;
            if (a <= 0) continue;
            r += (pixels[i] / 255f * tint.r - r) * a;
            g += (pixels[i + 1] / 255f * tint.g - g) * a;
            b += (pixels[i + 2] / 255f * tint.b - b) * a;
        }
        return (Color.ToByte(r), Color.ToByte(g), Color.ToByte(b));
    }
}
