using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Shows world renderers (sprites, particle systems) inside a screen: the renderers found beneath this element
/// by <see cref="Refresh"/> are drawn here, in the UI pass, instead of in the world. Their positions count from
/// this element's pivot, one world unit measuring <see cref="UnitsPerWorldUnit"/> UI units, and the element's own
/// scale and rotation apply as to any graphic. Among themselves they keep the world's order (sorting layer, order
/// in layer, depth, creation). A screen shows a rider or a burst this way without a second camera.
/// </summary>
public sealed class RendererView : Graphic
{
    readonly List<Renderer> renderers = new();
    readonly ViewSink viewSink = new();

    public RendererView() => RaycastTarget = false;

    /// <summary>UI units per world unit of the renderers beneath.</summary>
    public float UnitsPerWorldUnit { get; set; } = 64f;

    /// <summary>The renderers this view draws, in drawing order as of the last frame.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Takes over every renderer beneath this element (call again after adding some).</summary>
    public void Refresh()
    {
        Release();
        Collect(Transform);
    }

    void Collect(Transform t)
    {
        var components = t.GameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer r || r.drawnByView != null) continue;
            r.drawnByView = this;
            renderers.Add(r);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    void Release()
    {
        foreach (var r in renderers)
            if (r.drawnByView == this) r.drawnByView = null;
        renderers.Clear();
    }

    protected internal override void OnUnregister()
    {
        Release();
        base.OnUnregister();
    }

    internal override void Emit(IDrawSink sink, in UiPlacement placement, in UiRect clip)
    {
        if (renderers.Count == 0 || !Matrix3x2.Invert(Transform.LocalToWorld, out var fromWorld)) return;
        SortByDrawingOrder();
        viewSink.Target = sink;
        viewSink.ToScreen = fromWorld * Matrix3x2.CreateScale(UnitsPerWorldUnit) * placement.ToScreen;
        viewSink.Tint = DrawColor;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || r.drawnByView != this) continue;
            try { r.Emit(viewSink); }
            catch (Exception e) { Log.Exception(e, $"{r.GetType().Name}.Emit on '{r.Name}' in a view"); }
        }
        viewSink.Target = null;
    }

    // An insertion sort: the order barely changes from frame to frame, and it allocates nothing.
    void SortByDrawingOrder()
    {
        for (int i = 1; i < renderers.Count; i++)
        {
            var item = renderers[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(renderers[j], item))
            {
                renderers[j + 1] = renderers[j];
                j--;
            }
            renderers[j + 1] = item;
        }
    }

    static bool DrawsAfter(Renderer a, Renderer b)
    {
        int layerA = SortingLayers.IndexOf(a.SortingLayerName), layerB = SortingLayers.IndexOf(b.SortingLayerName);
        if (layerA != layerB) return layerA > layerB;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        float depthA = DepthOf(a.Transform), depthB = DepthOf(b.Transform);
        // Farther (larger z) first.
        if (depthA != depthB) return depthA < depthB;
        return a.Id > b.Id;
    }

    static float DepthOf(Transform t)
    {
        float z = 0;
        for (var p = t; p != null; p = p.Parent) z += p.LocalPosition.Z;
        return z;
    }

    /// <summary>Carries the renderers' world-unit quads into screen pixels, tinted by the view's colour.</summary>
    sealed class ViewSink : IDrawSink
    {
        public IDrawSink? Target;
        public Matrix3x2 ToScreen;
        public Color Tint;

        public void DrawQuad(in SpriteQuad quad)
        {
            var q = quad;
            q.TopLeft = Vector2.Transform(q.TopLeft, ToScreen);
            q.TopRight = Vector2.Transform(q.TopRight, ToScreen);
            q.BottomRight = Vector2.Transform(q.BottomRight, ToScreen);
            q.BottomLeft = Vector2.Transform(q.BottomLeft, ToScreen);
            q.Tint = q.Tint * Tint;
            Target?.DrawQuad(q);
        }

        public void DrawText(in TextRun text) => Target?.DrawText(text);
        public void PushClip(float x, float y, float width, float height) => Target?.PushClip(x, y, width, height);
        public void PopClip() => Target?.PopClip();
    }
}
