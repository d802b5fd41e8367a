using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Stage;

/// <summary>Where sprites are drawn: the world rectangle their pictures cover, and the same in screen pixels.</summary>
readonly record struct DrawnBox(Vector2 Min, Vector2 Max)
{
    public static readonly DrawnBox Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public bool Overlaps(DrawnBox other) => !IsEmpty && !other.IsEmpty &&
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public DrawnBox Union(DrawnBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The pictures of every shown, visible sprite renderer in the object and its children.</summary>
    public static DrawnBox Of(GameObject root)
    {
        var box = Empty;
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
            if (r.Sprite != null && r.Color.a > 0 && r.Enabled && Of(r) is { } b && b.Max.X > b.Min.X && b.Max.Y > b.Min.Y) box = box.Union(b);
        return box;
    }

    public static DrawnBox Of(SpriteRenderer r)
    {
        var s = r.Sprite!;
        var scale = r.Transform.LossyScale;
        var size = s.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var at = r.Transform.Position;
        // A mirrored picture turns about its pivot.
        float pivotX = scale.X < 0 ? 1f - s.Pivot.X : s.Pivot.X;
        var low = new Vector2(at.X - pivotX * size.X, at.Y - s.Pivot.Y * size.Y);
        return new DrawnBox(low, low + size);
    }

    /// <summary>This world box in screen pixels of the main camera (y up).</summary>
    public DrawnBox OnScreen()
    {
        var camera = Camera.main!;
        var a = camera.WorldToScreenPoint(new Vector3(Min, 0));
        var b = camera.WorldToScreenPoint(new Vector3(Max, 0));
        return new DrawnBox(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
