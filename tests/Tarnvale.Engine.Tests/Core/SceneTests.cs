/*
 * Checks scene registration, loading, objects kept across loads and the searches by name, tag and
 * type. Every test starts from TwoScenes, which hands over a running world that the test must
 * dispose. Scenes.Load only files a request; the next Step runs its frame, then tears down the old
 * scene, builds and wakes the new one and raises Loaded. Probes write these calls into the static
 * journal, which the constructor clears before each test.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class SceneTests
{
    public SceneTests() => Probe.Reset();

    /// <summary>A host with two registered scenes, "Village" (a villager) and "Field" (a monster), and "Village" loaded and started.</summary>
    static TestWorld TwoScenes()
    {
        var world = new TestWorld();
        Scenes.Register("Village", () => new GameObject("villager").AddComponent<Probe>());
        Scenes.Register("Field", () =>
        {
            var monster = new GameObject("monster") { Tag = "Enemy" };
            monster.AddComponent<Probe>();
        });
        Scenes.Load("Village");
        // The first step ends with the load and the second is the villager's first frame, which
        // uses up its Start. With a single step, "villager.Start" would turn up in the sequences
        // that tests compare.
        world.Step(2);
        return world;
    }

    [Fact]
    public void A_load_asked_for_mid_frame_waits_for_the_frame_boundary()
    {
        using var world = TwoScenes();
        var villager = GameObject.Find("villager")!.GetComponent<Probe>()!;
        villager.Hook = phase =>
        {
            if (phase != "Update") return;
            Scenes.Load("Field");
            // The request is on file, yet the entry added next shows that the active scene is
            // still the old one.
            Assert.True(Scenes.IsLoadPending);
            Probe.Journal.Add($"scene still {Scenes.Active.Name}");
        };
        Probe.Journal.Clear();
        world.Step();
        // The frame is finished first, with the villager's LateUpdate. The old scene is then gone
        // completely before the new one wakes, and the monster gets no Start because no frame is
        // left for it.
        Assert.Equal(new[]
        {
            "villager.Update", "scene still Village", "villager.LateUpdate",
            "villager.OnDisable", "villager.OnDestroy", "monster.Awake", "monster.OnEnable",
        }, Probe.Journal);
        Assert.Equal("Field", Scenes.Active.Name);
        Assert.Equal(Scenes.IndexOf("Field"), Scenes.Active.BuildIndex);
        Assert.False(Scenes.IsLoadPending);
        Assert.True(villager.GameObject.IsDestroyed);
        Assert.Equal(new[] { "monster" }, Scenes.Active.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void The_loaded_event_comes_after_the_new_scene_is_built_and_awake()
    {
        using var world = TwoScenes();
        var seen = new List<string>();
        // The listener looks at the world at the moment of the event, so an event raised before
        // the build or before Awake would record False.
        Scenes.Loaded += name => seen.Add($"{name}: {GameObject.Find("monster") != null} {Probe.Journal.Contains("monster.Awake")}");
        Scenes.Load("Field");
        // Load raises nothing by itself; the event comes from within the Step below.
        Assert.Empty(seen);
        world.Step();
        Assert.Equal(new[] { "Field: True True" }, seen);
    }

    [Fact]
    public void An_object_kept_across_loads_survives_with_its_subtree_and_is_found_beside_the_new_scene()
    {
        using var world = TwoScenes();
        var keeper = new GameObject("keeper");
        keeper.AddComponent<Probe>();
        var part = keeper.CreateChild("part");
        part.AddComponent<Probe>();
        Scenes.DontDestroyOnLoad(part);   // a child keeps its whole root
        Scenes.Load("Field");
        world.Step();
        Assert.False(keeper.IsDestroyed);
        Assert.False(part.IsDestroyed);
        // The kept root now belongs to a separate scene of this name, so tearing down the active
        // scene passes it by.
        Assert.Equal("DontDestroyOnLoad", keeper.Scene!.Name);
        Assert.DoesNotContain("keeper.OnDestroy", Probe.Journal);
        var all = new List<Probe>();
        GameObject.FindObjectsOfType(all);
        // Kept objects are listed ahead of those of the active scene, and a parent ahead of its
        // child.
        Assert.Equal(new[] { "keeper", "part", "monster" }, all.Select(p => p.Name));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Null(GameObject.Find("villager"));

        // A second load shows that the object stays kept, not just spared once.
        Scenes.Load("Village");
        world.Step();
        Assert.False(keeper.IsDestroyed);
        Assert.Null(GameObject.Find("monster"));
        // One Awake over both loads: a kept object is carried along, not made or woken again.
        Assert.Equal(1, Probe.Of("Awake").Count(e => e == "keeper.Awake"));
    }

    [Fact]
    public void What_the_old_scene_makes_while_it_is_torn_down_goes_with_it()
    {
        using var world = TwoScenes();
        var villager = GameObject.Find("villager")!.GetComponent<Probe>()!;
        GameObject? dropped = null;
        // Makes a new object while the old scene is being cleared, when a single pass over the
        // existing objects could miss it.
        villager.Hook = phase => { if (phase == "OnDestroy") dropped = new GameObject("dropped coin"); };
        Scenes.Load("Field");
        world.Step();
        Assert.NotNull(dropped);
        Assert.True(dropped!.IsDestroyed);
        Assert.Null(GameObject.FindAny("dropped coin"));
    }

    /// <summary>
    /// The two rows fail at different points: in the builder, after one object has been made, or in
    /// a listener, after the build is done.
    /// </summary>
    [Theory]
    [InlineData("the builder")]
    [InlineData("a loaded listener")]
    public void A_scene_load_that_throws_is_logged_with_the_scene_and_the_frame_loop_goes_on(string thrower)
    {
        using var world = TwoScenes();
        // Opened before the load so that it catches the error line logged during Step.
        using var log = new LogCapture();
        Scenes.Register("Broken", () =>
        {
            new GameObject("survivor").AddComponent<Probe>();
            if (thrower == "the builder") throw new InvalidOperationException("no floor");
        });
        if (thrower == "a loaded listener") Scenes.Loaded += _ => throw new InvalidOperationException("no floor");
        Scenes.Load("Broken");
        world.Step(3);
        Assert.Equal("Broken", Scenes.Active.Name);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Broken'") && l.Message.Contains("no floor"));
        // The load happens at the end of the first of the three steps, so the survivor updates in
        // the other two. An object made before the builder threw is therefore kept and runs
        // normally.
        Assert.Equal(2, Probe.Journal.Count(e => e == "survivor.Update"));
        Assert.False(world.Host.HasEnded);
    }

    [Fact]
    public void A_kept_object_can_be_destroyed_like_any_other()
    {
        using var world = TwoScenes();
        var keeper = new GameObject("keeper");
        Scenes.DontDestroyOnLoad(keeper);
        GameObject.Destroy(keeper);
        world.Step();
        Assert.Null(GameObject.FindAny("keeper"));
        // The scene of kept objects can still be reached through the destroyed object, and its
        // list of roots must have let go of it.
        Assert.Empty(keeper.Scene!.RootObjects);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once_and_the_loaded_one_stays()
    {
        using var world = TwoScenes();
        // The exception comes from Load itself, not from the frame boundary, so no request is left
        // for the Step to carry out.
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
        world.Step();
        Assert.Equal("Village", Scenes.Active.Name);
        Assert.Equal(-1, Scenes.IndexOf("Nowhere"));
        Assert.False(Scenes.IsRegistered("Nowhere"));
    }

    [Fact]
    public void Scenes_are_numbered_in_registration_order_and_a_second_registration_replaces_the_builder()
    {
        using var world = TwoScenes();
        int test = Scenes.IndexOf("Test"), village = Scenes.IndexOf("Village"), field = Scenes.IndexOf("Field");
        // "Test" is already registered when TwoScenes adds its two scenes, so it holds number 0.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { test, village, field });
        // Replaces only the builder: the number stays 1, and the loaded villager stays until the
        // scene is loaded again.
        Scenes.Register("Village", () => new GameObject("new villager"));
        Assert.Equal(1, Scenes.IndexOf("Village"));
        // Loading the scene that is already active is a real reload, which removes the old
        // villager and runs the new builder.
        Scenes.Load("Village");
        world.Step();
        Assert.NotNull(GameObject.Find("new villager"));
        Assert.Null(GameObject.Find("villager"));
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        using var world = TwoScenes();
        Scenes.Load("Field");
        // Replaces the request for "Field" instead of queueing behind it, so one boundary leads
        // straight to "Village".
        Scenes.Load("Village");
        world.Step();
        Assert.Equal("Village", Scenes.Active.Name);
        Assert.Null(GameObject.Find("monster"));
    }

    [Fact]
    public void Objects_are_found_by_name_and_tag_when_active_and_by_any_when_inactive()
    {
        using var world = TwoScenes();
        var a = new GameObject("goblin") { Tag = "Enemy" };
        var b = new GameObject("goblin") { Tag = "Enemy" };
        var hidden = new GameObject("scout") { Tag = "Enemy" };
        hidden.SetActive(false);
        // With two objects of the same name, the one made first is returned.
        Assert.Same(a, GameObject.Find("goblin"));
        Assert.Null(GameObject.Find("scout"));
        Assert.Same(hidden, GameObject.FindAny("scout"));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        var enemies = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        // The result follows creation order and leaves out the inactive scout, although it has the
        // same tag.
        Assert.Equal(new[] { a, b }, enemies);
        Assert.Equal("Untagged", new GameObject("plain").Tag);
        Assert.Null(GameObject.FindWithTag("Nobody"));
    }

    [Fact]
    public void Find_objects_of_type_skips_disabled_components_and_inactive_objects()
    {
        using var world = TwoScenes();
        // Each of these two is excluded for a different reason: here the component is off on an
        // active object, below the component is on but its object is off.
        var disabled = new GameObject("disabled").AddComponent<Probe>();
        disabled.Enabled = false;
        new GameObject("inactive").AddComponent<Probe>().GameObject.SetActive(false);
        var all = new List<Probe>();
        GameObject.FindObjectsOfType(all);
        Assert.Equal(new[] { "villager" }, all.Select(p => p.Name));
    }
}
