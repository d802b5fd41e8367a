using System.Numerics;

namespace Ostrel.View;

/// <summary>Where a view stands in one screen orientation: its anchor in the overlay, its position from there and its size.</summary>
public readonly record struct ViewLayout(Vector2 anchor, Vector2 position, Vector2 size);
