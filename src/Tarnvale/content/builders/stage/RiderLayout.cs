using System.Numerics;
using Tarnvale.Content.Art;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>
/// How the rider draws, back to front: shadow; the effects that surround it (hit flashes, fire, power-up auras);
/// the dark outline of its silhouette; horse, armor, helmet, weapon (each with its skill overlay just over it);
/// then the bursts and the power-up icons. Everything the rider gives off draws behind the outline, so the rider
/// reads in front of its own effects. The parts sit on the joints of <see cref="RiderAnchors"/>, where every picture
/// of a type has its pivot, so any four pieces assemble.
/// </summary>
public static class RiderLayout
{
    /// <summary>The power-up icons pop up over the rider's head.</summary>
    public static readonly Vector2 Icon = new(0f, 4.5f);

    public const int ShadowOrder = 0, HorseOrder = 10, ArmorOrder = 20, HelmetOrder = 30, WeaponOrder = 40;
    /// <summary>The silhouette's outline, right behind the horse; the surrounding effects behind it, over the enemies (0 to 6).</summary>
    public const int OutlineOrder = HorseOrder - 1, AuraOrder = HorseOrder - 2, TrailOrder = HorseOrder - 3;
    /// <summary>Half the rider's drawn width with the longest weapon: the view's edges hold it back this far.</summary>
    public const float ViewMargin = 2f;
    /// <summary>World units of the outline: one pixel of the art grid.</summary>
    public const float OutlineWidth = 1f / SpriteDraft.GridPixelsPerUnit;
    /// <summary>A skill overlay draws right over its piece.</summary>
    public const int OverlayStep = 1;
    public const int EffectOrder = 60, IconOrder = 70;
    /// <summary>The pet follows a point this far behind the rider's middle, so it trots at the horse's tail rather than inside it.</summary>
    public const float PetLead = 2f;
}
