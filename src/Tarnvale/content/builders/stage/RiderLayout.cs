using System.Numerics;
using Tarnvale.Content.Art;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>
/// How the rider draws, back to front: shadow, horse, armor, helmet, weapon (each with its skill overlay just
/// over it), then the effects and the power-up icons. The parts sit on the joints of <see cref="RiderAnchors"/>,
/// where every picture of a type has its pivot, so any four pieces assemble.
/// </summary>
public static class RiderLayout
{
    /// <summary>The power-up icons pop up over the rider's head.</summary>
    public static readonly Vector2 Icon = new(0f, 4.5f);

    public const int ShadowOrder = 0, HorseOrder = 10, ArmorOrder = 20, HelmetOrder = 30, WeaponOrder = 40;
    /// <summary>A skill overlay draws right over its piece.</summary>
    public const int OverlayStep = 1;
    public const int EffectOrder = 60, IconOrder = 70;
}
