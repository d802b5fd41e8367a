/*
 * Checks the level chooser of the village: its limits, its arrows, the layout of its labels, and
 * when the chosen level is saved. Village builds the screens, cuts the label list to the length a
 * test wants, and sets the saved level at which the chooser opens. The up and down calls move
 * nowIndex and start a slide, and the saved level changes on select.
 */
using System.Numerics;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class StageSelectTests
{
    /// <summary>
    /// Each label stands for one level, so shortening the list lowers the top level. The count
    /// asked for must not exceed the number of labels built, or RemoveRange throws.
    /// </summary>
    static (UIControlManager Control, StageSelectUI Chooser) Village(ScreenWorld world, int labels, int savedLevel)
    {
        var control = ScreenContent.Build(null, 0);
        var chooser = (StageSelectUI)control.stageLevelSelectUI!;
        chooser.listNumbers.RemoveRange(labels, chooser.listNumbers.Count - labels);
        DataManager.Instance!.selectLevel = savedLevel;
        world.Step();
        return (control, chooser);
    }

    static (bool Left, bool Right) Arrows(StageSelectUI chooser) => (chooser.leftButton!.GameObject.ActiveSelf, chooser.rightButton!.GameObject.ActiveSelf);

    [Fact]
    public void Opened_at_the_top_level_the_right_button_hides_and_up_stays()
    {
        using var world = new ScreenWorld();
        var (control, chooser) = Village(world, 3, 3);
        control.onStageLevelSelectUI(null);
        // Levels count from 1, so with three labels level 3 is the last, and onUp has nowhere to
        // go.
        Assert.Equal(3, chooser.nowIndex);
        Assert.Equal((true, false), Arrows(chooser));
        chooser.onUp();
        Assert.Equal(3, chooser.nowIndex);

        chooser.onDown();
        Assert.Equal((true, true), Arrows(chooser));
        chooser.onDown();
        // Three steps down from level 3 give 2, 1 and 1 again, because the index stops at the
        // first level.
        chooser.onDown();
        Assert.Equal(1, chooser.nowIndex);
        Assert.Equal((false, true), Arrows(chooser));
    }

    [Fact]
    public void The_labels_shrink_and_fade_with_their_distance_from_the_chosen_level()
    {
        using var world = new ScreenWorld();
        var (control, chooser) = Village(world, 5, 2);
        control.onStageLevelSelectUI(null);
        // Offsets from level 2: -1, 0, 1, 2, 3.
        float[] x = [-130f, 0f, 130f, 260f, 390f];
        // Scale falls by 0.2 for each level of distance, so a label two levels away has 1 - 2 *
        // 0.2 = 0.6.
        float[] scale = [0.8f, 1f, 0.8f, 0.6f, 0.4f];
        // Alpha falls by 0.35 a level and stops at 0: three levels away would give 1 - 1.05 =
        // -0.05.
        float[] alpha = [0.65f, 1f, 0.65f, 0.3f, 0f];
        for (int i = 0; i < 5; i++)
        {
            var label = chooser.listNumbers[i];
            Assert.Equal(new Vector3(x[i], StageSelectUI.LabelHeight, 0f), label.Transform.LocalPosition);
            Assert.Equal(scale[i], label.Transform.LocalScale.X, 4);
            Assert.Equal(alpha[i], label.Color.a, 4);
        }

        chooser.onUp();
        // Level 3 is now chosen, but its label starts from its old place and slides to the middle
        // within 0.25 s.
        Assert.Equal(130f, chooser.listNumbers[2].Transform.LocalPosition.X);
        world.Wait(0.25f);
        Assert.Equal(0f, chooser.listNumbers[2].Transform.LocalPosition.X, 3);
        Assert.Equal(1f, chooser.listNumbers[2].Color.a, 3);
        Assert.Equal(0.3f, chooser.listNumbers[0].Color.a, 3);
    }

    [Fact]
    public void Select_keeps_the_level_closes_and_runs_the_callback_once()
    {
        using var world = new ScreenWorld();
        var (control, chooser) = Village(world, 10, 4);
        int closed = 0;
        control.onStageLevelSelectUI(() => closed++);
        Assert.Equal(1, control.getOpenCount());
        chooser.onUp();
        chooser.onUp();
        chooser.onSelect();

        Assert.Equal(6, DataManager.Instance!.selectLevel);
        // The callback has run by the time onSelect returns, before the closing animation has
        // played.
        Assert.Equal(1, closed);
        Assert.Equal(0, control.getOpenCount());
        world.Wait(0.55f);
        Assert.False(chooser.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_without_select_keeps_the_saved_level()
    {
        using var world = new ScreenWorld();
        var (control, chooser) = Village(world, 10, 4);
        control.onStageLevelSelectUI(null);
        // Moves the chooser to level 3 without touching the saved level, which the exit then
        // leaves at 4.
        chooser.onDown();
        chooser.onExit();
        Assert.Equal(4, DataManager.Instance!.selectLevel);
        Assert.False(chooser.isOpen());
    }
}
