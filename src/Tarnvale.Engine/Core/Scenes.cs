namespace Tarnvale.Engine.Core;

/// <summary>
/// Scenes registered by name with a builder that creates their objects. Loading replaces the loaded scene at
/// the next frame boundary; objects marked with <see cref="DontDestroyOnLoad"/> survive.
/// </summary>
public static class Scenes
{
    static readonly List<(string Name, Action Build)> registered = new();
    static string? pendingLoad;

    /// <summary>The scene that holds objects kept across loads.</summary>
    internal static Scene Persistent { get; private set; } = new("DontDestroyOnLoad", -1);

    /// <summary>The scene now loaded (an unnamed scene before the first load).</summary>
    public static Scene Active { get; private set; } = new("", -1);

    /// <summary>Raised after a scene was built, with its name.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build)
    {
        int index = IndexOf(name);
        if (index >= 0) registered[index] = (name, build);
        else registered.Add((name, build));
    }

    public static bool IsRegistered(string name) => IndexOf(name) >= 0;

    /// <summary>The registration index of a scene, or −1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < registered.Count; i++)
            if (registered[i].Name == name) return i;
        return -1;
    }

    /// <summary>Asks for a scene; it replaces the loaded one at the next frame boundary.</summary>
    public static void Load(string name)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        pendingLoad = name;
    }

    /// <summary>True while a load waits for the frame boundary.</summary>
    public static bool IsLoadPending => pendingLoad != null;

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.MoveToScene(Persistent);
    }

    /// <summary>Applies a pending load: destroys the old scene's objects, then builds the new scene.</summary>
    internal static void ApplyPendingLoad()
    {
        if (pendingLoad == null) return;
        string name = pendingLoad;
        pendingLoad = null;
        var old = Active;
        // OnDestroy may make objects (a dropped coin, an effect); they join the old scene and go with it too.
        bool anyLive;
        do
        {
            anyLive = false;
            for (int i = old.roots.Count - 1; i >= 0; i--)
            {
                if (old.roots[i].IsDestroyed) continue;
                anyLive = true;
                GameObject.Destroy(old.roots[i]);
            }
            World.FlushDestroyed();
        } while (anyLive);
        Active = new Scene(name, IndexOf(name));
        // A fault while building leaves what was built so far; it is logged and the frame loop goes on.
        try { World.RunBatch(registered[IndexOf(name)].Build); }
        catch (Exception e) { Log.Exception(e, $"Building the scene '{name}'"); }
        try { Loaded?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, $"After loading the scene '{name}'"); }
    }

    internal static void Reset()
    {
        registered.Clear();
        pendingLoad = null;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        Active = new Scene("", -1);
        Loaded = null;
    }
}
