namespace Tarnvale.Engine.Core;

/// <summary>A part of a game object. Engine components (renderers, colliders, UI) derive from it directly.</summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>Creation order across the whole run; breaks ties in drawing and hit order.</summary>
    public long Id { get; internal set; }

    /// <summary>A disabled component is skipped by the engine (not drawn, not hit, not updated).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.ActiveStateChanged();
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !removed && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed => removed || GameObject.IsDestroyed;

    internal bool removed;
    /// <summary>True once OnDestroy and the unregistering ran.</summary>
    internal bool retired;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Called when the component joins a live scene (engine components register themselves here).</summary>
    protected internal virtual void OnRegister() { }
    /// <summary>Called when the component leaves the scene for good.</summary>
    protected internal virtual void OnUnregister() { }
    /// <summary>Called when <see cref="Enabled"/> flips.</summary>
    protected internal virtual void OnEnabledChanged() { }
    /// <summary>Called on each copy made by <see cref="GameObject.Instantiate(GameObject, Transform?)"/>, after its fields were copied and remapped.</summary>
    protected internal virtual void OnCloned(Component source) { }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.removed = copy.retired = false;
        copy.ClearRunState();
        return copy;
    }

    /// <summary>Drops the engine's bookkeeping that a memberwise copy took over from the original.</summary>
    internal virtual void ClearRunState() { }
}
