using System.Numerics;

namespace Tarnvale.Engine.Input;

/// <summary>What a platform read from its devices for one frame.</summary>
public struct RawInput
{
    public bool PointerDown;
    /// <summary>Screen pixels of the game view, origin bottom left.</summary>
    public Vector2 PointerPosition;
    /// <summary>One bit per <see cref="Key"/> held down.</summary>
    public int KeysDown;

    public readonly bool IsKeyDown(Key key) => (KeysDown & (1 << (int)key)) != 0;
    public void SetKey(Key key, bool down)
    {
        if (down) KeysDown |= 1 << (int)key;
        else KeysDown &= ~(1 << (int)key);
    }
}
