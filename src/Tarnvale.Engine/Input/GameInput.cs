using System.Numerics;

namespace Tarnvale.Engine.Input;

/// <summary>
/// The pointer and keys as the game reads them in a frame. The platform feeds one <see cref="RawInput"/> per
/// frame; phases follow from the change since the last frame.
/// </summary>
public static class GameInput
{
    static RawInput previous, current;
    static PointerPhase phase = PointerPhase.None;
    static bool suppressPointerUntilRelease;

    /// <summary>1 while the pointer is down or was lifted this frame, else 0.</summary>
    public static int TouchCount => phase == PointerPhase.None ? 0 : 1;

    /// <summary>The primary pointer; only index 0 exists.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || phase == PointerPhase.None) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        return new Touch(phase, current.PointerPosition, current.PointerPosition - previous.PointerPosition);
    }

    /// <summary>The pointer position now (also when no button is held).</summary>
    public static Vector2 PointerPosition => current.PointerPosition;
    public static bool PointerHeld => phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    public static bool GetKey(Key key) => current.IsKeyDown(key);
    public static bool GetKeyDown(Key key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);
    public static bool GetKeyUp(Key key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>True while the back key (Escape) is held.</summary>
    public static bool BackHeld => GetKey(Key.Escape);

    /// <summary>Ends a held pointer as cancelled and ignores it until it is lifted; forgets held keys.</summary>
    public static void ResetInput()
    {
        if (PointerHeld) phase = PointerPhase.Canceled;
        suppressPointerUntilRelease = current.PointerDown;
        previous.KeysDown = current.KeysDown;
        current.KeysDown = 0;
    }

    internal static void Feed(in RawInput raw)
    {
        previous = current;
        current = raw;
        if (suppressPointerUntilRelease)
        {
            if (!raw.PointerDown) suppressPointerUntilRelease = false;
            phase = PointerPhase.None;
            return;
        }
        bool was = previous.PointerDown, now = raw.PointerDown;
        phase = (was, now) switch
        {
            (false, true) => PointerPhase.Began,
            (true, true) => raw.PointerPosition != previous.PointerPosition ? PointerPhase.Moved : PointerPhase.Stationary,
            (true, false) => PointerPhase.Ended,
            _ => PointerPhase.None,
        };
    }

    internal static void Reset()
    {
        previous = current = default;
        phase = PointerPhase.None;
        suppressPointerUntilRelease = false;
    }
}
