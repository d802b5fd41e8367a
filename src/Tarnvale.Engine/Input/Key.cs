namespace Tarnvale.Engine.Input;

/// <summary>The keys the game reads. Escape is the back key; it never closes the window.</summary>
public enum Key { Escape, Left, Right, Up, Down, A, D, W, S, Space, Enter, F11, F12, Digit1, Digit2, Digit3, Digit4 }
