using Tarnvale.Engine.Core;

namespace Tarnvale.Stage;

/// <summary>
/// The taker shared by the scene's pools: from the cursor, circularly, the first inactive object, looking at
/// each object at most once. The found object is activated and the cursor moves to it; a pool whose objects are
/// all busy gives nothing.
/// </summary>
public static class PoolCursor
{
    public static T? take<T>(List<T> pool, ref int cursor) where T : Component
    {
        int count = pool.Count;
        for (int k = 0; k < count; k++)
        {
            int i = (cursor + k) % count;
            var candidate = pool[i];
            if (candidate.GameObject.ActiveSelf) continue;
            cursor = i;
            candidate.GameObject.SetActive(true);
            return candidate;
        }
        return null;
    }

    /// <summary>
    /// An empty holder at the origin with <paramref name="count"/> inactive copies of <paramref name="template"/> under
    /// it; <paramref name="setUp"/> gets each copy's component of type <typeparamref name="T"/> (copies without one are dropped).
    /// </summary>
    public static void fill<T>(string holderName, GameObject template, int count, List<T> pool, Action<T>? setUp = null) where T : Component
    {
        var holder = new GameObject(holderName);
        for (int i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, holder.Transform);
            copy.SetActive(false);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var component = copy.GetComponent<T>();
            if (component == null)
            {
                GameObject.Destroy(copy);
                continue;
            }
            setUp?.Invoke(component);
            pool.Add(component);
        }
    }
}
