using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Frame;

/// <summary>
/// The full-screen fade that covers every change between the village and a stage: to black on the way out
/// (<see cref="onPortal"/>), from black when a scene begins (<see cref="offPortal"/>); the ended callback runs
/// when the fade is done. With no callback set the fade simply ends.
/// </summary>
public sealed class PortalChangeAnimation : Behaviour
{
    /// <summary>How long a fade takes unless the scene or a caller sets another time.</summary>
    public const float DefaultSeconds = 0.5f;

    [Wired] public SpriteRenderer? spriteRenderer;
    public float animationTime = DefaultSeconds;

    changeDelegate? endedCallback;
    Tween fade;
    Action? fadeEnded;

    public void setEndedCallback(changeDelegate ended) => endedCallback = ended;

    public void setAnimationTime(float t) => animationTime = t;

    /// <summary>Fades the cover in, from clear to black.</summary>
    public void onPortal() => run(0f, 1f);

    /// <summary>Fades the cover out, from black to clear.</summary>
    public void offPortal() => run(1f, 0f);

    public bool isFading() => fade.IsActive;

    void run(float from, float to)
    {
        GameObject.SetActive(true);
        fade.Kill();
        if (spriteRenderer == null) return;
        spriteRenderer.Color = Color.Black.WithAlpha(from);
        fade = spriteRenderer.Fade(to, animationTime).OnComplete(fadeEnded ??= ended);
    }

    void ended() => endedCallback?.Invoke();
}
