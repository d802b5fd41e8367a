namespace Tarnvale.Engine.UI;

/// <summary>The pointer pressed on this element was lifted over it without having left it.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
