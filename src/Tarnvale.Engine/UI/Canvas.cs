using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Its elements are laid out in UI units on a reference resolution and scaled to the
/// screen by <c>scale = (W/Rw)^(1−m) · (H/Rh)^m</c>, so the canvas measures screen / scale units, origin bottom left.
/// The canvas object's own transform is not used. Canvases draw in <see cref="SortOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    Vector2 referenceResolution = new(1280, 720);
    float match;

    /// <summary>The resolution the layout was made for, in UI units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), "A reference resolution needs a positive size.");
            referenceResolution = value;
        }
    }

    /// <summary>0 scales with the screen width, 1 with its height, values between blend the two.</summary>
    public float Match
    {
        get => match;
        set => match = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Higher orders draw later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per UI unit now.</summary>
    public float Scale => ScaleFor(Screen.Width, Screen.Height, referenceResolution, match);

    /// <summary>The screen measured in UI units.</summary>
    public Vector2 Size
    {
        get
        {
            float s = Scale;
            return s > 0 ? new Vector2(Screen.Width / s, Screen.Height / s) : Vector2.Zero;
        }
    }

    /// <summary>Screen pixels per UI unit for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float ScaleFor(int width, int height, Vector2 referenceResolution, float match)
    {
        if (width <= 0 || height <= 0) return 0;
        return MathF.Pow(width / referenceResolution.X, 1 - match) * MathF.Pow(height / referenceResolution.Y, match);
    }

    protected internal override void OnRegister() => UiTree.Add(this);
    protected internal override void OnUnregister() => UiTree.Remove(this);
}
