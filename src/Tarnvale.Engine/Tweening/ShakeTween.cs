using System.Numerics;
using Tarnvale.Engine.Core;
using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// Shakes a local position along a broken line through random waypoints around it, ending where it began.
/// The waypoints are drawn from <see cref="GameRandom"/> when the shake is made; only x and y move, since a
/// change in z would change the drawing order.
/// </summary>
internal sealed class ShakeTween : TweenCore
{
    Transform transform = null!;
    // Kept between uses; only the first segmentCount entries belong to the shake running now.
    Vector2[] offsets = Array.Empty<Vector2>();
    float[] segmentEnds = Array.Empty<float>();
    int segmentCount;
    bool snapping;
    Vector3 start;

    internal static Tween Make(Transform transform, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = TweenPool<ShakeTween>.Take();
        tween.Reuse(duration, transform, EaseCurve.OutQuad);
        tween.transform = transform;
        tween.snapping = snapping;
        tween.DrawWaypoints(duration, strength, vibrato, randomness, fadeOut);
        return tween.Handle;
    }

    private protected override void Recycle()
    {
        transform = null!;
        TweenPool<ShakeTween>.Give(this);
    }

    void DrawWaypoints(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        int n = Math.Max(2, (int)(vibrato * duration));
        if (offsets.Length < n)
        {
            offsets = new Vector2[n];
            segmentEnds = new float[n];
        }
        segmentCount = n;
        float angle = GameRandom.Range(0f, 360f);
        float elapsed = 0f;
        for (int i = 0; i < n; i++)
        {
            // With fade-out the swings shrink and slow down toward the end.
            elapsed += fadeOut ? 2f * (i + 1) / (n * (n + 1f)) : 1f / n;
            segmentEnds[i] = elapsed;
            if (i == n - 1) break;
            if (i > 0) angle = angle - 180f + GameRandom.Range(-randomness, randomness);
            float magnitude = fadeOut ? strength * (1f - (float)i / n) : strength;
            float radians = angle * (MathF.PI / 180f);
            offsets[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * magnitude;
        }
        // The last waypoint is the start itself.
        segmentEnds[n - 1] = 1f;
        offsets[n - 1] = Vector2.Zero;
    }

    private protected override void Startup(bool isRelative) => start = transform.LocalPosition;

    private protected override void Advance(double from, double to, int parentIncrements, bool fire)
    {
        LoopAt(to, out int loop, out float seconds);
        var offset = OffsetAt(Math.Clamp(EasedProgress(loop, seconds), 0f, 1f));
        float x = start.X + offset.X, y = start.Y + offset.Y;
        if (snapping)
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
        }
        transform.LocalPosition = new Vector3(x, y, start.Z);
    }

    Vector2 OffsetAt(float progress)
    {
        // The first segment that ends at or after the progress (long shakes have many segments).
        int lo = 0, hi = segmentCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (segmentEnds[mid] < progress) lo = mid + 1;
            else hi = mid;
        }
        float segmentStart = lo == 0 ? 0f : segmentEnds[lo - 1];
        var from = lo == 0 ? Vector2.Zero : offsets[lo - 1];
        float span = segmentEnds[lo] - segmentStart;
        float t = span > 0 ? Math.Clamp((progress - segmentStart) / span, 0f, 1f) : 1f;
        return Vector2.Lerp(from, offsets[lo], t);
    }
}
