using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>Receives the graphics of the UI in drawing order, with the clip of the scroll views around them.</summary>
internal interface IUiVisitor
{
    /// <param name="clip">The screen rect the graphic is clipped to (<see cref="UiRect.Unbounded"/> outside scroll views).</param>
    void Visit(Graphic graphic, in UiPlacement placement, in UiRect clip);
    /// <summary>A scroll view's children follow, clipped to <paramref name="clip"/> (already cut by any outer clip).</summary>
    void PushClip(in UiRect clip);
    void PopClip();
}

/// <summary>
/// The live canvases and the walk over their elements in drawing order: canvases by sort order then creation,
/// inside each canvas depth first with later siblings on top. Drawing and hit testing share this walk, so what is
/// hit is what is seen. Inactive objects, disabled graphics and nested canvases (drawn as canvases of their own) are skipped.
/// </summary>
internal static class UiTree
{
    static readonly List<Canvas> canvases = new();

    internal static void Add(Canvas canvas) => canvases.Add(canvas);
    internal static void Remove(Canvas canvas) => canvases.Remove(canvas);
    internal static void Reset() => canvases.Clear();

    internal static void Walk<TVisitor>(ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            VisitObject(canvas.GameObject, UiLayout.CanvasRoot(canvas), UiRect.Unbounded, ref visitor);
        }
    }

    static void VisitObject<TVisitor>(GameObject obj, in UiPlacement placement, UiRect clip, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        bool clipsChildren = false;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic graphic)
            {
                if (graphic.IsActiveAndEnabled) visitor.Visit(graphic, placement, clip);
            }
            else if (c is ScrollView scroll && scroll.IsActiveAndEnabled) clipsChildren = true;
        }
        var children = obj.Transform.Children;
        if (children.Count == 0) return;
        if (clipsChildren)
        {
            clip = placement.Rect.Transformed(placement.ToScreen).Intersect(clip);
            visitor.PushClip(clip);
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            RectTransform? rect = null;
            bool nestedCanvas = false;
            var childComponents = child.components;
            for (int k = 0; k < childComponents.Count; k++)
            {
                if (childComponents[k] is RectTransform r) rect ??= r;
                else if (childComponents[k] is Canvas) nestedCanvas = true;
            }
            if (nestedCanvas) continue;
            VisitObject(child, UiLayout.Child(child.Transform, rect, placement), clip, ref visitor);
        }
        if (clipsChildren) visitor.PopClip();
    }

    /// <summary>Keeps the canvases in drawing order; an insertion sort is stable and allocates nothing.</summary>
    static void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.Id > b.Id);
}
