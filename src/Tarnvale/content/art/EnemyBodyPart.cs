using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// One bobbing part of an enemy's resting body: its sprite key, where it sits on the body (world units
/// from the body's origin at the feet), its drawing order among the parts and how far it bobs. A part that
/// moves on its own as well (an eye that blinks, a wing that beats) has the keys of its <see cref="Frames"/>,
/// the resting picture first, each shown for its entry of <see cref="FrameSeconds"/>; a part that only
/// bobs has none.
/// </summary>
public readonly record struct EnemyBodyPart(string Key, Vector2 Offset, int SortingOrder, float BobDistance,
    IReadOnlyList<string> Frames, IReadOnlyList<float> FrameSeconds);
