using System.Collections;
using Tarnvale.Engine.Sequences;

namespace Tarnvale.Engine.Core;

/// <summary>
/// A scripted component with the engine's lifecycle: Awake when its object first becomes active, OnEnable /
/// OnDisable as it is switched, Start before its first Update, Update and LateUpdate each frame, OnDestroy
/// when it is removed, OnApplicationQuit when the game quits.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool awakened;
    internal bool started;
    internal bool enableNotified;
    internal List<Coroutine> coroutines = new();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }

    internal void Invoke(LifecyclePhase phase)
    {
        switch (phase)
        {
            case LifecyclePhase.Awake: Awake(); break;
            case LifecyclePhase.OnEnable: OnEnable(); break;
            case LifecyclePhase.Start: Start(); break;
            case LifecyclePhase.Update: Update(); break;
            case LifecyclePhase.LateUpdate: LateUpdate(); break;
            case LifecyclePhase.OnDisable: OnDisable(); break;
            case LifecyclePhase.OnDestroy: OnDestroy(); break;
            case LifecyclePhase.OnApplicationQuit: OnApplicationQuit(); break;
        }
    }

    /// <summary>Starts a timed sequence; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Start(this, routine);

    /// <summary>Stops one of this behaviour's sequences (nothing when it has ended).</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null && coroutine.Owner == this) coroutine.Stop();
    }

    /// <summary>Stops every sequence this behaviour runs.</summary>
    public void StopAllCoroutines()
    {
        for (int i = coroutines.Count - 1; i >= 0; i--) coroutines[i].Stop();
        coroutines.Clear();
    }

    protected internal override void OnEnabledChanged() => World.OnBehaviourEnabledChanged(this);

    // A copy starts its own life: a fresh lifecycle and a list of its own sequences, not the original's.
    internal override void ClearRunState()
    {
        awakened = started = enableNotified = false;
        coroutines = new();
    }

    // Shortcuts so game code reads as it would in a component engine.
    protected static GameObject Instantiate(GameObject template, Transform? parent = null) => GameObject.Instantiate(template, parent);
    protected static void Destroy(GameObject target) => GameObject.Destroy(target);
    protected static void Destroy(Component target) => GameObject.Destroy(target);
    protected static void DontDestroyOnLoad(GameObject target) => Scenes.DontDestroyOnLoad(target);
}

internal enum LifecyclePhase { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy, OnApplicationQuit }
