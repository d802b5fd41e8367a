using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tweens of a material. Each is killed by the material.</summary>
public static class MaterialTweens
{
    /// <summary>Changes the flash amount (0 as painted, 1 white).</summary>
    public static Tween Flash(this Material material, float amount, float duration) =>
        FloatTween.Flash(material, amount, duration);
}
