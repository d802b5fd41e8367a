using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// One bobbing part of an enemy's resting body: its sprite key, where it sits on the body (world units
/// from the body's origin at the feet), its drawing order among the parts and how far it bobs.
/// </summary>
public readonly record struct EnemyBodyPart(string Key, Vector2 Offset, int SortingOrder, float BobDistance);
