namespace Tarnvale.Engine.Tweening;

/// <summary>The easing curves a tween can follow; <see cref="Eases.Evaluate"/> gives their formulas.</summary>
public enum Ease
{
    Linear,
    /// <summary>The default of a single tween.</summary>
    OutQuad,
    InBack,
    OutBack,
    InExpo,
    OutExpo,
    InOutExpo,
    OutBounce,
    /// <summary>With the default overshoot (one flash) it runs like <see cref="Linear"/>.</summary>
    Flash,
}
