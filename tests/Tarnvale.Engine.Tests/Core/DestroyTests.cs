/*
 * Checks what destroying an object or component changes at once and what waits for the frame end.
 * Look-ups miss the target immediately, while OnDisable, OnDestroy and the removal from the tree
 * come during the next world step. Probe components write entries such as "p.OnDestroy" to a
 * shared journal, and their Hook lets a test act in the middle of a phase. The tests then compare
 * the journal's order with the state of the tree.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class DestroyTests
{
    /// <summary>
    /// The journal is static and xUnit makes a new instance of this class for each test case, so
    /// the reset runs before each one.
    /// </summary>
    public DestroyTests() => Probe.Reset();

    /// <summary>
    /// The functions run only inside the test, after its world and objects exist. The names and the
    /// tag must match those the test sets up. SingleOrDefault throws on two matches, so a duplicate
    /// result fails as well.
    /// </summary>
    public static TheoryData<string, Func<object?>> LookUps => new()
    {
        { "Find", () => GameObject.Find("doomed") },
        { "FindAny", () => GameObject.FindAny("doomed") },
        { "FindWithTag", () => GameObject.FindWithTag("Enemy") },
        { "FindGameObjectsWithTag", () => { var l = new List<GameObject>(); GameObject.FindGameObjectsWithTag("Enemy", l); return l.SingleOrDefault(); } },
        { "FindObjectOfType", () => GameObject.FindObjectOfType<Probe>() },
        { "FindObjectsOfType", () => { var l = new List<Probe>(); GameObject.FindObjectsOfType(l); return l.SingleOrDefault(); } },
        { "Transform.Find", () => GameObject.Find("holder")!.Transform.Find("doomed") },
        { "GetComponentInChildren", () => GameObject.Find("holder")!.GetComponentInChildren<Probe>() },
        { "GetComponentsInChildren", () => { var l = new List<Probe>(); GameObject.Find("holder")!.GetComponentsInChildren(l); return l.SingleOrDefault(); } },
    };

    [Theory]
    [MemberData(nameof(LookUps))]
    public void A_destroyed_object_is_absent_from_look_ups_at_once(string lookUp, Func<object?> find)
    {
        using var world = new TestWorld();
        var holder = new GameObject("holder");
        var doomed = holder.CreateChild("doomed");
        doomed.Tag = "Enemy";
        doomed.AddComponent<Probe>();
        // Without this check a look-up that finds nothing at all would pass the second one.
        Assert.True(find() != null, lookUp + " finds the live object");
        GameObject.Destroy(doomed);
        // The result is typed as object, so this compares references: a destroyed object that is
        // still returned would fail here.
        Assert.True(find() == null, lookUp + " skips the destroyed object");
    }

    [Fact]
    public void A_destroyed_component_is_absent_from_look_ups_at_once_and_its_object_lives_on()
    {
        using var world = new TestWorld();
        var p = Probe.On("p");
        world.Step();
        GameObject.Destroy(p);
        Assert.True(p.IsDestroyed);
        Assert.Null(p.GameObject.GetComponent<Probe>());
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        world.Step();
        // The first five entries are p's Awake, OnEnable, Start, Update and LateUpdate from the
        // step before the destroy.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, Probe.Journal.Skip(5));
        Assert.Empty(p.GameObject.Components);
        Assert.False(p.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_object_stays_in_the_tree_until_the_frame_end_then_leaves_it()
    {
        using var world = new TestWorld();
        var holder = new GameObject("holder");
        var doomed = holder.CreateChild("doomed").AddComponent<Probe>();
        var root = Probe.On("root");
        // Destroys from within an Update, so the frame still has its LateUpdate to run before the
        // removal.
        root.Hook = phase => { if (phase == "Update") GameObject.Destroy(doomed.GameObject); };
        world.Step();
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Equal(new[] { "doomed.OnDisable", "doomed.OnDestroy" }, Probe.Journal.TakeLast(2));
        int lastUpdate = Probe.Journal.LastIndexOf("root.LateUpdate");
        Assert.True(lastUpdate < Probe.Journal.IndexOf("doomed.OnDestroy"), "removal waits for the frame end");

        // Between frames the same rule holds: the object stays among the roots until the next step
        // ends.
        GameObject.Destroy(root.GameObject);
        Assert.Contains(root.GameObject, Scenes.Active.RootObjects);
        world.Step();
        Assert.DoesNotContain(root.GameObject, Scenes.Active.RootObjects);
    }

    [Fact]
    public void Destroying_a_parent_disables_then_destroys_the_deepest_objects_first()
    {
        using var world = new TestWorld();
        var top = Probe.On("top");
        var middle = top.GameObject.CreateChild("middle").AddComponent<Probe>();
        middle.GameObject.CreateChild("leaf").AddComponent<Probe>();
        // Lets the three probes start and update first, so that after the clear the journal holds
        // only what the destroy causes.
        world.Step();
        Probe.Journal.Clear();
        GameObject.Destroy(top.GameObject);
        // Destroy itself calls nothing back; the callbacks wait for the step.
        Assert.Empty(Probe.Journal);
        world.Step();
        // Each object finishes both callbacks before its parent begins, so a parent's OnDestroy
        // runs after those of its children.
        Assert.Equal(new[]
        {
            "leaf.OnDisable", "leaf.OnDestroy", "middle.OnDisable", "middle.OnDestroy", "top.OnDisable", "top.OnDestroy",
        }, Probe.Journal);
        Assert.True(middle.GameObject.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_sleeping_object_calls_no_on_destroy()
    {
        using var world = new TestWorld();
        var hidden = new GameObject("hidden");
        // Switched off before the probe is added, so the probe never wakes; the journal therefore
        // lacks Awake too, and there is nothing for OnDestroy to undo.
        hidden.SetActive(false);
        hidden.AddComponent<Probe>();
        GameObject.Destroy(hidden);
        world.Step();
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void What_an_on_destroy_destroys_goes_in_the_same_frame()
    {
        using var world = new TestWorld();
        var first = Probe.On("first");
        var second = Probe.On("second");
        // This request arrives while the frame-end destroy pass is already running, and the single
        // step below must still complete it.
        first.Hook = phase => { if (phase == "OnDestroy") GameObject.Destroy(second.GameObject); };
        GameObject.Destroy(first.GameObject);
        world.Step();
        Assert.Contains("second.OnDestroy", Probe.Journal);
        Assert.Empty(Scenes.Active.RootObjects);
    }

    // OnDestroy runs while the destroy pass walks the dying subtree; what it changes there must not break the walk.
    [Theory]
    [InlineData("makes a sibling")]
    [InlineData("unparents a sibling")]
    [InlineData("destroys a sibling")]
    [InlineData("adds a component beside itself")]
    public void An_on_destroy_that_changes_the_dying_tree_keeps_the_frame_loop_alive(string change)
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        var holder = new GameObject("holder");
        var first = holder.CreateChild("first").AddComponent<Probe>();
        var second = holder.CreateChild("second").AddComponent<Probe>();
        var ticker = Probe.On("ticker");
        GameObject? made = null;
        first.Hook = phase =>
        {
            if (phase != "OnDestroy") return;
            switch (change)
            {
                case "makes a sibling": made = holder.CreateChild("late"); break;
                case "unparents a sibling": second.Transform.SetParent(null); break;
                case "destroys a sibling": GameObject.Destroy(second.GameObject); break;
                case "adds a component beside itself": first.GameObject.AddComponent<Probe>(); break;
            }
        };
        world.Step();
        GameObject.Destroy(holder);
        world.Step(2);
        // One step before the destroy and two after it make three updates, so the loop ran on
        // through the change.
        Assert.Equal(3, Probe.Of("Update").Count(e => e == "ticker.Update"));
        Assert.Contains("second.OnDestroy", Probe.Journal);
        // An unparented sibling must not survive as a root of the scene: it was already dying with
        // the holder.
        Assert.Empty(Scenes.Active.RootObjects.Where(o => o != ticker.GameObject));
        // This is the text of the exception .NET throws when a collection changes during a
        // foreach. Searching the log finds it even if the frame loop caught it and went on.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("Collection was modified"));
        // An object made under a dying parent goes with it rather than living on out of every scene.
        if (made != null) Assert.True(made.IsDestroyed);
    }

    [Theory]
    [InlineData("object then component")]
    [InlineData("component then object")]
    [InlineData("object, a frame later its component")]
    [InlineData("object twice")]
    public void Destroying_twice_calls_on_destroy_once(string order)
    {
        using var world = new TestWorld();
        var p = Probe.On("p");
        world.Step();
        switch (order)
        {
            case "object then component": GameObject.Destroy(p.GameObject); GameObject.Destroy(p); break;
            case "component then object": GameObject.Destroy(p); GameObject.Destroy(p.GameObject); break;
            // Here the object has already been removed when its component is destroyed, so the
            // second call must find nothing left to do.
            case "object, a frame later its component": GameObject.Destroy(p.GameObject); world.Step(); GameObject.Destroy(p); break;
            case "object twice": GameObject.Destroy(p.GameObject); GameObject.Destroy(p.GameObject); break;
        }
        world.Step(2);
        // Both callbacks are counted, since a repeated destroy could also disable the probe a
        // second time.
        Assert.Single(Probe.Of("OnDestroy"));
        Assert.Single(Probe.Of("OnDisable"));
    }

    [Fact]
    public void An_update_that_destroys_later_objects_skips_their_updates_and_earlier_ones_already_ran()
    {
        using var world = new TestWorld();
        // Updates run in the order the probes are made, so early has had its turn when killer acts
        // and late has not.
        var early = Probe.On("early");
        var killer = Probe.On("killer");
        var late = Probe.On("late");
        world.Step();
        Probe.Journal.Clear();
        killer.Hook = phase =>
        {
            if (phase != "Update") return;
            GameObject.Destroy(early.GameObject);
            GameObject.Destroy(late.GameObject);
            GameObject.Destroy(killer.GameObject);
            Probe.On("newcomer");
        };
        world.Step();
        // The newcomer wakes and is enabled inside the killer's Update, as soon as it is made.
        Assert.Equal(new[] { "early.Update", "killer.Update", "newcomer.Awake", "newcomer.OnEnable" }, Probe.Journal.Take(4));
        Assert.DoesNotContain("late.Update", Probe.Journal);
        // The three destroyed probes get no LateUpdate, even the two whose Update ran in this
        // frame.
        Assert.DoesNotContain(Probe.Of("LateUpdate"), e => !e.StartsWith("newcomer"));
        Assert.Equal(3, Probe.Of("OnDestroy").Count);
        world.Step();
        // Start waits for the frame after the one in which the newcomer was made, and comes right
        // before its first Update.
        Assert.Equal(new[] { "newcomer.Start", "newcomer.Update", "newcomer.LateUpdate" }, Probe.Journal.TakeLast(3));
    }

    [Fact]
    public void Adding_a_component_to_a_destroyed_object_fails()
    {
        using var world = new TestWorld();
        var obj = new GameObject("gone");
        GameObject.Destroy(obj);
        // No step is needed: the object refuses components from the moment Destroy is called.
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Probe>());
    }

    [Fact]
    public void A_destroyed_object_cannot_be_switched_on_or_off()
    {
        using var world = new TestWorld();
        var p = Probe.On("p");
        GameObject.Destroy(p.GameObject);
        // The call is ignored without an exception, so ActiveSelf stays true and the later
        // OnDisable comes once, from the destroy.
        p.GameObject.SetActive(false);
        Assert.True(p.GameObject.ActiveSelf);
        world.Step();
        // Start and Update are missing because the object was destroyed before its first frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnDestroy" }, Probe.Journal);
    }
}
