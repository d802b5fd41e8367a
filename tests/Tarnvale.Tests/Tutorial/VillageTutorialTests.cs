/*
 * Rides through the village of a new game headless and follows its hints: the riding banner, the
 * arrow that replaces it, and the finger at the first portal. Each test waits until touches are
 * accepted before it rides, then reads the hints from the TutorialManager instance of its own run.
 * The last one starts with the village tutorial already saved as done and expects no hint objects
 * to be held.
 */
using Tarnvale.Engine.Input;
using Tarnvale.Frame;
using Tarnvale.Tests.Village;

namespace Tarnvale.Tests.Tutorial;

/// <summary>The village's hints for a player who has not yet started a stage.</summary>
public class VillageTutorialTests
{
    /// <summary>
    /// Seconds to wait for the first portal to finish opening; the test checks afterwards that the
    /// opening has ended.
    /// </summary>
    const float OpeningSeconds = 9f;

    /// <summary>Holds the right riding key for a few frames, as a short ride.</summary>
    static void Ride(VillageRun run)
    {
        // Six steps with the key down are enough to count as a ride, and the two after its release
        // let the hints settle.
        run.World.Platform.KeyDown(Key.Right);
        run.Step(6);
        run.World.Platform.KeyUp(Key.Right);
        run.Step(2);
    }

    [Fact]
    public void The_riding_hint_gives_way_to_the_arrow_at_the_first_ride_and_the_arrow_comes_only_once()
    {
        using var run = new VillageRun();
        run.WaitForTouches();
        var hints = TutorialManager.Instance!.tutorialVillage!;
        Assert.True(hints.startObject!.ActiveSelf);
        Assert.False(hints.arrowObject!.ActiveSelf);

        Ride(run);
        Assert.False(hints.startObject.ActiveSelf);
        Assert.True(hints.arrowObject.ActiveSelf);
        // Already true while the arrow shows: it records that the arrow has had its turn, which is
        // why the second ride below does not bring it back.
        Assert.True(hints.arrowOff);

        // Called directly, in place of a portal's opening, to take the arrow away.
        hints.onDungeonStart();
        Assert.False(hints.arrowObject.ActiveSelf);
        Ride(run);
        Assert.False(hints.arrowObject.ActiveSelf);
        Assert.False(hints.startObject.ActiveSelf);
    }

    [Fact]
    public void The_first_portals_opening_takes_the_arrow_away_and_then_points_at_the_portal()
    {
        using var run = new VillageRun();
        run.WaitForTouches();
        var tutorial = TutorialManager.Instance!;
        var hints = tutorial.tutorialVillage!;
        var portalHint = tutorial.tutorialVillageTouch!;
        Ride(run);
        Assert.True(hints.arrowObject!.ActiveSelf);

        // Puts the rider where the first portal begins to open, without the long ride there.
        run.PutRider(37.1f);
        run.Step(2);
        Assert.True(run.Hub.isStageOpenAction());
        Assert.False(hints.arrowObject.ActiveSelf);
        // The finger waits for the opening to end, so for a while neither hint is on screen.
        Assert.False(portalHint.isShown());

        run.Wait(OpeningSeconds);
        Assert.False(run.Hub.isStageOpenAction());
        Assert.True(portalHint.isShown());
        Assert.True(portalHint.finger!.ActiveInHierarchy);
    }

    [Fact]
    public void Once_a_stage_was_started_from_the_village_its_hints_are_gone()
    {
        using var run = new VillageRun(data => data.tutorialVillage = true);
        run.WaitForTouches();
        var tutorial = TutorialManager.Instance!;
        Assert.Null(tutorial.tutorialVillage);
        Assert.Null(tutorial.tutorialVillageTouch);
        Assert.Null(tutorial.tutorialGame);

        Ride(run);
        // The manager holds no reference to the hints here, so the banner is looked up in the
        // scene by name.
        var banner = Find("RideHint");
        Assert.False(banner.ActiveSelf);
    }

    /// <summary>
    /// Throws with the name when the object is missing, so a renamed banner fails clearly and not
    /// as a null reference.
    /// </summary>
    static Tarnvale.Engine.Core.GameObject Find(string name) =>
        Tarnvale.Engine.Core.GameObject.FindAny(name) ?? throw new InvalidOperationException(name + " is not in the scene");
}
