/*
 * Checks the path from touching a portal to entering its stage. A touch on an open portal, or
 * onStageStart, shows a question; no returns to the village, and yes saves, plays the departure
 * and changes the scene. AllOpen() gives a village with no opening left to play and with touches
 * enabled. The remaining tests cover the cases where no question may appear.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class StageQuestionTests
{
    /// <summary>
    /// Stages 1 to 6 are asked for by number, while 7 and 8 have names of their own.
    /// </summary>
    [Theory]
    [InlineData(1, "Do you go to Stage1?")]
    [InlineData(3, "Do you go to Stage3?")]
    [InlineData(6, "Do you go to Stage6?")]
    [InlineData(7, "Do you go to Crack stage?")]
    [InlineData(8, "Do you go to Knight stage?")]
    public void Each_portal_asks_its_own_question(int stage, string question) =>
        Assert.Equal(question, VillageScene.stageQuestion(stage));

    /// <summary>A village with every portal open, past its first one and a half seconds.</summary>
    static VillageRun AllOpen()
    {
        // Equal values of 8 leave no portal due, so no opening animation blocks the touches.
        var run = new VillageRun(d => { d.clearStage = 8; d.clearActionStage = 8; });
        run.WaitForTouches();
        return run;
    }

    /// <summary>
    /// The collider's offset is in the portal's own units, so it is multiplied by the scale before
    /// it is added to the position.
    /// </summary>
    static System.Numerics.Vector3 MiddleOf(VillageScene hub, int index)
    {
        var collider = hub.listPortals[index].GetComponent<Tarnvale.Engine.Physics.BoxCollider2D>()!;
        var p = hub.listPortals[index].Transform.Position;
        var s = hub.listPortals[index].Transform.LocalScale;
        return new System.Numerics.Vector3(p.X + collider.Offset.X * s.X, p.Y + collider.Offset.Y * s.Y, 0f);
    }

    [Fact]
    public void Touching_an_open_portal_asks_and_no_gives_the_touches_back()
    {
        using var run = AllOpen();
        var portal = run.Hub.listPortals[2].Transform.Position;
        // The rider is put at the portal and two frames pass, so the camera can follow before the
        // tap.
        run.PutRider(portal.X);
        run.Step(2);
        run.TapWorld(MiddleOf(run.Hub, 2));
        var popup = run.Control.popupYesNo!;
        Assert.True(popup.isOpen());
        Assert.Equal("Do you go to Stage3?", popup.textTitle!.Text);
        Assert.False(run.Hub.getTouchEvent()!.getEnabled());
        // The touch that asked did not walk the rider.
        Assert.Equal(portal.X, run.Rider.Transform.Position.X, 0.001f);

        popup.onNo();
        run.Step();
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
        Assert.True(run.Scene.getTouchEvent()!.getEnabled());
        // Answering no must not mark the village tutorial as done; answering yes does, as the next
        // test shows.
        Assert.False(run.Data.tutorialVillage);
        Assert.Equal("Village", Scenes.Active.Name);
    }

    [Fact]
    public void Yes_saves_the_accepted_question_leaves_in_a_burst_fades_to_black_and_enters_the_stage()
    {
        using var run = AllOpen();
        run.Hub.onStageStart(7);
        var popup = run.Control.popupYesNo!;
        Assert.Equal("Do you go to Crack stage?", popup.textTitle!.Text);
        popup.onYes();
        // The answer is in the file at once, before the departure has played.
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.TutorialVillage));
        // The departure raises the same flag as a portal opening.
        Assert.True(run.Hub.isStageOpenAction());
        run.Wait(0.35f);
        // The manager already reports stage 7 here, although the active scene is still the village
        // until the fade has covered it.
        Assert.Equal(7, SceneManager.Instance!.getOldState());
        run.Wait(0.1f);
        // At about 0.45 seconds the rider has vanished in the burst; the fade is checked half a
        // second later.
        Assert.False(run.Rider.GameObject.ActiveSelf);
        var cover = run.Scene.portalAnimationComponent!;
        run.Wait(0.5f);
        Assert.True(cover.isFading());
        Assert.Equal("Village", Scenes.Active.Name);

        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Game7", 120));
        // The stage fades in from black, and the cover goes once it is clear.
        run.Step();
        var stageCover = GameObject.FindObjectOfType<GameScene>()!.portalAnimationComponent!;
        Assert.True(stageCover.GameObject.ActiveSelf);
        // One frame into the stage the cover is still almost black, so the stage does not flash up
        // uncovered.
        Assert.True(stageCover.spriteRenderer!.Color.a > 0.9f);
        run.Wait(PortalChangeAnimation.DefaultSeconds + 0.05f);
        Assert.False(stageCover.GameObject.ActiveSelf);
    }

    [Fact]
    public void Portal_touches_are_ignored_until_the_village_has_stood_a_moment_and_while_a_screen_is_open()
    {
        using var run = new VillageRun(d => { d.clearStage = 8; d.clearActionStage = 8; });
        // 30 frames are too few for touches to be enabled.
        run.Step(30);
        Assert.False(run.Hub.getTouchEvent()!.getEnabled());
        run.WaitForTouches();
        run.Control.onSettingUI(null);
        Assert.False(run.Hub.getTouchEvent()!.getEnabled());
        // Closing the screen gives the touches back at once, without a further frame.
        run.Control.settingUI!.onExit();
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
    }

    [Fact]
    public void Riding_with_the_keys_past_open_portals_asks_nothing()
    {
        using var run = AllOpen();
        // The keys ride as a finger held on three quarters of the screen's width, half its height: with the camera
        // where it follows the rider, that point lies 4 + 6.67 units ahead of the rider, on the second portal.
        run.PutRider(VillageLayoutX(1) - 4f - 20f / 3f);
        run.World.Platform.KeyDown(Tarnvale.Engine.Input.Key.Right);
        run.Wait(9f);
        run.World.Platform.KeyUp(Tarnvale.Engine.Input.Key.Right);
        run.Step();
        // This proves that the ride really went past the portals; otherwise the missing question
        // would mean nothing.
        Assert.True(run.Rider.Transform.Position.X > VillageLayoutX(5));
        Assert.False(run.Control.popupYesNo!.isOpen());
    }

    static float VillageLayoutX(int portal) => Tarnvale.Content.Builders.Village.VillageLayout.PortalX[portal];
}
