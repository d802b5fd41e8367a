using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Scenery;

/// <summary>
/// A light that pulses for ever (out to dark over half its pulse, back to full over the other half). Fading the
/// scenery fades it too: faded to 0.1 or less it stays dark, otherwise its pulse starts again once the fade ends.
/// </summary>
public sealed class BackgroundLight : Behaviour
{
    /// <summary>At or below this opacity a faded light counts as switched off.</summary>
    public const float FadeOutLimit = 0.1f;

    public Tween sequence;
    public SpriteRenderer? render;
    public float sequenceTime;
    public bool fadeOut;
    Action? fadeEnded;

    /// <summary>Shows the sprite on the sorting layer and starts pulsing every <paramref name="time"/> seconds.</summary>
    public void initObject(Sprite image, float time, string sortingName)
    {
        render = GameObject.AddComponent<SpriteRenderer>();
        render.Sprite = image;
        render.SortingLayerName = sortingName;
        sequenceTime = time;
        startPulse();
    }

    /// <summary>Stops the pulse and fades to <paramref name="endValue"/> over <paramref name="time"/> seconds.</summary>
    public void fadeAction(float endValue, float time)
    {
        if (render == null) return;
        fadeOut = endValue <= FadeOutLimit;
        sequence.Kill();
        sequence = default;
        Tweens.Kill(render);
        fadeEnded ??= onFadeEnded;
        render.Fade(endValue, time).OnComplete(fadeEnded);
    }

    /// <summary>True while the light pulses.</summary>
    public bool isPulsing => sequence.IsActive;

    void onFadeEnded()
    {
        if (!fadeOut) startPulse();
    }

    void startPulse()
    {
        if (render == null) return;
        float half = sequenceTime * 0.5f;
        sequence = Tweens.Sequence()
            .Append(render.Fade(0f, half))
            .Append(render.Fade(1f, half))
            .Loops(-1);
    }
}
