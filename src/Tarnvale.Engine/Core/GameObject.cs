namespace Tarnvale.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a transform and components. Objects made with the constructor join the
/// scene being built or the loaded scene; templates (<see cref="CreateTemplate"/>) live outside every scene
/// and are copied into it with <see cref="Instantiate(GameObject, Transform?)"/>.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components;
    bool activeSelf = true;

    /// <summary>Creates a live object at the root of the loaded scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, live: true) { }

    GameObject(string name, bool live, Transform? parent = null, int componentCapacity = 0)
    {
        Name = name;
        components = new List<Component>(componentCapacity);
        Transform = new Transform(this);
        IsTemplate = !live;
        ActiveInHierarchy = true;
        if (live)
        {
            // An object made under its parent never passes through the scene's roots.
            if (parent == null) MoveToScene(Scenes.Active);
            World.RegisterObject(this);
        }
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    /// <summary>Creates a template: an object outside every scene, never updated or drawn, to copy from.</summary>
    public static GameObject CreateTemplate(string name) => new(name, live: false);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>True for templates and the objects under them.</summary>
    public bool IsTemplate { get; }
    /// <summary>The scene whose root holds this object; null for templates.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Creates a child object under this one (a template child under a template).</summary>
    public GameObject CreateChild(string name) => new(name, live: !IsTemplate, Transform);

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.GameObject = this;
        component.Id = World.NextId();
        components.Add(component);
        if (!IsTemplate) World.Register(component);
    }

    /// <summary>The first component of that type; a destroyed component is skipped at once, not at the frame end.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.removed && c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (!c.removed && c is T t) results.Add(t);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of that type on this object or beneath it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Switches the object on or off; switching off stops the sequences of every behaviour beneath it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (!IsTemplate)
        {
            if (parent == null)
            {
                if (!IsDestroyed) MoveToScene(Scene ?? Scenes.Active);
            }
            else
            {
                Scene?.roots.Remove(this);
                Scene = null;
            }
            // A destroyed object moved out of its dying tree is still removed at the frame end, and an object
            // put under a dying parent goes with it rather than living on outside every scene.
            if (IsDestroyed || (parent != null && parent.GameObject.IsDestroyed)) World.MarkDestroyed(this);
        }
        RefreshHierarchyActive();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene?.roots.Remove(this);
        Scene = scene;
        scene.roots.Add(this);
    }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene? RootScene
    {
        get
        {
            var t = Transform;
            while (t.Parent != null) t = t.Parent;
            return t.GameObject.Scene;
        }
    }

    void RefreshHierarchyActive()
    {
        bool now = activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        World.ActiveStateChanged();
        if (!IsTemplate) World.OnActiveChanged(this, now);
        foreach (var child in Transform.Children) child.GameObject.RefreshHierarchyActive();
    }

    /// <summary>Copies a template (or any object) with its subtree and components into the loaded scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Copy(original, parent, null);

    /// <summary>Copies a template at a world position.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, Transform? parent = null) =>
        Copy(original, parent, position);

    static GameObject Copy(GameObject original, Transform? parent, System.Numerics.Vector3? position)
    {
        int batch = World.BeginBatch();
        try
        {
            var copy = TemplateCloner.Clone(original, parent);
            // The position is set inside the batch so that Awake already sees where the copy stands.
            if (position is { } p) copy.Transform.Position = p;
            return copy;
        }
        finally { World.EndBatch(batch); }
    }

    /// <summary>
    /// A live object with the name, tag and switch of <paramref name="source"/>, under <paramref name="parent"/>
    /// (at the root of the loaded scene without one), with room for the source's components.
    /// </summary>
    internal static GameObject CreateLike(GameObject source, Transform? parent)
    {
        var copy = new GameObject(source.Name, live: true, parent, source.components.Count) { Tag = source.Tag };
        if (!source.activeSelf) copy.SetActive(false);
        return copy;
    }

    /// <summary>Destroys the object and its subtree: absent from look-ups at once, removed at the frame end.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        World.MarkDestroyed(target);
    }

    /// <summary>Removes one component at the frame end.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null) return;
        World.MarkDestroyed(target);
    }

    /// <summary>The first active, live object of that name.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    /// <summary>The first live object of that name, active or not.</summary>
    public static GameObject? FindAny(string name) => World.FindAnyByName(name);

    /// <summary>The first active, live object with that tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => World.FindAllByTag(tag, results);

    /// <summary>Every enabled component of that type on active, live objects, in creation order.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class => World.FindObjectsOfType(results);

    public static T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();

    public override string ToString() => Name;
}
