using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// One digit of a floating damage number; the digit pictures are white so the colour tints them. A number shown
/// enlarged takes the large digits, painted at the finer grid that keeps their pixels the world's size.
/// </summary>
public sealed class Number : Behaviour
{
    public SpriteRenderer? render;
    /// <summary>Whether the next digit shown takes the large pictures; the number sets it from its scale.</summary>
    public bool large;

    AssetManager? assets;

    /// <summary>Shows digit <paramref name="i"/> (0 to 9) in <paramref name="color"/>.</summary>
    public void setNumber(int i, Color color)
    {
        if (render != null)
        {
            render.Sprite = (assets ??= AssetManager.Instance)?.LoadSprite((large ? ArtKeys.LargeDigits : ArtKeys.Digits)[i]);
            render.Color = color;
        }
        GameObject.SetActive(true);
    }
}
