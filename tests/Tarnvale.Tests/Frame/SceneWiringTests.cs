using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Frame;

public class SceneWiringTests
{
    public static TheoryData<string> SceneNames()
    {
        var names = new TheoryData<string> { GameContent.StartSceneName, SceneManager.LoadingSceneName };
        for (int stage = 0; stage <= GameContent.LastStage; stage++) names.Add(SceneManager.sceneNameOf(stage));
        return names;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_is_built_with_all_its_references_set(string scene)
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        GameContent.Register();
        Scenes.Load(scene);
        world.Step();
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    sealed class Holder : Behaviour
    {
        [Wired] public GameObject? target;
        [Wired] public List<int> items = new();
        public GameObject? optional = null;  // not [Wired]: the check must leave it alone
    }

    [Fact]
    public void A_missing_reference_stops_the_check_naming_the_scene_object_and_field()
    {
        using var world = new GameWorld();
        var holder = new GameObject("holder").AddComponent<Holder>();
        holder.GameObject.CreateChild("hidden").AddComponent<Holder>().GameObject.SetActive(false);

        var e = Assert.Throws<InvalidOperationException>(() => SceneWiring.Check(Scenes.Active));
        Assert.Contains("'Test'", e.Message);
        Assert.Contains("'holder' Holder.target", e.Message);
        Assert.Contains("'holder' Holder.items", e.Message);
        Assert.Contains("'hidden' Holder.target", e.Message);
        Assert.DoesNotContain("optional", e.Message);

        foreach (var h in new[] { holder, holder.Transform.GetChild(0).GameObject.GetComponent<Holder>()! })
        {
            h.target = h.GameObject;
            h.items.Add(1);
        }
        SceneWiring.Check(Scenes.Active);
    }

    [Fact]
    public void A_scene_built_without_a_wired_reference_logs_the_fault_when_it_loads()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        GameContent.Register();
        Scenes.Load(SceneManager.sceneNameOf(1));
        world.Step();
        var controller = GameObject.FindObjectOfType<GameScene>()!;
        Assert.NotNull(controller.player);
        // The same build with the rider left out.
        Scenes.Register("Broken", () =>
        {
            new GameObject("GameScene").AddComponent<GameScene>();
            SceneWiring.Check(Scenes.Active);
        });
        Scenes.Load("Broken");
        world.Step();
        Assert.True(log.Has(LogLevel.Error, "'Broken' is not wired"));
        Assert.True(log.Has(LogLevel.Error, "'GameScene' GameScene.player"));
    }
}
