using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tweens of a fill target (images). Each is killed by the target.</summary>
public static class FillTweens
{
    /// <summary>Changes the fill amount.</summary>
    public static Tween FillTo(this IFillTarget target, float amount, float duration) =>
        FloatTween.Fill(target, amount, duration);
}
