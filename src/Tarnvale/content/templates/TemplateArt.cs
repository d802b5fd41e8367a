using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Templates;

/// <summary>Pictures the templates take straight from the art catalogue.</summary>
static class TemplateArt
{
    /// <summary>The sprite of the key, or null (drawn as nothing) when the catalogue lacks it.</summary>
    public static Sprite? Get(string key) => ArtCatalogue.TryGetSprite(key, out var sprite) ? sprite : null;

    public static List<Sprite> List(string listName) => new(ArtCatalogue.GetList(listName));
}
