using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Scenery;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>The scene's scenery object, and its background sprites in the order of the stage's recipe.</summary>
public static class SceneryBuilder
{
    /// <summary>The art list of a scene's background sprites: the village's holds its crack area's too.</summary>
    public static string ListName(int stage) => ArtLists.Background(stage);

    public static GameBackground Build(CustomLoadManager loads, int stage)
    {
        loads.listSprites.AddRange(ArtCatalogue.GetList(ListName(stage)));
        return new GameObject("GameBackground").AddComponent<GameBackground>();
    }
}
