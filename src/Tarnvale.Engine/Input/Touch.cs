using System.Numerics;

namespace Tarnvale.Engine.Input;

/// <summary>The primary pointer in this frame. Positions are screen pixels of the game view, origin bottom left.</summary>
public readonly record struct Touch(PointerPhase Phase, Vector2 Position, Vector2 DeltaPosition);
