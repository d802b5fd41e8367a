using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// A framed picture stretched to any size in the world, cut into nine: the corners keep their size, the edges
/// stretch one way and the middle both, so the rim keeps its pixels (the speech bubbles).
/// </summary>
static class WorldFrame
{
    /// <summary>
    /// Lays the nine pieces of <paramref name="frame"/> under <paramref name="parent"/>, centred on it and
    /// <paramref name="size"/> world units large; <paramref name="border"/> is the rim in picture pixels.
    /// </summary>
    public static void Build(GameObject parent, Sprite frame, int border, Vector2 size, string layer, int order)
    {
        var pieces = frame.CutNine(border, new Vector2(0.5f, 0.5f));
        float rim = border / frame.PixelsPerUnit;
        // Piece centres and sizes in world units, left to right and top to bottom.
        float[] cx = [-size.X / 2 + rim / 2, 0f, size.X / 2 - rim / 2];
        float[] cy = [size.Y / 2 - rim / 2, 0f, -size.Y / 2 + rim / 2];
        float[] sx = [rim, size.X - 2 * rim, rim];
        float[] sy = [rim, size.Y - 2 * rim, rim];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var piece = pieces[row * 3 + column];
                var obj = parent.CreateChild("Frame" + row + column);
                obj.Transform.LocalPosition = new Vector3(cx[column], cy[row], 0f);
                var world = piece.WorldSize;
                obj.Transform.LocalScale = new Vector3(sx[column] / world.X, sy[row] / world.Y, 1f);
                var render = obj.AddComponent<SpriteRenderer>();
                render.Sprite = piece;
                render.SortingLayerName = layer;
                render.SortingOrder = order;
            }
    }
}
