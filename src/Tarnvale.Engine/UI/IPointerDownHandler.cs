namespace Tarnvale.Engine.UI;

/// <summary>The pointer went down over this element or one of its children (see <see cref="UiEvents"/> for who receives what).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
