/*
 * Pins the order in which the engine calls lifecycle methods. Probes write each call into the
 * static Probe.Journal; a test makes a TestWorld, builds objects, advances frames with Step and
 * compares the journal with an expected sequence. Some tests clear the journal midway so that only
 * later calls are compared. A probe's own Hook can be set only once the probe exists, after its
 * Awake has run, so tests that act inside Awake use the shared EveryProbe hook instead. Both the
 * journal and that hook are static and must be reset before each test.
 */
using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class LifecycleOrderTests
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so this runs before each fact and each
    /// theory row. Without it, entries from an earlier case would still be in the journal.
    /// </summary>
    public LifecycleOrderTests() => Probe.Reset();

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void An_object_made_during_a_frame_wakes_at_once_and_starts_before_its_first_update_in_the_next_frame(string phase)
    {
        using var world = new TestWorld();
        bool spawned = false;
        var spawner = Probe.On("spawner");
        // The hook runs in every frame, so the flag limits it to one child. Without it the second
        // Step would make another child and the exact list below would not match.
        spawner.Hook = p => { if (p == phase && !spawned) { spawned = true; Probe.On("child"); } };
        world.Step();
        // Both calls ran inside AddComponent. The child gets no Start, Update or LateUpdate in
        // this frame, even when it was made while updates were still running.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Probe.Journal.Where(e => e.StartsWith("child")));
        Probe.Journal.Clear();
        world.Step();
        // The child's Start comes before the spawner's Update, not just before its own: pending
        // starts run ahead of the frame's updates. The spawner's own Start belongs to the first
        // frame, so it is absent.
        Assert.Equal(new[] { "child.Start", "spawner.Update", "child.Update", "spawner.LateUpdate", "child.LateUpdate" },
            Probe.Journal);
    }

    [Fact]
    public void An_object_made_during_another_start_starts_before_its_first_update_in_that_same_frame()
    {
        using var world = new TestWorld();
        var spawner = Probe.On("spawner");
        spawner.Hook = p => { if (p == "Start") Probe.On("child"); };
        world.Step();
        // The pass that runs starts also picks up an object made while it is under way, so the
        // child loses no frame here, unlike one made in Update.
        Assert.Equal(new[] { "child.Start", "spawner.Update", "child.Update" },
            Probe.Journal.Where(e => e is "child.Start" or "spawner.Update" or "child.Update"));
    }

    [Fact]
    public void Updates_run_in_creation_order_and_late_updates_after_every_update()
    {
        using var world = new TestWorld();
        Probe.On("a");
        Probe.On("b");
        Probe.On("c");
        world.Step();
        // Drops the Awake, OnEnable and Start entries of the first frame, leaving one steady frame
        // to compare.
        Probe.Journal.Clear();
        world.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Switching_an_object_off_and_on_calls_on_disable_and_on_enable_once_each_and_awake_and_start_once()
    {
        using var world = new TestWorld();
        var p = Probe.On("p");
        world.Step();
        Probe.Journal.Clear();
        p.GameObject.SetActive(false);
        // Repeating a state that is already set must add no entry. The Step that follows shows
        // that a switched-off object gets no updates.
        p.GameObject.SetActive(false);
        world.Step();
        p.GameObject.SetActive(true);
        p.GameObject.SetActive(true);
        world.Step();
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void A_disabled_behaviour_skips_its_updates_and_its_start_waits_until_it_is_enabled()
    {
        using var world = new TestWorld();
        var p = Probe.On("p");
        // The probe was enabled when added, so Awake and OnEnable have already run and this gives
        // OnDisable at once. Its Start is still owed, because no frame has passed.
        p.Enabled = false;
        world.Step(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable" }, Probe.Journal);
        p.Enabled = true;
        world.Step();
        // Skips the three entries checked above. The late Start falls between the new OnEnable and
        // the first Update.
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Probe.Journal.Skip(3));
    }

    /// <summary>
    /// The last value is true only when both others are: a sleeping parent or a sleeping child is
    /// enough to keep the behaviour from waking.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void A_behaviour_added_beneath_an_inactive_object_sleeps_until_its_whole_chain_is_active(bool parentActive, bool childActive, bool wakes)
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        var child = parent.CreateChild("child");
        parent.SetActive(parentActive);
        child.SetActive(childActive);
        // Added after both switches are set, so that no Awake can come from a moment when the
        // chain was still active.
        child.AddComponent<Probe>();
        Assert.Equal(wakes, Probe.Journal.Contains("child.Awake"));
        Assert.Equal(wakes, child.ActiveInHierarchy);
        world.Step();
        Assert.Equal(wakes, Probe.Journal.Contains("child.Update"));

        parent.SetActive(true);
        child.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        world.Step();
        // In the row that was awake from the start, the second frame adds another Update and
        // LateUpdate, seven entries in all. Taking five lets one expected list serve every row.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate" },
            Probe.Journal.Take(5));
    }

    [Fact]
    public void Switching_a_parent_off_disables_the_subtree_but_a_child_switched_off_by_itself_stays_off()
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        var on = parent.CreateChild("on").AddComponent<Probe>();
        var off = parent.CreateChild("off").AddComponent<Probe>();
        off.GameObject.SetActive(false);
        Probe.Journal.Clear();
        parent.SetActive(false);
        // The object named "off" was already inactive, so losing its parent as well gives it no
        // second OnDisable.
        Assert.Equal(new[] { "on.OnDisable" }, Probe.Journal);
        // ActiveSelf holds the object's own switch, which the parent does not touch;
        // ActiveInHierarchy also depends on the parents.
        Assert.True(on.GameObject.ActiveSelf);
        Assert.False(on.GameObject.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "on.OnDisable", "on.OnEnable" }, Probe.Journal);
        Assert.False(off.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_to_the_root_enables_it()
    {
        using var world = new TestWorld();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var p = Probe.On("p");
        Probe.Journal.Clear();
        // SetActive is not called on the probe itself: the change of parent alone must bring the
        // calls.
        p.Transform.SetParent(hidden.Transform);
        p.Transform.SetParent(null);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void During_a_scene_build_awake_waits_until_the_builder_has_wired_every_object()
    {
        Probe? seen = null;
        GameObject? partnerSeen = null;
        // Set before the world is made, because the TestWorld constructor runs the builder and
        // wakes its objects before it returns.
        Probe.EveryProbe = (p, phase) =>
        {
            if (phase == "Awake" && p.Name == "a") partnerSeen = GameObject.Find("b");
        };
        using var world = new TestWorld(() =>
        {
            seen = new GameObject("a").AddComponent<Probe>();
            // Outside a build, AddComponent would have written "a.Awake" by now.
            Assert.Empty(Probe.Journal);
            new GameObject("b").AddComponent<Probe>();
        });
        Assert.NotNull(seen);
        Assert.NotNull(partnerSeen);
        // Waking goes object by object: a gets its OnEnable before b gets its Awake. Even so, a's
        // Awake could already find b, since both existed by then.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Switching_an_object_on_during_a_scene_build_still_waits_for_the_end_of_the_build()
    {
        // Starts at -1 so that a builder that never ran cannot pass for one that saw an empty
        // journal.
        int journalWhenSwitchedOn = -1;
        using var world = new TestWorld(() =>
        {
            var panel = new GameObject("panel");
            panel.SetActive(false);
            var p = panel.AddComponent<Probe>();
            panel.SetActive(true);
            // On an awake probe these two lines would write OnDisable and OnEnable. During a build
            // they leave no trace, and the panel ends with one Awake and one OnEnable.
            p.Enabled = false;
            p.Enabled = true;
            journalWhenSwitchedOn = Probe.Journal.Count;
        });
        Assert.Equal(0, journalWhenSwitchedOn);
        Assert.Equal(new[] { "panel.Awake", "panel.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void An_awake_that_instantiates_during_a_build_gets_an_awake_copy_and_its_own_on_enable_comes_after()
    {
        var template = GameObject.CreateTemplate("pooled");
        template.AddComponent<Probe>();
        Probe.EveryProbe = (p, phase) =>
        {
            // The name check also stops the copy, named "pooled", from making a further copy in
            // its own Awake, which would never end.
            if (phase != "Awake" || p.Name != "pool") return;
            var copy = GameObject.Instantiate(template);
            // Written into the journal itself so that its place among the calls is checked too:
            // after the copy's OnEnable and before the pool's.
            Probe.Journal.Add($"pool.Awake returns with a copy awake: {Probe.Journal.Contains("pooled.Awake")}");
        };
        using var world = new TestWorld(() =>
        {
            new GameObject("pool").AddComponent<Probe>();
            new GameObject("other").AddComponent<Probe>();
        });
        // The copy made inside Awake wakes at once, ahead of "other", which belongs to the build
        // and still waits its turn.
        Assert.Equal(new[]
        {
            "pool.Awake", "pooled.Awake", "pooled.OnEnable", "pool.Awake returns with a copy awake: True",
            "pool.OnEnable", "other.Awake", "other.OnEnable",
        }, Probe.Journal);
    }

    [Fact]
    public void A_copy_wakes_after_its_whole_tree_exists_and_sees_the_position_it_was_made_at()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("enemy");
        template.AddComponent<Probe>();
        template.CreateChild("body").AddComponent<Probe>();
        var seen = new List<string>();
        Probe.EveryProbe = (p, phase) =>
        {
            // Reads the child count, the child's component and the position from inside the root's
            // Awake, so a tree completed or placed only afterwards would show up as a different
            // string.
            if (phase == "Awake" && p.Name == "enemy")
                seen.Add($"{p.Transform.ChildCount} {p.Transform.GetChild(0).GameObject.GetComponent<Probe>() != null} {p.Transform.Position}");
        };
        GameObject.Instantiate(template, new Vector3(3, 4, 0));
        Assert.Equal(new[] { $"1 True {new Vector3(3, 4, 0)}" }, seen);
        // The root goes before its child, and each gets its OnEnable straight after its own Awake.
        Assert.Equal(new[] { "enemy.Awake", "enemy.OnEnable", "body.Awake", "body.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void An_inactive_template_gives_a_sleeping_copy_that_wakes_when_switched_on()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("popup");
        template.AddComponent<Probe>();
        template.SetActive(false);
        var copy = GameObject.Instantiate(template);
        // The copy takes over the template's own switch, which is why it sleeps although it stands
        // at the root.
        Assert.False(copy.ActiveSelf);
        Assert.Empty(Probe.Journal);
        copy.SetActive(true);
        Assert.Equal(new[] { "popup.Awake", "popup.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Templates_are_never_woken_updated_or_found()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("ghost");
        template.AddComponent<Probe>();
        world.Step(2);
        Assert.Empty(Probe.Journal);
        // FindAny also returns inactive objects, so null here means that templates lie outside the
        // search altogether.
        Assert.Null(GameObject.FindAny("ghost"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
    }
}
