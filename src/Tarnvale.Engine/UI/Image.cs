using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// A sprite stretched over its element's rect, tinted by its colour. The fill amount crops it horizontally from the
/// left: at 0.5 the left half of the picture is drawn over the left half of the rect (a cut, not a squash).
/// Without a sprite the rect is filled with the plain colour.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    /// <summary>A white pixel, drawn for images without a sprite.</summary>
    static readonly Texture white = new("ui-white", 1, 1, new byte[] { 255, 255, 255, 255 }) { KeepPixels = true };

    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The share of the picture drawn, from the left; kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own aspect ratio inside the rect, placed by the element's pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the element to the sprite's pixel size (nothing without a sprite).</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SetSize(Sprite.PixelSize);
    }

    internal override void Emit(IDrawSink sink, in UiPlacement placement, in UiRect clip)
    {
        if (fillAmount <= 0f) return;
        var rect = PreserveAspect && Sprite != null ? FitAspect(placement.Rect, Sprite.PixelSize) : placement.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var drawn = new UiRect(rect.X, rect.Y, rect.Width * fillAmount, rect.Height);
        if (!drawn.Transformed(placement.ToScreen).Overlaps(clip)) return;
        var source = Sprite?.Region ?? new PixelRect(0, 0, 1, 1);
        // The source is whole texture pixels: a sliver of fill still shows the picture's first column.
        if (fillAmount < 1f && source.Width > 0)
            source = source with { Width = Math.Clamp((int)MathF.Round(source.Width * fillAmount), 1, source.Width) };
        var m = placement.ToScreen;
        var quad = new SpriteQuad
        {
            Texture = Sprite?.Texture ?? white,
            Source = source,
            TopLeft = Vector2.Transform(new Vector2(drawn.X, drawn.YMax), m),
            TopRight = Vector2.Transform(drawn.Max, m),
            BottomRight = Vector2.Transform(new Vector2(drawn.XMax, drawn.Y), m),
            BottomLeft = Vector2.Transform(drawn.Min, m),
            Tint = DrawColor,
            Flash = Material?.FlashAmount ?? 0f,
        };
        sink.DrawQuad(quad);
    }

    /// <summary>The largest rect of the picture's aspect inside <paramref name="rect"/>, keeping the pivot's place.</summary>
    UiRect FitAspect(in UiRect rect, Vector2 picture)
    {
        if (picture.X <= 0 || picture.Y <= 0 || rect.Height <= 0) return rect;
        float aspect = picture.X / picture.Y;
        var pivot = GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }
}
