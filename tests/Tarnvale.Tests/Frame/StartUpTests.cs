using Tarnvale.Content;
using Tarnvale.Content.Sound;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Frame;

public class StartUpTests
{
    [Fact]
    public void The_start_scene_signs_in_waits_three_seconds_and_opens_the_village_through_loading()
    {
        using var world = new GameWorld();
        var loaded = new List<(string Scene, float At)>();
        Scenes.Loaded += name => loaded.Add((name, Time.GameTime));
        GameContent.Register();
        Scenes.Load(GameContent.StartSceneName);
        Time.TargetFrameRate = 30;

        Assert.True(world.Host.StepUntil(() => Scenes.Active.Name == SceneManager.VillageSceneName, 400));

        Assert.Equal(new[] { "Start", "Loading", "Village" }, loaded.Select(l => l.Scene));
        Assert.InRange(loaded[1].At - loaded[0].At, StartScene.OpeningSeconds, StartScene.OpeningSeconds + 0.05f);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(((LocalGamesService)LocalGamesService.Current).IsSignedIn);
        Assert.Equal(0, SceneManager.Instance!.getStage());
    }

    [Fact]
    public void The_kept_managers_come_from_the_content_once()
    {
        using var world = new GameWorld();
        GameContent.Register();
        Scenes.Load(GameContent.StartSceneName);
        world.Step();
        var sound = SoundManager.Instance!;
        var assets = AssetManager.Instance!;
        SceneManager.Instance!.changeScene(3);
        world.Step(3);

        Assert.Equal("Game3", Scenes.Active.Name);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(assets, AssetManager.Instance);
        foreach (string tag in SoundCatalogue.EffectTags.Concat(SoundCatalogue.MusicTags)) Assert.True(sound.hasTag(tag), tag);
        Assert.NotNull(assets.LoadSprite("Equipment/Horse/15"));
        Assert.NotNull(assets.LoadSprite("Numbers/9"));
        Assert.Null(assets.LoadSprite("Equipment/Horse/16"));
        var managers = new List<SoundManager>();
        GameObject.FindObjectsOfType(managers);
        Assert.Single(managers);
    }
}
