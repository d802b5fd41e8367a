using System.Numerics;

namespace Tarnvale.Stage;

/// <summary>
/// Where a touch is this frame and where it was at the last touch call, in screen pixels (origin bottom left).
/// A value type, so handing one to the handlers every frame costs nothing.
/// </summary>
public readonly record struct TouchPosition(Vector2 position, Vector2 previousPosition);
