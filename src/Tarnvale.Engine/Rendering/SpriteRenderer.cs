using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's pivot sits on the object's origin and one world
/// unit holds <see cref="Rendering.Sprite.PixelsPerUnit"/> texture pixels. Flipping mirrors about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    Material material = new();

    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>This renderer's own material (each copy of a template gets its own).</summary>
    public Material Material
    {
        get => material;
        set => material = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected internal override void Emit(IDrawSink sink)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
        var toWorld = Transform.LocalToWorld;
        var quad = new SpriteQuad
        {
            Texture = sprite.Texture,
            Source = sprite.Region,
            TopLeft = Vector2.Transform(new Vector2(left, top), toWorld),
            TopRight = Vector2.Transform(new Vector2(right, top), toWorld),
            BottomRight = Vector2.Transform(new Vector2(right, bottom), toWorld),
            BottomLeft = Vector2.Transform(new Vector2(left, bottom), toWorld),
            Tint = Color,
            Flash = material.FlashAmount,
        };
        sink.DrawQuad(quad);
    }
}
