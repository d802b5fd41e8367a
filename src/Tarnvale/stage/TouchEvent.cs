using System.Numerics;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Stage;

/// <summary>A touch handler: the 2D colliders under the finger and where the finger is.</summary>
public delegate void touchDelegate(List<Collider2D> hits, TouchPosition touch);

/// <summary>The phase of the stage's touch in this frame.</summary>
public enum TouchPhase { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Canceled = 4 }

/// <summary>
/// Turns the primary pointer into began, moved and ended calls carrying the 2D objects under it. A pointer over
/// the user interface never reaches the stage, and a finger held still counts as moved every frame.
/// </summary>
public sealed class TouchEvent
{
    touchDelegate? touchBegan, touchMoved, touchEnded;
    TouchPhase touchState = TouchPhase.Canceled;
    Vector2 previousPosition;
    bool touchEnabled = true;
    bool fromKeys;
    // Filled anew at each touch call; the handlers must not keep it.
    readonly List<Collider2D> hits = new();

    public TouchEvent(touchDelegate? began = null, touchDelegate? moved = null, touchDelegate? ended = null)
    {
        touchBegan = began;
        touchMoved = moved;
        touchEnded = ended;
    }

    public TouchPhase getTouchState() => touchState;

    /// <summary>True while the current touch is the riding keys' rather than the pointer's: it taps nothing.</summary>
    public bool isKeyTouch() => fromKeys;
    public bool getEnabled() => touchEnabled;

    public void setEnabled(bool enabled) => touchEnabled = enabled;
    public void setTouchBegan(touchDelegate? call) => touchBegan = call;
    public void setTouchMoved(touchDelegate? call) => touchMoved = call;
    public void setTouchEnded(touchDelegate? call) => touchEnded = call;

    /// <summary>The stage controller's once-per-frame call; nothing while touch is disabled.</summary>
    public void touchUpdate()
    {
        if (touchEnabled) touchMouse();
    }

    /// <summary>Reads this frame's pointer (or, with none, the riding keys) and calls the handler of its phase.</summary>
    public void touchMouse()
    {
        bool held = GameInput.TouchCount > 0;
        fromKeys = false;
        if (!held && keyTouch(out var keyPhase, out var keyPosition))
        {
            fromKeys = true;
            touchState = keyPhase;
            touchHitCheck(keyPosition);
            return;
        }
        var touch = held ? GameInput.GetTouch(0) : default;
        touchState = held ? phaseOf(touch.Phase) : TouchPhase.Canceled;
        // With no pointer at all there is nothing to report; a hold cut short by the engine still ends the ride.
        if (!held) return;
        if (UiEvents.IsPointerOverUI(0)) return;
        touchHitCheck(touch.Position);
    }

    /// <summary>
    /// On the desktop, holding Left / A or Right / D rides like a finger held on that half of the screen:
    /// the press begins the touch, holding moves it, letting go ends it.
    /// </summary>
    static bool keyTouch(out TouchPhase phase, out Vector2 position)
    {
        bool left = GameInput.GetKey(Key.Left) || GameInput.GetKey(Key.A);
        bool right = GameInput.GetKey(Key.Right) || GameInput.GetKey(Key.D);
        bool released = GameInput.GetKeyUp(Key.Left) || GameInput.GetKeyUp(Key.A) || GameInput.GetKeyUp(Key.Right) || GameInput.GetKeyUp(Key.D);
        position = new Vector2(Screen.Width * (right && !left ? 0.75f : 0.25f), Screen.Height * 0.5f);
        if (left != right)
        {
            bool pressed = right ? GameInput.GetKeyDown(Key.Right) || GameInput.GetKeyDown(Key.D) : GameInput.GetKeyDown(Key.Left) || GameInput.GetKeyDown(Key.A);
            phase = pressed ? TouchPhase.Began : TouchPhase.Moved;
            return true;
        }
        phase = TouchPhase.Ended;
        return released;
    }

    static TouchPhase phaseOf(PointerPhase phase) => phase switch
    {
        PointerPhase.Began => TouchPhase.Began,
        // The pointer path knows no stillness: a held finger moves every frame.
        PointerPhase.Moved or PointerPhase.Stationary => TouchPhase.Moved,
        PointerPhase.Ended => TouchPhase.Ended,
        _ => TouchPhase.Canceled,
    };

    /// <summary>Collects every 2D collider under the screen point and calls the handler of the current phase.</summary>
    public void touchHitCheck(Vector2 pos)
    {
        hits.Clear();
        var camera = Camera.main;
        if (camera != null)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(pos, 0f));
            Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        }
        var handler = touchState switch
        {
            TouchPhase.Began => touchBegan,
            TouchPhase.Moved or TouchPhase.Stationary => touchMoved,
            _ => touchEnded,
        };
        handler?.Invoke(hits, new TouchPosition(pos, previousPosition));
        previousPosition = pos;
    }

    /// <summary>The world point under a screen point (the view's plane); the screen point itself without a camera.</summary>
    public Vector3 getTouchPositionObject(Vector2 pos)
    {
        var camera = Camera.main;
        return camera == null ? new Vector3(pos, 0f) : camera.ScreenToWorldPoint(new Vector3(pos, 0f));
    }
}
