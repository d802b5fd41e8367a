using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Something the UI draws in its element's rect: images and labels. A raycast-target graphic catches the pointer,
/// which then does not reach the world behind it.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    /// <summary>The colour the graphic is drawn with (multiplied into its picture).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets the pointer pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawing options; its flash amount blends the graphic toward white.</summary>
    public Material? Material { get; set; }

    /// <summary>The element's rect (added on first use when the object has none).</summary>
    public RectTransform RectTransform => UiLayout.RectOf(GameObject);

    /// <summary>A button's state tint (pressed, disabled), kept apart from <see cref="Color"/> so fades and tints never fight.</summary>
    internal Color stateTint = Color.White;

    internal Color DrawColor => Color * stateTint;

    protected internal override void OnRegister() => UiLayout.RectOf(GameObject);

    /// <summary>Emits the graphic's draw calls in screen pixels.</summary>
    internal abstract void Emit(IDrawSink sink, in UiPlacement placement, in UiRect clip);
}
