using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>A screen that handles the pointer on its grid of boxes (see <see cref="InventoryGrid"/>).</summary>
public interface IInventoryGridHandler
{
    void OnPointerDown(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnPointerUp(PointerEvent pointer);
    /// <summary>The press ended without a release (and after every release).</summary>
    void OnCancel(PointerEvent? pointer);
}
