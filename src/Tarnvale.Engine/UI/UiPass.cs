using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>Emits the UI of every canvas, in drawing order, in screen pixels (origin bottom left).</summary>
internal static class UiPass
{
    internal static void Emit(IDrawSink sink) { }
}
