using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Scenery;

/// <summary>A scenery wheel turning about the view axis at a steady speed.</summary>
public sealed class BackgroundRotate : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speed;

    /// <summary>Shows the sprite on the sorting layer and starts turning at <paramref name="s"/> degrees a second.</summary>
    public void initObject(Sprite image, float s, string sortingName)
    {
        var render = GameObject.AddComponent<SpriteRenderer>();
        render.Sprite = image;
        render.SortingLayerName = sortingName;
        speed = s;
    }

    protected override void Update()
    {
        if (speed != 0f) Transform.LocalRotation += speed * Time.DeltaTime;
    }
}
