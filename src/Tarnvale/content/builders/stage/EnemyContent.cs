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

    /// <summary>A body of bobbing parts that share one frame, drawn back to front; a part that moves on its own cycles its frames.</summary>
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
            if (part.Frames.Count > 1) Cycle(child, renderer, part);
        }
        return body;
    }

    static void Cycle(GameObject child, SpriteRenderer renderer, EnemyBodyPart part)
    {
        var cycle = child.AddComponent<FrameCycle>();
        cycle.target = renderer;
        cycle.playOnStart = true;
        foreach (var key in part.Frames)
            if (ContentSprites.Get(key) is { } sprite) cycle.frames.Add(sprite);
        cycle.frameSeconds.AddRange(part.FrameSeconds);
    }
}
