using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

/// <summary>Takes a picture from the art catalogue, failing the test that asks for a missing key.</summary>
internal static class CatalogueSprite
{
    public static Sprite Get(string key)
    {
        Assert.True(ArtCatalogue.TryGetSprite(key, out var s), $"missing {key}");
        return s;
    }
}
