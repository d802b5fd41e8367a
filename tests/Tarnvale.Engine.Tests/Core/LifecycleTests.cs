/*
 * Follows one behaviour from AddComponent through a frame to its removal. The Recorder keeps its
 * calls in a list of its own, so unlike a shared journal it needs no reset.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
        protected override void LateUpdate() => calls.Add("LateUpdate");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void A_behaviour_wakes_at_once_starts_before_its_first_update_and_is_removed_at_the_frame_end()
    {
        using var world = new TestWorld();
        var obj = new GameObject("thing");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.calls);
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.calls);
        GameObject.Destroy(obj);
        // The object counts as destroyed, and Find passes over it, before the next Step has run.
        Assert.True(obj.IsDestroyed);
        Assert.Null(GameObject.Find("thing"));
        world.Step();
        // Skips the five calls checked above. The frame gives the destroyed object no further
        // Update or LateUpdate.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.calls.Skip(5));
    }
}
