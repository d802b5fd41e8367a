using System.Reflection;

namespace Tarnvale.Engine.Core;

/// <summary>
/// The live objects of the running game and the lifecycle calls on them. The host drives it frame by frame;
/// scene-graph changes made during a frame are applied at its end.
/// </summary>
internal static class World
{
    static long nextId;
    static readonly List<GameObject> liveObjects = new();
    static readonly List<Component> liveComponents = new();
    static readonly List<Behaviour> updaters = new();
    static readonly List<Behaviour> lateUpdaters = new();
    static readonly List<Behaviour> toStart = new();
    static readonly List<Behaviour> pendingAwake = new();
    static readonly List<GameObject> destroyedRoots = new();
    static readonly List<Component> destroyedComponents = new();
    static readonly List<Component> retiring = new();
    static readonly Dictionary<Type, (bool Update, bool Late)> overrides = new();
    static int batchDepth;
    static bool anyRemoved;

    internal static long NextId() => ++nextId;

    /// <summary>
    /// Moves on whenever a component may have come to or gone from being active and enabled (an object switched
    /// on or off in the hierarchy, a component enabled or disabled, anything destroyed), so that a per-frame pass
    /// over many mostly idle components can tell that none of them changed since it last looked.
    /// </summary>
    internal static int ActiveStateVersion { get; private set; }

    internal static void ActiveStateChanged() => ActiveStateVersion++;

    internal static void RegisterObject(GameObject obj) => liveObjects.Add(obj);

    internal static void Register(Component component)
    {
        liveComponents.Add(component);
        Guard(component, "OnRegister", static c => c.OnRegister());
        if (component is not Behaviour behaviour) return;
        var (update, late) = OverridesOf(behaviour.GetType());
        if (update) updaters.Add(behaviour);
        if (late) lateUpdaters.Add(behaviour);
        Wake(behaviour);
    }

    /// <summary>Runs a block during which behaviours wait for their Awake and OnEnable until the block ends, so
    /// that the references a builder wires are in place when Awake runs.</summary>
    internal static void RunBatch(Action block)
    {
        int batch = BeginBatch();
        try { block(); }
        finally { EndBatch(batch); }
    }

    /// <summary>Opens a batch (see <see cref="RunBatch"/>); the mark it returns goes to <see cref="EndBatch"/>, in a finally.</summary>
    internal static int BeginBatch()
    {
        batchDepth++;
        // Entries before this mark belong to an outer wake-up still under way (an Awake that instantiates);
        // this batch wakes only its own, before it returns.
        return pendingAwake.Count;
    }

    internal static void EndBatch(int first)
    {
        if (--batchDepth > 0) return;
        for (int i = first; i < pendingAwake.Count; i++) Wake(pendingAwake[i]);
        pendingAwake.RemoveRange(first, pendingAwake.Count - first);
    }

    static void Wake(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (batchDepth > 0)
        {
            // Waking twice does nothing, so an entry added again by a switch during the batch is harmless.
            pendingAwake.Add(b);
            return;
        }
        if (!b.awakened)
        {
            b.awakened = true;
            Call(b, LifecyclePhase.Awake);
        }
        NotifyEnable(b);
    }

    static void NotifyEnable(Behaviour b)
    {
        if (b.enableNotified || !b.IsActiveAndEnabled) return;
        b.enableNotified = true;
        Call(b, LifecyclePhase.OnEnable);
        if (!b.started) toStart.Add(b);
    }

    static void NotifyDisable(Behaviour b)
    {
        if (!b.enableNotified) return;
        b.enableNotified = false;
        Call(b, LifecyclePhase.OnDisable);
    }

