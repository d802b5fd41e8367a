using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Tests.Frame;

public class SceneChangeTests
{
    static List<string> RegisterStageScenes()
    {
        var loaded = new List<string>();
        Scenes.Register("Loading", () => new GameObject("Loading").AddComponent<LoadingScene>());
        Scenes.Register("Village", () => { });
        for (int stage = 1; stage <= 8; stage++) Scenes.Register("Game" + stage, () => { });
        Scenes.Loaded += loaded.Add;
        return loaded;
    }

    [Theory]
    [InlineData(0, "Village")]
    [InlineData(3, "Game3")]
    [InlineData(8, "Game8")]
    public void A_change_passes_through_loading_into_the_stage_scene(int stage, string scene)
    {
        using var world = new GameWorld();
        var loaded = RegisterStageScenes();
        var switcher = SceneManager.Instance!;

        switcher.changeScene(stage);
        world.Step(3);

        Assert.Equal(new[] { "Loading", scene }, loaded);
        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Same(switcher, SceneManager.Instance);
        Assert.Equal(stage, SceneManager.Instance!.getStage());
    }

    [Fact]
    public void The_portal_stage_is_remembered_across_scenes()
    {
        using var world = new GameWorld();
        RegisterStageScenes();
        SceneManager.Instance!.setOldStage(5);
        SceneManager.Instance!.changeScene(5);
        world.Step(3);
        SceneManager.Instance!.changeScene(0);
        world.Step(3);
        Assert.Equal(5, SceneManager.Instance!.getOldState());
        Assert.Equal("Village", Scenes.Active.Name);
    }
}
