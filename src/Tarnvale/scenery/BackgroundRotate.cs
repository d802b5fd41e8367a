using Tarnvale.Engine.Rendering;

namespace Tarnvale.Scenery;

/// <summary>A scenery wheel: a <see cref="rotate"/> that shows its own picture.</summary>
public sealed class BackgroundRotate : rotate
{
    /// <summary>Shows the sprite on the sorting layer and starts turning at <paramref name="s"/> degrees a second.</summary>
    public void initObject(Sprite image, float s, string sortingName)
    {
        var render = GameObject.AddComponent<SpriteRenderer>();
        render.Sprite = image;
        render.SortingLayerName = sortingName;
        speed = s;
    }
}
