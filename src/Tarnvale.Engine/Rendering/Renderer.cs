using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Something drawn in the world pass: sprite renderers and particle systems. The world pass sorts every
/// active renderer by sorting layer, then order in layer, then depth (larger z farther, drawn first), then
/// creation order, and asks each to emit its quads.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The sorting layer by name; unknown names draw in the default layer.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }

    /// <summary>Emits this renderer's quads in world units.</summary>
    protected internal abstract void Emit(IDrawSink sink);

    /// <summary>The place in the registry's list, −1 outside it (kept by the registry).</summary>
    internal int registryIndex = -1;

    /// <summary>The UI view that draws this renderer instead of the world pass, or null.</summary>
    internal UI.RendererView? drawnByView;

    protected internal override void OnRegister() => RenderRegistry.Add(this);
    protected internal override void OnUnregister() => RenderRegistry.Remove(this);

    internal override void ClearRunState()
    {
        registryIndex = -1;
        drawnByView = null;
    }
}

/// <summary>Every live renderer, in creation order.</summary>
internal static class RenderRegistry
{
    static readonly SlotList<Renderer> all = new(static r => ref r.registryIndex);

    internal static List<Renderer?> All => all.Items;

    internal static void Add(Renderer r) => all.Add(r);

    internal static void Remove(Renderer r) => all.Remove(r);

    /// <summary>Closes the holes of removed renderers, which otherwise only the draw (reading <see cref="All"/>) closes.</summary>
    internal static void Compact() => all.Compact();

    internal static void Reset() => all.Clear();
}
