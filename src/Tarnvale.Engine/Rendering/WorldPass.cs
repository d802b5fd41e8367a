using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Draws the world once a frame: every active renderer (but those a <see cref="UI.RendererView"/> draws), sorted by sorting layer, order in layer, depth (larger z
/// farther, drawn first) and creation order, emits its quads in world units. The sort reuses one buffer and
/// a comparison by value, so a frame allocates nothing once the buffer has grown to the scene's size.
/// </summary>
internal static class WorldPass
{
    static DrawEntry[] entries = new DrawEntry[256];

    internal static void Emit(IDrawSink sink)
    {
        int count = Collect();
        entries.AsSpan(0, count).Sort();
        for (int i = 0; i < count; i++)
        {
            var renderer = entries[i].Renderer;
            // The buffer keeps no renderer alive past the frame.
            entries[i].Renderer = null!;
            try { renderer.Emit(sink); }
            catch (Exception e) { Log.Exception(e, $"{renderer.GetType().Name}.Emit on '{renderer.Name}'"); }
        }
    }

    static int Collect()
    {
        var all = RenderRegistry.All;
        if (entries.Length < all.Count) entries = new DrawEntry[Math.Max(all.Count, entries.Length * 2)];
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i]!;
            // A renderer shown by a UI view is drawn there, over the screens, not in the world.
            if (!r.IsActiveAndEnabled || r.drawnByView != null) continue;
            entries[count++] = new DrawEntry
            {
                Layer = SortingLayers.IndexOf(r.SortingLayerName),
                Order = r.SortingOrder,
                Depth = DepthOf(r.Transform),
                Id = r.Id,
                Renderer = r,
            };
        }
        return count;
    }

    /// <summary>World z: the sum of the local depths along the parent chain.</summary>
    static float DepthOf(Transform t)
    {
        float z = 0;
        for (var p = t; p != null; p = p.Parent) z += p.LocalPosition.Z;
        return z;
    }

    struct DrawEntry : IComparable<DrawEntry>
    {
        public int Layer;
        public int Order;
        public float Depth;
        public long Id;
        public Renderer Renderer;

        public readonly int CompareTo(DrawEntry other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            // Farther (larger z) first.
            if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
            return Id.CompareTo(other.Id);
        }
    }
}
