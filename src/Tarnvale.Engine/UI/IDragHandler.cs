namespace Tarnvale.Engine.UI;

/// <summary>The pointer pressed on this element moved past the drag threshold; sent on every move, also after the pointer left the element.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }
