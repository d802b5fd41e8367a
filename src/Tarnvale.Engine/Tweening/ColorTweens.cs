using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tweens of a colour target (sprite renderers, images, labels). Each is killed by the target.</summary>
public static class ColorTweens
{
    /// <summary>Fades the alpha alone; the colour channels stay whatever they are meanwhile.</summary>
    public static Tween Fade(this IColorTarget target, float alpha, float duration) =>
        ColorTween.Make(target, new Color(0f, 0f, 0f, alpha), alphaOnly: true, duration);

    /// <summary>Tints all four channels to a colour.</summary>
    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        ColorTween.Make(target, color, alphaOnly: false, duration);
}
