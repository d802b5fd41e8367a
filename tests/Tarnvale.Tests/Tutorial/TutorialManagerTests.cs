using Tarnvale.Frame;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Tutorial;

/// <summary>The tutorial's own counting and steps, on the first stage of a new game.</summary>
public class TutorialManagerTests
{
    [Fact]
    public void The_tutorial_weapon_is_made_for_the_first_three_ordinary_kills_and_the_drops_end_from_the_fourth()
    {
        using var run = new StageRun(1);
        var tutorial = TutorialManager.Instance!;
        var answers = new List<bool>();
        for (int i = 0; i < 5; i++) answers.Add(tutorial.createTutorialEquipment());
        Assert.Equal(new[] { false, false, false, true, true }, answers);
        Assert.False(tutorial.tutorialDrop);
        // Counting the drops is not the end of the tutorial: the inventory's hints are still to come.
        Assert.True(tutorial.getGameTutorialState());
    }

    [Fact]
    public void Each_inventory_opening_or_combine_is_one_step_of_the_hints_and_the_third_ends_them()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        var hints = tutorial.tutorialGame!;

        tutorial.onInventoryAttach();
        run.Step((int)(TutorialGame.FirstWait * 60) + 2);
        Assert.True(hints.isShown(1));
        tutorial.onInventoryAttach();
        run.Step((int)(TutorialGame.SecondWait * 60) + 2);
        Assert.False(hints.isShown(1));
        Assert.True(hints.isShown(2));
        tutorial.onInventoryAttach();
        Assert.False(hints.isShown(2));
        Assert.False(tutorial.getGameTutorialState());

        // Let go: further steps do nothing.
        tutorial.onInventoryAttach();
        run.Step(120);
        Assert.False(hints.isShown(1) || hints.isShown(2));
    }

    [Fact]
    public void A_tutorial_that_ends_while_the_rider_waits_at_its_store_lets_the_rider_ride_again()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        var storeHint = tutorial.tutorialGameTouch!;
        Assert.True(tutorial.onFirstInventoryFlag());
        Assert.True(tutorial.touchBlack);
        Assert.True(storeHint.isShown());

        // Opening the inventory for the third time ends the tutorial before the flag's touch is told of it.
        for (int i = 0; i < 3; i++) tutorial.onInventoryAttach();
        tutorial.onInventoryOpen();

        Assert.False(tutorial.touchBlack);
        Assert.False(storeHint.isShown());
        Assert.False(tutorial.onFirstInventoryFlag());
    }
}
