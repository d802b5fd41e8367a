/*
 * Checks that GameObject.Instantiate gives a copy its own components, containers and serializable
 * settings. References to something inside the copied tree must point to its counterpart in the
 * copy, while references to anything outside stay as they were. The nested behaviours offer the
 * kinds of field the cloner has to handle. Most tests change or call the copy and then look at the
 * template, which must not have changed.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// The attribute decides the treatment: a copy gets its own Settings, whereas an unmarked class
    /// such as Palette is shared.
    /// </summary>
    [Serializable]
    sealed class Settings
    {
        public int strength = 3;
        public List<float> steps = new() { 1f, 2f };
        public Transform? anchor;
    }

    /// <summary>A plain class: copies share it.</summary>
    sealed class Palette;

    sealed class Marker : Behaviour
    {
        public Settings settings = new();
        public Transform? partner;
        public bool woke;
        /// <summary>
        /// Tells the copy, which wakes, from the template, which must not.
        /// </summary>
        protected override void Awake() => woke = true;
    }

    /// <summary>Holds references in every kind of container the cloner walks.</summary>
    sealed class Holder : Behaviour
    {
        public List<Component> parts = new();
        public Transform[] marks = [];
        public Component[,] grid = new Component[1, 2];
        /// <summary>
        /// Declared as an array of Component but filled with a Marker array, so the copy has to
        /// take its element type from the array itself and not from the field.
        /// </summary>
        public Component[] covariant = [];
        /// <summary>
        /// The field type says nothing about the content, so the cloner must go by the value: a
        /// list is copied and a delegate is examined for its targets.
        /// </summary>
        public object? untyped;
        public int[] numbers = [1, 2];
        public List<int> counts = new() { 3 };
        public string[] names = ["a"];
        public Palette? palette;
        /// <summary>
        /// Two fields so that both can hold one object, which the copy must also hold as one.
        /// </summary>
        public Settings? first, second;
        public Action? onHit;
        public int hits;

        public void Hit() => hits++;
    }

    /// <summary>Makes a copy of another template while its own copy is being finished.</summary>
    sealed class Spawner : Behaviour
    {
        public GameObject? other;
        public GameObject? made;

        /// <summary>
        /// Runs on the copy after its fields are filled, so other is already set here. With no
        /// other, nothing is made.
        /// </summary>
        protected internal override void OnCloned(Component source)
        {
            if (other != null) made = GameObject.Instantiate(other);
        }
    }

    [Fact]
    public void A_copy_owns_copies_of_the_components_with_their_settings_and_inner_references()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("enemy");
        var body = template.CreateChild("body");
        var marker = template.AddComponent<Marker>();
        marker.partner = body.Transform;
        marker.settings.strength = 8;

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Marker>()!;
        // Changes a list two levels down, in the copy's settings; the template's list must still
        // read 1, 2.
        copied.settings.steps.Add(9f);

        Assert.NotSame(marker, copied);
        Assert.Same(copy, copied.GameObject);
        Assert.Single(template.Components, c => c is Marker);
        // The partner was the template's body, so in the copy it must be the copy's own first
        // child.
        Assert.Same(copy.Transform.GetChild(0), copied.partner);
        Assert.Equal(8, copied.settings.strength);
        Assert.Equal(new[] { 1f, 2f }, marker.settings.steps);
        Assert.True(copied.woke);
        Assert.False(marker.woke);
    }

    /// <summary>
    /// Builds a template whose containers mix a child inside the tree, a marker outside it and the
    /// holder itself, so one copy shows which references move and which stay. The outside marker
    /// sits on a live object, so callers open a world first.
    /// </summary>
    static (GameObject Template, Holder Holder, Marker Child, Marker Outside) HolderTemplate()
    {
        var outside = new GameObject("outside").AddComponent<Marker>();
        var template = GameObject.CreateTemplate("holder");
        var holder = template.AddComponent<Holder>();
        var child = template.CreateChild("child").AddComponent<Marker>();
        holder.parts.AddRange([child, outside, holder]);
        holder.marks = [child.Transform, outside.Transform];
        // Leaves the cell at 0, 0 empty, to check that null is carried over.
        holder.grid[0, 1] = child;
        holder.covariant = new Marker[] { child, outside };
        holder.untyped = new List<object> { child.GameObject, "text" };
        return (template, holder, child, outside);
    }

    [Fact]
    public void References_in_lists_arrays_and_untyped_fields_point_into_the_copy_and_others_stay()
    {
        using var world = new TestWorld();
        var (template, holder, child, outside) = HolderTemplate();

        var copy = GameObject.Instantiate(template).GetComponent<Holder>()!;
        var copiedChild = copy.GameObject.Transform.GetChild(0).GameObject.GetComponent<Marker>()!;

        // The child and the holder are replaced by their counterparts, the outside marker is kept,
        // and the order does not change.
        Assert.Equal(new Component[] { copiedChild, outside, copy }, copy.parts);
        Assert.Equal(new[] { copiedChild.Transform, outside.Transform }, copy.marks);
        Assert.Same(copiedChild, copy.grid[0, 1]);
        Assert.Null(copy.grid[0, 0]);
        Assert.IsType<Marker[]>(copy.covariant);
        Assert.Equal(new Component[] { copiedChild, outside }, copy.covariant);
        Assert.Equal(new object[] { copiedChild.GameObject, "text" }, (List<object>)copy.untyped!);
        // The template's own containers are untouched.
        Assert.Equal(new Component[] { child, outside, holder }, holder.parts);
        Assert.Same(child, holder.grid[0, 1]);
        Assert.Same(child, holder.covariant[0]);
    }

    [Fact]
    public void Containers_of_plain_values_are_copied_and_plain_objects_are_shared()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("holder");
        var holder = template.AddComponent<Holder>();
        holder.palette = new Palette();

        var copy = GameObject.Instantiate(template).GetComponent<Holder>()!;
        // Writes through the copy; a shared array or list would show the change in the template.
        copy.numbers[0] = 7;
        copy.counts.Add(4);
        copy.names[0] = "b";

        Assert.Equal(new[] { 1, 2 }, holder.numbers);
        Assert.Equal(new[] { 3 }, holder.counts);
        Assert.Equal(new[] { "a" }, holder.names);
        Assert.Equal(new[] { 3, 4 }, copy.counts);
        Assert.Same(holder.palette, copy.palette);
    }

    [Fact]
    public void A_serializable_value_held_twice_is_copied_once_with_its_references_into_the_copy()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("holder");
        var holder = template.AddComponent<Holder>();
        var child = template.CreateChild("child");
        // The chained assignment stores one instance in both fields.
        holder.first = holder.second = new Settings { anchor = child.Transform };

        var copy = GameObject.Instantiate(template).GetComponent<Holder>()!;

        Assert.NotSame(holder.first, copy.first);
        // Copying each field separately would give two objects, and a change through one would no
        // longer be seen through the other.
        Assert.Same(copy.first, copy.second);
        Assert.Same(copy.GameObject.Transform.GetChild(0), copy.first!.anchor);
        Assert.NotSame(holder.first.steps, copy.first.steps);
        Assert.Same(child.Transform, holder.first.anchor);
    }

    [Fact]
    public void Delegates_on_the_copied_tree_are_rebound_to_the_copy_and_others_kept()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("holder");
        var holder = template.AddComponent<Holder>();
        var outside = new GameObject("outside").AddComponent<Holder>();
        holder.onHit = holder.Hit;
        // The delegate now has two targets, one inside the tree and one outside, so only the first
        // may be rebound.
        holder.onHit += outside.Hit;
        Action outsideOnly = outside.Hit;
        // No target lies in the tree, so the copy must keep this very delegate instance.
        holder.untyped = outsideOnly;

        var copy = GameObject.Instantiate(template).GetComponent<Holder>()!;
        copy.onHit!();

        // One call raises the copy and the outside holder to 1 each; the template stays at 0
        // because its entry was replaced in the copy's delegate.
        Assert.Equal(1, copy.hits);
        Assert.Equal(1, outside.hits);
        Assert.Equal(0, holder.hits);
        Assert.Same(outsideOnly, copy.untyped);
        Assert.Equal(2, holder.onHit.GetInvocationList().Length);
        Assert.Same(holder, holder.onHit.GetInvocationList()[0].Target);
    }

    [Fact]
    public void Copies_in_a_row_and_a_copy_made_while_one_is_finished_each_point_into_their_own_tree()
    {
        using var world = new TestWorld();
        var (holderTemplate, _, templateChild, _) = HolderTemplate();
        var template = GameObject.CreateTemplate("spawner");
        template.AddComponent<Spawner>().other = holderTemplate;
        var pointer = GameObject.CreateTemplate("pointer").AddComponent<Holder>();
        // Points into another template's tree, which is outside the pointer's own and so must not
        // be replaced.
        pointer.parts.Add(templateChild);

        // Copying the spawner starts a second copy from its OnCloned before the first is finished;
        // the two must not mix up their records of what was copied.
        var spawner = GameObject.Instantiate(template).GetComponent<Spawner>()!;
        var first = spawner.made!.GetComponent<Holder>()!;
        var second = GameObject.Instantiate(holderTemplate).GetComponent<Holder>()!;
        // Outside its own tree, the holder template's child is shared, not taken for an earlier copy of it.
        Assert.Same(templateChild, GameObject.Instantiate(pointer.GameObject).GetComponent<Holder>()!.parts[0]);

        // Both holders came from the same template, so a record kept over from the first copy
        // would make the second point into the wrong tree.
        foreach (var copy in new[] { first, second })
        {
            var child = copy.GameObject.Transform.GetChild(0);
            Assert.Same(child.GameObject.GetComponent<Marker>(), copy.parts[0]);
            Assert.Same(copy, copy.parts[2]);
            Assert.Same(child, copy.marks[0]);
        }
        Assert.Null(spawner.GameObject.GetComponent<Holder>());
    }

    [Fact]
    public void An_object_copied_under_itself_holds_one_copy_and_the_copys_children_join_no_scene_root()
    {
        using var world = new TestWorld();
        var original = new GameObject("pot");
        original.CreateChild("lid");

        // The copy goes under the object being copied, so it must not be taken for one of the
        // children still to copy.
        var copy = GameObject.Instantiate(original, original.Transform);

        // The lid and the copy make two; the copy itself has only its lid, not a further copy.
        Assert.Equal(2, original.Transform.ChildCount);
        Assert.Same(original.Transform, copy.Transform.Parent);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal("lid", copy.Transform.GetChild(0).Name);
        // Only the original is a root: neither the copy nor its lid was left registered with the
        // scene.
        Assert.Equal(new[] { original }, Scenes.Active.RootObjects);
    }
}
