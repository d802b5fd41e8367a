using System.Numerics;
using Raylib_cs;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Reads the mouse (the primary pointer) and the game's keys once a frame. When the window loses focus, or
/// the pointer leaves it while pressed, the frame is marked interrupted: the host then ends the press as
/// cancelled rather than as a release, so a drag that slips out of the window never counts as a tap.
/// </summary>
internal sealed class RaylibInput
{
    static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    {
        (Key.Escape, KeyboardKey.Escape), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W), (Key.S, KeyboardKey.S), (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four),
    };

    RawInput last;
    bool wasFocused = true;
    bool pressCancelled;

    /// <summary>True for the frame in which held input must end as cancelled.</summary>
    public bool Interrupted { get; private set; }

    public RawInput Read(Letterbox view)
    {
        int keys = 0;
        foreach (var (key, raylibKey) in KeyMap)
            if (Raylib.IsKeyDown(raylibKey)) keys |= 1 << (int)key;
        var devices = new DeviceState(Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen(),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition(), keys);
        return Next(devices, view);
    }

    /// <summary>The frame's input from what the devices report now.</summary>
    internal RawInput Next(in DeviceState devices, Letterbox view)
    {
        bool lostFocus = wasFocused && !devices.Focused;
        bool leftWhilePressed = last.PointerDown && !pressCancelled && !devices.CursorInWindow;
        wasFocused = devices.Focused;
        Interrupted = lostFocus || leftWhilePressed;
        if (Interrupted)
        {
            // Report the press as still held this frame, so it ends as cancelled and not as a release
            // (the window system lets go of every button when focus goes).
            pressCancelled = last.PointerDown;
            return last;
        }
        if (!devices.ButtonDown) pressCancelled = false;
        last = new RawInput
        {
            PointerDown = devices.ButtonDown,
            PointerPosition = view.WindowToScreen(devices.WindowPointer),
            KeysDown = devices.KeysDown,
        };
        return last;
    }
}

/// <summary>What the window reports in one frame: focus, whether the cursor is inside, the button, the cursor (window pixels) and the keys (one bit per <see cref="Key"/>).</summary>
internal readonly record struct DeviceState(bool Focused, bool CursorInWindow, bool ButtonDown, Vector2 WindowPointer, int KeysDown);
