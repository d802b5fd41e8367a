namespace Tarnvale.Engine.UI;

/// <summary>The press ended without a release: input was reset, or a scroll view around the element took the drag over.</summary>
public interface IPointerCancelHandler { void OnPointerCancel(PointerEvent e); }
