using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Frame;

public class PortalChangeTests
{
    const float Frame = 1f / 60f;

    static PortalChangeAnimation Cover()
    {
        var obj = new GameObject("PortalAnimation");
        var animation = obj.AddComponent<PortalChangeAnimation>();
        animation.spriteRenderer = obj.AddComponent<SpriteRenderer>();
        animation.setAnimationTime(0.5f);
        return animation;
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void A_fade_runs_from_clear_to_black_or_back_over_its_time_and_then_calls_back_once(bool toBlack, float from, float to)
    {
        using var world = new GameWorld();
        var cover = Cover();
        int ended = 0;
        cover.setEndedCallback(() => ended++);
        cover.GameObject.SetActive(false);
        if (toBlack) cover.onPortal();
        else cover.offPortal();
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.Equal(Color.Black.WithAlpha(from), cover.spriteRenderer!.Color);
        world.Step(15);
        Assert.Equal(0, ended);
        Assert.InRange(cover.spriteRenderer.Color.a, Math.Min(from, to) + 0.05f, Math.Max(from, to) - 0.05f);
        world.Step(20);
        Assert.Equal(1, ended);
        Assert.Equal(to, cover.spriteRenderer.Color.a);
    }

    [Fact]
    public void A_fade_without_a_callback_just_ends()
    {
        using var world = new GameWorld();
        var cover = Cover();
        cover.onPortal();
        world.Step(40);
        Assert.False(cover.isFading());
        Assert.Equal(1f, cover.spriteRenderer!.Color.a);
    }

    [Fact]
    public void A_stage_fades_in_from_black_and_puts_its_cover_away()
    {
        using var run = new StageRun(2);
        var cover = run.Scene.portalAnimationComponent!;
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.True(cover.spriteRenderer!.Color.a > 0.9f);
        run.Step((int)(PortalChangeAnimation.DefaultSeconds / Frame) + 2);
        Assert.False(cover.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_cleared_stage_fades_to_black_before_the_village_loads()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        run.Scene.onGameClear();
        Assert.True(run.StepUntil(() => Time.TimeScale == 1f, 300));
        UIControlManager.Instance!.gameClearUIComponent!.onGoHome();
        var cover = run.Scene.portalAnimationComponent!;
        Assert.True(run.StepUntil(() => cover.GameObject.ActiveSelf, 60));
        Assert.True(run.StepUntil(() => cover.spriteRenderer!.Color.a > 0.5f, 60));
        Assert.Equal("Game1", Scenes.Active.Name);
        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 60));
    }

    [Fact]
    public void After_a_defeat_the_fade_is_a_tenth_of_a_second_of_the_slowed_time()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        run.Scene.onGameOver();
        var cover = run.Scene.portalAnimationComponent!;
        Assert.True(run.StepUntil(() => cover.isFading(), 600));
        Assert.Equal(GameScene.DefeatFadeSeconds, cover.animationTime);
        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 60));
        Assert.Equal(1f, Time.TimeScale);
    }
}
