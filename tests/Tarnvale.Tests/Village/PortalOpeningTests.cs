/*
 * Checks when village portals open, what the opening animation shows, and when its result is
 * stored. clearStage holds the progress and clearActionStage the openings already shown; where a
 * test sets both to the same number, the portal at that list index is due. A VillageRun starts the
 * village with such numbers, and the tests wait to known moments of the animation. The first and
 * the crack portal have special rules of their own.
 */
using System.Numerics;
using Tarnvale.Engine.Physics;
using Tarnvale.Save;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class PortalOpeningTests
{
    /// <summary>
    /// A wait long enough for an opening to finish; isStageOpenAction is expected to be false after
    /// it.
    /// </summary>
    const float OpeningSeconds = 9f;

    /// <summary>
    /// A portal counts as open only with both its lit sprite and an enabled collider, since the
    /// look alone would not make it touchable.
    /// </summary>
    static bool IsOpen(VillageRun run, int index) =>
        run.Hub.listPortals[index].Sprite == run.Hub.listImages[index].onSprite
        && run.Hub.listPortals[index].GetComponent<BoxCollider2D>()!.Enabled;

    [Fact]
    public void A_new_game_opens_the_first_portal_once_the_rider_is_beyond_37_and_stores_it_only_with_the_next_save()
    {
        using var run = new VillageRun(title: true);
        // The rider is moved only after touches are enabled, so the later loss of touches comes
        // from the opening.
        run.WaitForTouches();
        Assert.Equal(0, run.Hub.getOpenTargetIndex());
        // The limit itself is not enough: at 37 nothing starts even after a second, while 37.1
        // starts the opening on the next frame.
        run.PutRider(37f);
        run.Wait(1f);
        Assert.False(run.Hub.isStageOpenAction());
        Assert.False(IsOpen(run, 0));
        Assert.Equal(run.Hub.listImages[0].offSprite, run.Hub.listPortals[0].Sprite);

        run.PutRider(37.1f);
        run.Step();
        Assert.True(run.Hub.isStageOpenAction());
        // The touches of both the village and the scene are checked one frame after the opening
        // has begun.
        run.Step();
        Assert.False(run.Hub.getTouchEvent()!.getEnabled());
        Assert.False(run.Scene.getTouchEvent()!.getEnabled());
        run.Wait(OpeningSeconds);

        Assert.False(run.Hub.isStageOpenAction());
        Assert.True(IsOpen(run, 0));
        Assert.False(IsOpen(run, 1));
        Assert.True(run.Hub.listPortalAnis[0]!.ActiveSelf);
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
        Assert.Equal(1, run.Data.clearActionStage);
        // In memory the opening is already counted, but the file still holds 0 until saveData
        // runs.
        Assert.Equal(0, GameWorld.ReopenProgress().GetInt(SaveKeys.ClearActionState));
        run.Data.saveData();
        Assert.Equal(1, GameWorld.ReopenProgress().GetInt(SaveKeys.ClearActionState));
    }

    [Fact]
    public void Portals_beyond_the_highest_clear_stay_closed_and_opened_ones_open_at_once()
    {
        // With 3 and 3, indexes 0 to 2 are open, index 3 is opening, and 4 to 7 stay closed. The
        // loops leave out index 3 because it is in between.
        using var run = new VillageRun(d => { d.clearStage = 3; d.clearActionStage = 3; });
        run.Step();
        for (int i = 0; i < 3; i++) Assert.True(IsOpen(run, i));
        // Portal 4 is due: it opens (cleared stage 3) without the rider having to come near.
        Assert.True(run.Hub.isStageOpenAction());
        for (int i = 4; i < 8; i++)
        {
            Assert.Equal(run.Hub.listImages[i].offSprite, run.Hub.listPortals[i].Sprite);
            Assert.False(run.Hub.listPortals[i].GetComponent<BoxCollider2D>()!.Enabled);
        }
    }

    /// <summary>
    /// A clearStage of 1 makes index 1 due, which is portal 2. The other rows run the same opening
    /// and must end without a popup.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void Only_the_opening_of_portal_2_ends_with_the_rate_prompt(int clearStage, bool asks)
    {
        using var run = new VillageRun(d => { d.clearStage = clearStage; d.clearActionStage = clearStage; });
        run.Wait(OpeningSeconds);
        Assert.False(run.Hub.isStageOpenAction());
        var popup = run.Control.popupYesNo!;
        Assert.Equal(asks, popup.isOpen());
        if (asks) Assert.Equal("Please rate us!", popup.textTitle!.Text);
    }

    [Theory]
    [InlineData(2, -0.47f, 1.8f)]
    [InlineData(7, 1.24f, 2.97f)]
    public void The_lights_of_an_opening_bloom_at_the_portals_offset(int clearStage, float dx, float dy)
    {
        using var run = new VillageRun(d => { d.clearStage = clearStage; d.clearActionStage = clearStage; });
        // The portal's place is read before the wait, so the lights are measured from where it
        // stood at the start.
        var portal = run.Hub.listPortals[clearStage].Transform.Position;
        // Past the camera's move and the backdrop: the lights are placed and grow.
        run.Wait(2f);
        foreach (var light in run.Hub.listPortalOpenLights)
        {
            Assert.True(light.GameObject.ActiveSelf);
            var at = light.Transform.Position;
            Assert.Equal(portal.X + dx, at.X, 0.001f);
            Assert.Equal(portal.Y + dy, at.Y, 0.001f);
            Assert.Equal(7f, at.Z);
        }
        // By now the camera has moved onto the portal horizontally.
        Assert.Equal(portal.X, run.Hub.mainCamera!.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void The_portal_whitens_over_two_and_a_half_seconds_and_gets_its_own_look_back()
    {
        using var run = new VillageRun(d => { d.clearStage = 1; d.clearActionStage = 1; });
        var portal = run.Hub.listPortals[1];
        // The portal's own material is kept here so the end of the test can prove that the very
        // same object comes back.
        var own = portal.Material;
        run.Wait(1.6f);
        Assert.Same(run.Hub.spriteWhiteMaterial, portal.Material);
        // 1.6 + 1.25 = 2.85 seconds in, half of the 2.5 seconds of whitening has passed, so the
        // flash is near 0.5.
        run.Wait(1.25f);
        Assert.InRange(portal.Material.FlashAmount, 0.45f, 0.55f);
        // At 4.25 seconds the whitening is complete.
        run.Wait(1.4f);
        Assert.Equal(1f, portal.Material.FlashAmount);
        // This brings the total to 9 seconds, after which the opening has ended.
        run.Wait(OpeningSeconds - 4.25f);
        Assert.Same(own, portal.Material);
        Assert.Equal(0f, portal.Material.FlashAmount);
        Assert.Equal(10f, portal.Transform.Position.Z);
    }

    [Fact]
    public void The_crack_portal_rises_shakes_the_view_throws_stones_and_is_saved_at_once()
    {
        // A clearStage of 6 makes index 6 due, the crack portal, which rises from below instead of
        // only changing its look.
        using var run = new VillageRun(d => { d.clearStage = 6; d.clearActionStage = 6; });
        var portal = run.Hub.listPortals[VillageScene.CrackPortalIndex];
        run.Step();
        Assert.True(run.Hub.isStageOpenAction());
        Assert.Equal(run.Hub.handBreakImage, run.Hub.portalHand!.Sprite);
        run.Wait(2f);
        Assert.All(run.Hub.listPortalCrackStones, s => Assert.True(s.GameObject.ActiveSelf));
        // Two seconds in, the portal is still on its way up; four seconds later it has reached its
        // final height.
        Assert.True(portal.Transform.Position.Y < VillageScene.CrackPortalHeight);
        run.Wait(4f);
        // The stones were told to stop; each finishes its throw.
        Assert.All(run.Hub.listPortalCrackStones, s => Assert.True(s.offUpdate));
        Assert.Equal(VillageScene.CrackPortalHeight, portal.Transform.Position.Y, 0.001f);
        run.Wait(3f);

        Assert.False(run.Hub.isStageOpenAction());
        // Nothing here calls saveData, so the 7 in the file was written by the opening itself,
        // unlike the first portal's.
        Assert.Equal(7, GameWorld.ReopenProgress().GetInt(SaveKeys.ClearActionState));
        Assert.Equal(new Vector3(VillageLayoutX(run), VillageScene.CrackPortalHeight, 10f), portal.Transform.Position);
        Assert.True(IsOpen(run, VillageScene.CrackPortalIndex));
        Assert.All(run.Hub.listPortalCrackStones, s => Assert.False(s.GameObject.ActiveSelf));
        // The shake ends where it began.
        Assert.Equal(0f, run.Hub.mainCamera!.Transform.Position.Y, 0.001f);
    }

    static float VillageLayoutX(VillageRun run) => Tarnvale.Content.Builders.Village.VillageLayout.PortalX[VillageScene.CrackPortalIndex];

    /// <summary>
    /// Both rows set clearActionStage one above clearStage, so no opening is due and the scenery
    /// alone is tested. The limit is strict: 83 switches when the crack is reachable, and 82
    /// switches back.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_crack_scenery_takes_over_beyond_82_only_once_the_crack_is_reachable(int clearStage, bool switches)
    {
        using var run = new VillageRun(d => { d.clearStage = clearStage; d.clearActionStage = clearStage + 1; });
        run.WaitForTouches();
        run.PutRider(83f);
        run.Step();
        Assert.Equal(switches, run.Hub.isBackgroundChanged());
        run.PutRider(82f);
        run.Step();
        Assert.False(run.Hub.isBackgroundChanged());
    }
}
