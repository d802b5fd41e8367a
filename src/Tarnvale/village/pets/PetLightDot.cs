using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// One twinkle of the rank light: over and over it jumps to a random place within its ranges around the centre,
/// takes a random picture and fades in and out again over a random 1 to 6 seconds each way. Each phase starts the
/// next when it ends, from pooled tweens, so a running twinkle allocates nothing.
/// </summary>
public sealed class PetLightDot : Behaviour
{
    public const float ShortestSeconds = 1f, LongestSeconds = 6f;

    [Wired] public Image? image;
    public List<Sprite> listSprites = new();
    public Vector3 targetPosition;
    public float widthSize, heightSize;
    /// <summary>The phase running now (no tween while the twinkle is stopped).</summary>
    public Tween sequence;

    float seconds;
    Action? shown, hidden;

    public void startAction(List<Sprite> sprites, Color color, Vector3 pos, float width, float height)
    {
        if (image == null) return;
        listSprites = sprites;
        stopAction();
        float size = GameRandom.Range(0f, 1f);
        image.Transform.LocalScale = new Vector3(size, size, 1f);
        image.Color = color.WithAlpha(0f);
        targetPosition = pos;
        widthSize = width;
        heightSize = height;
        appear();
    }

    /// <summary>Stops the twinkle where it is.</summary>
    public void stopAction()
    {
        if (image == null) return;
        Tweens.Kill(image);
        sequence = default;
    }

    void appear()
    {
        var dot = image!;
        dot.Transform.LocalPosition = new Vector3(
            targetPosition.X + GameRandom.Range(-widthSize, widthSize),
            targetPosition.Y + GameRandom.Range(-heightSize, heightSize), 0f);
        if (listSprites.Count > 0)
        {
            dot.Sprite = listSprites[GameRandom.Range(0, listSprites.Count)];
            dot.SetNativeSize();
        }
        seconds = GameRandom.Range(ShortestSeconds, LongestSeconds);
        sequence = dot.Fade(1f, seconds).OnComplete(shown ??= disappear);
    }

    void disappear() => sequence = image!.Fade(0f, seconds).OnComplete(hidden ??= appear);
}
