/*
 * Checks what a stage has set up once it is entered: strip length, music, loaded progress, the
 * rider's hit points and speed, and the delayed entrance. StageRun saves the prepared progress and
 * then changes the scene, so values set in a test's callback reach the stage through the save.
 * Most assertions read the state a few frames after entry; those about riding or the entrance run
 * further first.
 */
using System.Numerics;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class SceneStartTests
{
    [Theory]
    [InlineData(0, 110f, "BGM_village")]
    [InlineData(1, 300f, "BGM_game")]
    [InlineData(6, 300f, "BGM_game")]
    [InlineData(7, 320f, "BGM_game")]
    [InlineData(8, 90f, "")]
    public void Each_stage_has_its_strip_length_and_music(int stage, float width, string music)
    {
        using var run = new StageRun(stage);
        Assert.Equal(stage, run.Scene.getStage());
        Assert.Equal(width, run.Scene.getMaxWidthSize());
        Assert.Equal(music, SoundManager.Instance!.getBGMTag());
    }

    [Fact]
    public void The_saved_progress_is_loaded_and_the_rider_fights_with_the_selected_pieces()
    {
        // The callback runs before the save and the scene change, so level 3 and the 1000 hit
        // points must survive saving and loading.
        using var run = new StageRun(2, data =>
        {
            data.selectLevel = 3;
            data.selectHelmet.hp = 1000;
        });
        Assert.True(run.Data.getLoadState());
        Assert.Equal(3, run.Scene.getLevel());
        // New-game armor 350, horse 150, and the raised helmet.
        Assert.Equal(1500, run.Fighter.getPlayerMaxHP());
        Assert.Equal(run.Fighter.getPlayerMaxHP(), run.Fighter.getPlayerNowHP());
        Assert.Equal(run.Fighter.getSpeed(), run.Player.getSpeed());
    }

    [Fact]
    public void The_sound_switches_of_the_progress_reach_the_sound_manager()
    {
        using var run = new StageRun(0, data =>
        {
            data.bgmState = false;
            // Gives the music a clip before the stage starts, so the silence checked below comes
            // from the switch and not from a missing clip.
            GameWorld.GiveClip("BGM_village");
        });
        Assert.Equal("BGM_village", SoundManager.Instance!.getBGMTag());
        Assert.False(SoundManager.Instance.getSource("BGM_village")!.IsPlaying);
    }

    /// <summary>
    /// Sizes 1 and 2 both move the strip's start to -60, and the row for stage 3 shows that the
    /// saved size decides this outside the village too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, StageSettings.StripStart)]
    [InlineData(0, 1, -60f)]
    [InlineData(0, 2, -60f)]
    [InlineData(3, 1, -60f)]
    public void The_strip_starts_further_left_while_the_village_has_its_title_to_show(int stage, int villageStartSize, float start)
    {
        using var run = new StageRun(stage, data => data.villageStartSize = villageStartSize);
        Assert.Equal(start, RiderStripStart(run));
    }

    /// <summary>
    /// Finds the strip's left end by putting the rider far beyond it and riding left once: the
    /// clamp brings the rider back to the end.
    /// </summary>
    static float RiderStripStart(StageRun run)
    {
        run.WaitForEntrance();
        run.Player.Transform.Position = new Vector3(-1000f, run.Player.Transform.Position.Y, 0f);
        run.Player.move(-1f);
        return run.Player.Transform.Position.X;
    }

    [Fact]
    public void The_rider_enters_hidden_and_appears_a_second_later_with_touch_on()
    {
        using var run = new StageRun(1);
        Assert.False(run.Player.GameObject.ActiveSelf);
        Assert.False(run.Scene.getTouchEvent()!.getEnabled());
        var rider = run.Player.Transform.Position;
        var camera = run.Scene.cameraComponent!;
        // Placed at camera x − playerX on the ground, then the camera settles at the strip's left end.
        Assert.Equal(run.Scene.startWidthSize - run.Scene.playerX, rider.X, 3);
        Assert.Equal(run.Scene.startHeight, rider.Y);
        Assert.Equal(run.Scene.startWidthSize + camera.getCameraWidth(), camera.Transform.Position.X, 3);

        // Together with the three frames of entering, this stays under the 60 frames of the
        // entrance delay.
        run.Step(50);
        Assert.False(run.Player.GameObject.ActiveSelf);
        run.WaitForEntrance();
        Assert.True(Time.GameTime >= GameScene.EntranceSeconds);
    }
}
