/*
 * Runs whole stages through StageRun and watches sprites change: the enemies' own FrameCycle
 * parts, and the horse while a finger is held on the screen.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

/// <summary>The pictures that move of their own in a stage: the enemies' idle motion and the horse's gallop.</summary>
public class IdleMotionTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void The_standing_enemies_play_their_idle_frames_each_at_its_own_point(int stage)
    {
        using var run = new StageRun(stage);
        var cycles = new List<FrameCycle>();
        GameObject.FindObjectsOfType(cycles);
        // Leaves only cycles that start on their own, so parts that wait for a play call do not
        // enter the count.
        cycles.RemoveAll(c => !c.playOnStart);
        Assert.True(cycles.Count >= run.Enemies.listEnemys.Sum(w => w.Count), "every enemy has a part that moves of its own");

        var first = cycles.Select(c => c.target!.Sprite).ToList();
        run.Step(60 * 3);
        Assert.All(cycles, c => Assert.True(c.isPlaying()));
        int changed = cycles.Where((c, i) => c.target!.Sprite != first[i]).Count();
        Assert.True(changed > 0, "the idle frames move");
        // Pairs the first frame with the frame number, so at least two cycles must differ in
        // picture set or phase.
        Assert.True(cycles.Select(c => (c.frames[0], c.getFrame())).Distinct().Count() > 1, "the enemies do not move in step");
    }

    [Fact]
    public void Holding_a_finger_gallops_the_horse_and_letting_go_stands_it()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var horse = run.Player.spriteHorse!;
        string standing = horse.Sprite!.Name;

        // The standing name was read before this press, since the gallop frames are named after
        // it.
        run.World.Platform.PointerDown(1000f, 300f);
        run.Step(20);
        Assert.StartsWith(standing + "/gallop/", horse.Sprite!.Name);

        run.World.Platform.PointerUp();
        run.Step(2);
        Assert.Equal(standing, horse.Sprite!.Name);
    }
}
