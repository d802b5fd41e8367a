using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Emits the UI of every active canvas, in drawing order, in screen pixels (origin bottom left): images as quads,
/// labels as text runs, and a clip around the children of each scroll view. The platform calls it after the world pass.
/// </summary>
internal static class UiPass
{
    internal static void Emit(IDrawSink sink)
    {
        var visitor = new EmitVisitor(sink);
        UiTree.Walk(ref visitor);
    }

    readonly struct EmitVisitor : IUiVisitor
    {
        readonly IDrawSink sink;

        public EmitVisitor(IDrawSink sink) => this.sink = sink;

        public void Visit(Graphic graphic, in UiPlacement placement, in UiRect clip) => graphic.Emit(sink, placement, clip);
        public void PushClip(in UiRect clip) => sink.PushClip(clip.X, clip.Y, clip.Width, clip.Height);
        public void PopClip() => sink.PopClip();
    }
}
