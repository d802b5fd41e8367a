using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The in-stage stores between the waves: one store building at each position the enemy layout reserved, and
/// the question which store the rider stands at.
/// </summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    /// <summary>The rider stands at a store when their x differ by at most this.</summary>
    public const float ReachDistance = 3f;

    readonly List<Vector3> listStorePositions = new();
    readonly List<Transform> listStoreTransforms = new();
    int lastCrashIndex;

    /// <summary>Builds a store at each position; the village (stage 0) has none.</summary>
    public void initObjects(int level, List<Vector3> pos)
    {
        if (level == 0) return;
        listStorePositions.Clear();
        listStoreTransforms.Clear();
        listStorePositions.AddRange(pos);
        var parent = new GameObject("Store Objects");
        var sprite = CustomLoadManager.Instance?.getStoreSprite();
        for (int i = 0; i < listStorePositions.Count; i++)
        {
            var store = parent.CreateChild("Store");
            store.Transform.Position = listStorePositions[i];
            store.AddComponent<SpriteRenderer>().Sprite = sprite;
            listStoreTransforms.Add(store.Transform);
        }
    }

    /// <summary>The first store, in list order, within reach of the rider's x; null when none is that close.</summary>
    public Transform? crashObject(Vector3 playerPosition)
    {
        for (int i = 0; i < listStoreTransforms.Count; i++)
        {
            if (MathF.Abs(listStorePositions[i].X - playerPosition.X) > ReachDistance) continue;
            lastCrashIndex = i;
            return listStoreTransforms[i];
        }
        return null;
    }

    /// <summary>The index of the store last reached.</summary>
    public int getCrashStoreIndex() => lastCrashIndex;

    public int getStoreCount() => listStoreTransforms.Count;
}
