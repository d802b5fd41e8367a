using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Tests.Frame;

public class SingletonTests
{
    sealed class ProbeManager : Singleton<ProbeManager> { }

    [Fact]
    public void Without_one_in_the_scene_it_is_made_once_on_an_object_named_after_the_type()
    {
        using var world = new GameWorld();
        var first = ProbeManager.Instance!;
        Assert.Equal("ProbeManager", first.GameObject.Name);
        Assert.Same(first, ProbeManager.Instance);
        var list = new List<ProbeManager>();
        GameObject.FindObjectsOfType(list);
        Assert.Single(list);
    }

    [Fact]
    public void An_object_of_that_name_receives_the_manager()
    {
        using var world = new GameWorld();
        var holder = new GameObject("ProbeManager");
        Assert.Same(holder, ProbeManager.Instance!.GameObject);
    }

    [Fact]
    public void With_two_in_the_scene_the_first_is_used_and_the_error_is_logged()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var first = new GameObject("a").AddComponent<ProbeManager>();
        new GameObject("b").AddComponent<ProbeManager>();

        Assert.Same(first, ProbeManager.Instance);
        Assert.Same(first, ProbeManager.Instance);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text == "There is more than one ProbeManager in the scene.");
    }

    [Fact]
    public void A_destroyed_manager_is_replaced_on_the_next_look_up()
    {
        using var world = new GameWorld();
        var first = ProbeManager.Instance!;
        GameObject.Destroy(first.GameObject);
        var second = ProbeManager.Instance!;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_manager_destroyed_with_its_scene_is_let_go_before_anyone_asks_again()
    {
        using var world = new GameWorld();
        var gone = MakeAndDestroy(world);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference MakeAndDestroy(GameWorld world)
    {
        var manager = ProbeManager.Instance!;
        GameObject.Destroy(manager.GameObject);
        world.Step();
        return new WeakReference(manager);
    }

    sealed class QuitProbe : Behaviour
    {
        public bool asked;
        public ProbeManager? found;
        public int managers;

        protected override void OnApplicationQuit()
        {
            asked = true;
            found = ProbeManager.Instance;
            var list = new List<ProbeManager>();
            GameObject.FindObjectsOfType(list);
            managers = list.Count;
        }
    }

    [Fact]
    public void While_the_game_quits_no_manager_is_found_or_made()
    {
        var world = new GameWorld();
        var probe = new GameObject("probe").AddComponent<QuitProbe>();
        world.Host.Dispose();

        Assert.True(probe.asked);
        Assert.Null(probe.found);
        Assert.Equal(0, probe.managers);
        world.Dispose();
    }

    [Fact]
    public void A_new_run_finds_managers_again()
    {
        using (var closed = new GameWorld())
        {
            _ = ProbeManager.Instance;
        }
        using var world = new GameWorld();
        Assert.NotNull(ProbeManager.Instance);
    }
}
