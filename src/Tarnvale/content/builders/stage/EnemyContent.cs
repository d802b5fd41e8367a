using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>A stage scene's own enemy pictures: the body templates and hit pictures by picture index, and the store.</summary>
public static class EnemyContent
{
    public static void Fill(CustomLoadManager loader, int stage)
    {
        loader.storeSprite = ContentSprites.Get(ArtKeys.Store);
        if (stage == StageNumbers.Village) return;
        loader.listEnemyAttacks.AddRange(ArtCatalogue.GetList(EnemyBodyArt.AttackListName(stage)));
        for (int index = 0; index < EnemyRoster.Count(stage); index++) loader.listEnemyBodys.Add(Body(stage, index));
    }

    /// <summary>A body of bobbing parts that share one frame, drawn back to front.</summary>
    static GameObject Body(int stage, int index)
    {
        var body = GameObject.CreateTemplate($"EnemyBody{stage}-{index}");
        var action = body.AddComponent<EnemyAction>();
        foreach (var part in EnemyBodyArt.Get(stage, index))
        {
            var child = body.CreateChild(part.Key);
            child.Transform.LocalPosition = new System.Numerics.Vector3(part.Offset, 0f);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = ContentSprites.Get(part.Key);
            renderer.SortingOrder = part.SortingOrder;
            action.listFiles.Add(new MovePart { fileTransform = child.Transform, moveDistance = part.BobDistance });
        }
        return body;
    }
}
