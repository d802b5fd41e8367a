namespace Tarnvale.Engine.UI;

/// <summary>The pointer pressed on this element was lifted, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
