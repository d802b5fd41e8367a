using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>One digit of a floating damage number; the digit pictures are white so the colour tints them.</summary>
public sealed class Number : Behaviour
{
    static readonly string[] digitKeys = ["Numbers/0", "Numbers/1", "Numbers/2", "Numbers/3", "Numbers/4",
        "Numbers/5", "Numbers/6", "Numbers/7", "Numbers/8", "Numbers/9"];

    public SpriteRenderer? render;

    /// <summary>Shows digit <paramref name="i"/> (0 to 9) in <paramref name="color"/>.</summary>
    public void setNumber(int i, Color color)
    {
        if (render != null)
        {
            render.Sprite = AssetManager.Instance?.LoadSprite(digitKeys[i]);
            render.Color = color;
        }
        GameObject.SetActive(true);
    }
}
