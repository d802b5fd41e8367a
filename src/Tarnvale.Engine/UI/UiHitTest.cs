/*
 * Runs a visitor over the UI tree, each later match replacing the earlier one.
 */
using System.Numerics;

namespace Tarnvale.Engine.UI;

/// <summary>Finds the topmost raycast-target graphic under a screen point: the last one the drawing walk passes there.</summary>
internal static class UiHitTest
{
    internal static Graphic? At(Vector2 screen)
    {
        var visitor = new HitVisitor(screen);
        // By ref, as a copy of the struct would keep the hit to itself.
        UiTree.Walk(ref visitor);
        return visitor.Hit;
    }

    struct HitVisitor : IUiVisitor
    {
        readonly Vector2 point;
        public Graphic? Hit;

        public HitVisitor(Vector2 point)
        {
            this.point = point;
            Hit = null;
        }

        public void Visit(Graphic graphic, in UiPlacement placement, in UiRect clip)
        {
            if (!graphic.RaycastTarget || !clip.Contains(point)) return;
            // An element scaled to zero has no inverse and is skipped.
            if (!Matrix3x2.Invert(placement.ToScreen, out var inverse)) return;
            // Tested in the element's own space, so the empty corners of a turned element's screen
            // bounds miss.
            if (placement.Rect.Contains(Vector2.Transform(point, inverse))) Hit = graphic;
        }

        /// <summary>
        /// Visit already receives the clip.
        /// </summary>
        public void PushClip(in UiRect clip) { }
        public void PopClip() { }
    }
}
