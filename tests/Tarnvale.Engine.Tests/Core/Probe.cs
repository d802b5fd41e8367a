using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes each lifecycle call as "name.Phase" into one journal shared by all probes, so the
/// order across objects shows, and then runs the hook a test gave it for that phase.
/// </summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    /// <summary>Runs after the call was written down, with the phase's name ("Update", "OnDestroy", …).</summary>
    public Action<string>? Hook;

    /// <summary>A hook that every probe runs before its own (set it before AddComponent to act in Awake).</summary>
    public static Action<Probe, string>? EveryProbe;

    /// <summary>Forgets the journal and the shared hook; each test that reads the journal starts with this.</summary>
    public static void Reset()
    {
        Journal.Clear();
        EveryProbe = null;
    }

    /// <summary>A probe on a new object of that name.</summary>
    public static Probe On(string name) => new GameObject(name).AddComponent<Probe>();

    /// <summary>The journal entries of one phase, in order.</summary>
    public static List<string> Of(string phase) => Journal.Where(e => e.EndsWith("." + phase)).ToList();

    protected override void Awake() => Record("Awake");
    protected override void OnEnable() => Record("OnEnable");
    protected override void Start() => Record("Start");
    protected override void Update() => Record("Update");
    protected override void LateUpdate() => Record("LateUpdate");
    protected override void OnDisable() => Record("OnDisable");
    protected override void OnDestroy() => Record("OnDestroy");
    protected override void OnApplicationQuit() => Record("OnApplicationQuit");

    void Record(string phase)
    {
        Journal.Add($"{Name}.{phase}");
        EveryProbe?.Invoke(this, phase);
        Hook?.Invoke(phase);
    }
}
