using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>Pictures the stage content takes from the asset registry, which the kept content fills from the art.</summary>
static class ContentSprites
{
    /// <summary>The sprite of the key, or null (drawn as nothing) when the registry lacks it.</summary>
    public static Sprite? Get(string key) => AssetManager.Instance?.LoadSprite(key);
}
