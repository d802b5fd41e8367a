using Tarnvale.Engine.Rendering;

namespace Tarnvale.Village;

/// <summary>A portal's two pictures: open and closed.</summary>
public sealed class SpriteOnOffData
{
    public Sprite? onSprite;
    public Sprite? offSprite;

    public SpriteOnOffData(Sprite? on, Sprite? off)
    {
        onSprite = on;
        offSprite = off;
    }
}
