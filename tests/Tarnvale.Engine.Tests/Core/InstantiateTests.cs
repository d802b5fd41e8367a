using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    sealed class Settings
    {
        public int strength = 3;
        public List<float> steps = new() { 1f, 2f };
    }

    sealed class Marker : Behaviour
    {
        public Settings settings = new();
        public Transform? partner;
        public bool woke;
        protected override void Awake() => woke = true;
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
        copied.settings.steps.Add(9f);

        Assert.NotSame(marker, copied);
        Assert.Same(copy, copied.GameObject);
        Assert.Single(template.Components, c => c is Marker);
        Assert.Same(copy.Transform.GetChild(0), copied.partner);
        Assert.Equal(8, copied.settings.strength);
        Assert.Equal(new[] { 1f, 2f }, marker.settings.steps);
        Assert.True(copied.woke);
        Assert.False(marker.woke);
    }
}