    internal static void OnActiveChanged(GameObject obj, bool active)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.removed) continue;
            if (active) Wake(b);
            else
            {
                NotifyDisable(b);
                b.StopAllCoroutines();
            }
        }
    }

    internal static void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.GameObject == null || b.GameObject.IsTemplate || b.IsDestroyed) return;
        if (b.Enabled) Wake(b);
        else NotifyDisable(b);
    }

    internal static void MarkDestroyed(GameObject root)
    {
        ActiveStateChanged();
        MarkSubtree(root);
        destroyedRoots.Add(root);
        anyRemoved = true;
    }

    static void MarkSubtree(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.components)
            if (c is Behaviour b) b.StopAllCoroutines();
        foreach (var child in obj.Transform.Children) MarkSubtree(child.GameObject);
    }

    internal static void MarkDestroyed(Component component)
    {
        // A component of a destroyed object is retired with its object (or already was).
        if (component.IsDestroyed) return;
        ActiveStateChanged();
        component.removed = true;
        if (component is Behaviour b) b.StopAllCoroutines();
        destroyedComponents.Add(component);
        anyRemoved = true;
    }

    /// <summary>
    /// Removes what was destroyed during the frame: OnDisable, OnDestroy, then out of every list. A fault in one
    /// object's removal is logged with its name and the others still go.
    /// </summary>
    internal static void FlushDestroyed()
    {
        while (destroyedRoots.Count > 0 || destroyedComponents.Count > 0)
        {
            for (int i = 0; i < destroyedComponents.Count; i++)
            {
                var c = destroyedComponents[i];
                try
                {
                    Retire(c);
                    c.GameObject.components.Remove(c);
                }
                catch (Exception e) { Log.Exception(e, $"removing {c.GetType().Name} from '{c.Name}'"); }
            }
            destroyedComponents.Clear();
            // Destroy callbacks may destroy more; take the current batch and loop.
            int count = destroyedRoots.Count;
            for (int i = 0; i < count; i++)
            {
                var root = destroyedRoots[i];
                try
                {
                    RetireSubtree(root);
                    root.Transform.Parent?.Children.Remove(root.Transform);
                    root.Scene?.roots.Remove(root);
                }
                catch (Exception e) { Log.Exception(e, $"destroying '{root.Name}'"); }
            }
            destroyedRoots.RemoveRange(0, count);
        }
        if (!anyRemoved) return;
        anyRemoved = false;
        liveObjects.RemoveAll(static o => o.IsDestroyed);
        liveComponents.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        toStart.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>
    /// Retires the components of a dying subtree, deepest objects first. The subtree is listed before any callback
    /// runs, because an OnDisable or OnDestroy may add, move or remove objects and components of that same tree.
    /// </summary>
    static void RetireSubtree(GameObject root)
    {
        CollectRetiring(root);
        try
        {
            for (int i = 0; i < retiring.Count; i++) Retire(retiring[i]);
        }
        finally { retiring.Clear(); }
    }

    static void CollectRetiring(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectRetiring(children[i].GameObject);
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].removed) retiring.Add(components[i]);
    }

    static void Retire(Component c)
    {
        // A component can be reached twice when its object left the dying tree during the pass.
        if (c.retired) return;
        c.retired = true;
        if (c is Behaviour b)
        {
            NotifyDisable(b);
            if (b.awakened) Call(b, LifecyclePhase.OnDestroy);
        }
        Guard(c, "OnUnregister", static x => x.OnUnregister());
    }

    internal static void RunStartsAndUpdates()
    {
        for (int i = 0; i < toStart.Count; i++)
        {
            var b = toStart[i];
            if (b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            Call(b, LifecyclePhase.Start);
        }
        toStart.Clear();
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updaters[i];
            if (b.started && b.IsActiveAndEnabled) Call(b, LifecyclePhase.Update);
        }
    }

    internal static void RunLateUpdates()
    {
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateUpdaters[i];
            if (b.started && b.IsActiveAndEnabled) Call(b, LifecyclePhase.LateUpdate);
        }
    }

    internal static void RunQuit()
    {
        for (int i = 0; i < liveComponents.Count; i++)
            if (liveComponents[i] is Behaviour { awakened: true } b && !b.IsDestroyed) Call(b, LifecyclePhase.OnApplicationQuit);
    }

    internal static GameObject? FindByName(string name)
    {
        foreach (var o in liveObjects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>Any live object of that name, active or not (the singleton look-up by name).</summary>
    internal static GameObject? FindAnyByName(string name)
    {
        foreach (var o in liveObjects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    internal static GameObject? FindByTag(string tag)
    {
        foreach (var o in liveObjects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    internal static void FindAllByTag(string tag, List<GameObject> results)
    {
        foreach (var o in liveObjects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
    }

    internal static void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var c in liveComponents)
            if (c is T t && c.IsActiveAndEnabled) results.Add(t);
    }

    internal static T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in liveComponents)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    internal static int LiveObjectCount => liveObjects.Count;

    static (bool, bool) OverridesOf(Type type)
    {
        if (overrides.TryGetValue(type, out var known)) return known;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool update = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        bool late = type.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        return overrides[type] = (update, late);
    }

    /// <summary>Calls one lifecycle method; an exception is logged with the object's name and the frame goes on.</summary>
    static void Call(Behaviour b, LifecyclePhase phase)
    {
        try { b.Invoke(phase); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{phase} on '{b.Name}'"); }
    }

    static void Guard(Component c, string what, Action<Component> action)
    {
        try { action(c); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.Name}'"); }
    }

    /// <summary>Forgets every object and scene; a new host starts from nothing.</summary>
    internal static void Reset()
    {
        // Objects of an earlier run count as destroyed, so nothing holding them mistakes them for live ones.
        ActiveStateChanged();
        foreach (var o in liveObjects) o.IsDestroyed = true;
        foreach (var o in Scenes.Persistent.roots) o.IsDestroyed = true;
        liveObjects.Clear();
        liveComponents.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        toStart.Clear();
        pendingAwake.Clear();
        destroyedRoots.Clear();
        destroyedComponents.Clear();
        retiring.Clear();
        batchDepth = 0;
        anyRemoved = false;
    }
}
