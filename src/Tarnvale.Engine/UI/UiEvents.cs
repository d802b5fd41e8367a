using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Turns the pointer of each frame into UI pointer events, right after input is read and before Update.
/// A press goes to the nearest object (from the element under the pointer up through its parents) that handles
/// press events, and a drag to the nearest that handles drags; both keep receiving the press's events until it ends,
/// wherever the pointer goes. Down, up and cancel go to the pressed object and, when the drag receiver is another
/// object, to it as well (a scroll view stops gliding at a press on one of its items). Once the pointer moves past
/// <see cref="DragThreshold"/> and a different object takes the drag (a scroll view around a button), the pressed
/// object is cancelled. A click needs the pointer to stay on the pressed object from press to release.
/// Every active, enabled component of the receiving object that implements the handler is called.
/// </summary>
public static class UiEvents
{
    /// <summary>Screen pixels the pointer must move before a press counts as a drag.</summary>
    public const float DragThreshold = 10f;

    static readonly PointerEvent pointer = new(0);
    static bool holding;
    static GameObject? pressed;
    static GameObject? dragged;
    static bool clickEligible;
    static int hoverFrame = -1;
    static GameObject? hover;

    /// <summary>
    /// True when the pointer is over a raycast-target element of an active canvas (the world should ignore it).
    /// The answer holds for the whole frame: it is what this frame's pointer processing saw, or the first ask's.
    /// </summary>
    public static bool IsPointerOverUI(int pointerId = 0)
    {
        if (pointerId != 0) return false;
        if (hoverFrame != Time.FrameCount) UpdateHover(GameInput.PointerPosition);
        return hover != null;
    }

    internal static void Process()
    {
        var phase = GameInput.TouchCount > 0 ? GameInput.GetTouch(0).Phase : PointerPhase.None;
        var position = GameInput.PointerPosition;
        switch (phase)
        {
            case PointerPhase.Began:
                if (holding) Cancel();
                UpdateHover(position);
                Press(position);
                break;
            case PointerPhase.Moved:
            case PointerPhase.Stationary:
                UpdateHover(position);
                if (holding) Move(position, GameInput.GetTouch(0).DeltaPosition);
                break;
            case PointerPhase.Ended:
                UpdateHover(position);
                if (holding) Release(position, GameInput.GetTouch(0).DeltaPosition);
                break;
            default:
                // A press that ends without a release (input reset, pointer suppressed) is a cancel.
                if (holding) Cancel();
                break;
        }
    }

    static void Press(Vector2 position)
    {
        holding = true;
        pressed = FindPressReceiver(hover);
        dragged = FindReceiver<IDragHandler>(hover);
        clickEligible = pressed != null;
        Fill(position, Vector2.Zero);
        pointer.PressPosition = position;
        pointer.IsDragging = false;
        SendToBoth<IPointerDownHandler>(static (h, e) => h.OnPointerDown(e));
    }

    static void Move(Vector2 position, Vector2 delta)
    {
        Fill(position, delta);
        if (clickEligible && FindPressReceiver(hover) != pressed) clickEligible = false;
        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            if (pressed != null && dragged != null && dragged != pressed)
            {
                Send<IPointerCancelHandler>(pressed, static (h, e) => h.OnPointerCancel(e));
                pressed = null;
                clickEligible = false;
            }
        }
        if (pointer.IsDragging && delta != Vector2.Zero && dragged != null)
            Send<IDragHandler>(dragged, static (h, e) => h.OnDrag(e));
    }

    static void Release(Vector2 position, Vector2 delta)
    {
        Move(position, delta);
        var clicked = clickEligible && pressed != null && FindPressReceiver(hover) == pressed ? pressed : null;
        SendToBoth<IPointerUpHandler>(static (h, e) => h.OnPointerUp(e));
        if (clicked != null) Send<IPointerClickHandler>(clicked, static (h, e) => h.OnPointerClick(e));
        EndPress();
    }

    static void Cancel()
    {
        SendToBoth<IPointerCancelHandler>(static (h, e) => h.OnPointerCancel(e));
        EndPress();
    }

    static void EndPress()
    {
        holding = false;
        pressed = dragged = null;
        clickEligible = false;
        pointer.IsDragging = false;
    }

    static void UpdateHover(Vector2 position)
    {
        hover = UiHitTest.At(position)?.GameObject;
        hoverFrame = Time.FrameCount;
    }

    static void Fill(Vector2 position, Vector2 delta)
    {
        pointer.Position = position;
        pointer.Delta = delta;
        pointer.GameObject = hover;
    }

    /// <summary>The nearest object from <paramref name="from"/> upward with a component handling any press event.</summary>
    static GameObject? FindPressReceiver(GameObject? from)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            if (Handles<IPointerDownHandler>(t.GameObject) || Handles<IPointerUpHandler>(t.GameObject)
                || Handles<IPointerClickHandler>(t.GameObject) || Handles<IPointerCancelHandler>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    static GameObject? FindReceiver<THandler>(GameObject? from) where THandler : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (Handles<THandler>(t.GameObject)) return t.GameObject;
        return null;
    }

    static bool Handles<THandler>(GameObject obj) where THandler : class
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is THandler && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    static void SendToBoth<THandler>(Action<THandler, PointerEvent> call) where THandler : class
    {
        if (pressed != null) Send(pressed, call);
        if (dragged != null && dragged != pressed) Send(dragged, call);
    }

    /// <summary>Calls every active handler of that kind on the object; one that throws is logged and the rest still run.</summary>
    static void Send<THandler>(GameObject target, Action<THandler, PointerEvent> call) where THandler : class
    {
        var components = target.components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not THandler handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, pointer); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} pointer handler on '{c.Name}'"); }
        }
    }

    internal static void Reset()
    {
        EndPress();
        hover = null;
        hoverFrame = -1;
        pointer.GameObject = null;
    }
}
