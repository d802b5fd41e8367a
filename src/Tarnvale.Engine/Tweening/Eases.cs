namespace Tarnvale.Engine.Tweening;

/// <summary>The easing formulas: progress t in 0..1 to eased progress (which may overshoot 0..1).</summary>
public static class Eases
{
    /// <summary>The back eases' overshoot; as a flash count it truncates to one flash.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Eased progress at <paramref name="t"/>. <paramref name="overshoot"/> is the back eases' overshoot
    /// and the flash ease's flash count.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InBack:
                return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            case Ease.InExpo:
                return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                return t < 0.5f
                    ? 0.5f * MathF.Pow(2f, 20f * t - 10f)
                    : 0.5f * (2f - MathF.Pow(2f, 10f - 20f * t));
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.Flash:
                return Flash(t, overshoot);
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Runs up to 1 and back down n times in all; odd flashes rise, even ones fall.
    static float Flash(float t, float overshoot)
    {
        int count = Math.Max(1, (int)overshoot);
        float scaled = count * t;
        int k = (int)MathF.Ceiling(scaled);
        float lambda = scaled - (k - 1);
        return (k & 1) == 1 ? lambda : 1f - lambda;
    }
}
