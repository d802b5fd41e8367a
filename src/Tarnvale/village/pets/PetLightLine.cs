using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// One ray of the rank light: over and over it takes a random picture and direction and, over a random 3 to 7
/// seconds, grows to full length while it fades in, then shrinks to 0.7 while it fades out over as long again.
/// Each phase starts the next when it ends, from pooled tweens, so a running ray allocates nothing.
/// </summary>
public sealed class PetLightLine : Behaviour
{
    public const float ShortestSeconds = 3f, LongestSeconds = 7f, FadedScale = 0.7f;

    [Wired] public Image? image;
    public List<Sprite> listSprites = new();
    /// <summary>The phase running now (no tween while the ray is stopped).</summary>
    public Tween sequence;

    float seconds;
    Action? grown, faded;

    public void startAction(List<Sprite> sprites, Color color)
    {
        if (image == null) return;
        listSprites = sprites;
        stopAction();
        image.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        image.Color = color.WithAlpha(0f);
        grow();
    }

    /// <summary>Stops the ray where it is.</summary>
    public void stopAction()
    {
        if (image == null) return;
        Tweens.Kill(image.Transform);
        Tweens.Kill(image);
        sequence = default;
    }

    void grow()
    {
        var ray = image!;
        if (listSprites.Count > 0)
        {
            ray.Sprite = listSprites[GameRandom.Range(0, listSprites.Count)];
            ray.SetNativeSize();
        }
        seconds = GameRandom.Range(ShortestSeconds, LongestSeconds);
        ray.Transform.LocalRotation = GameRandom.Range(0f, 360f);
        ray.Transform.Scale(1f, seconds);
        sequence = ray.Fade(1f, seconds).OnComplete(grown ??= fade);
    }

    void fade()
    {
        var ray = image!;
        ray.Transform.Scale(FadedScale, seconds);
        sequence = ray.Fade(0f, seconds).OnComplete(faded ??= grow);
    }
}
