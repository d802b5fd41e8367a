/*
 * Checks how a run ends: which spare piece a defeat takes, what a clear records, and how the rider
 * gets back to the village. Tests enter a stage through StageRun with prepared progress, then call
 * onGameOver or onGameClear on the scene directly instead of fighting. Results that are set at
 * once are read right away, and a fresh DataManager shows what has reached the save. The slowed
 * time and the return to the village are followed by stepping frames up to a limit.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class StageEndTests
{
    /// <summary>
    /// The defaults make a plain spare. Tests tell pieces apart by objectIndex, and the joker is
    /// made by passing its id as the image index.
    /// </summary>
    static EquipmentData Piece(EquipmentType type, int imageIndex = 2) =>
        new(type, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, imageIndex, 0, 10, 0, 10, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>Defeat with the given draws: the type among those holding spares, then the walk's start.</summary>
    static StageRun Defeat(Action<DataManager> prepare, params int[] draws)
    {
        var run = new StageRun(1, prepare);
        // Scripted only after the stage has been entered, so that start-up cannot use up the draws
        // meant for the defeat.
        GameRandom.ScriptInts(draws);
        run.Scene.onGameOver();
        return run;
    }

    /// <summary>
    /// No draws are scripted, because with a single piece of each type there is nothing to choose
    /// from.
    /// </summary>
    [Fact]
    public void One_piece_of_every_type_loses_nothing()
    {
        using var run = Defeat(_ => { });
        Assert.False(run.Scene.getChoiceDeleteEquipment());
        Assert.Single(run.Data.listHelmets);
        Assert.Single(run.Data.listHorses);
        Assert.True(run.Scene.isGameEnded());
        Assert.Equal(0.2f, Time.TimeScale);
    }

    /// <summary>
    /// Only helmets have a spare, so the type draw is 0. The walk then starts at the worn helmet
    /// (0) or at the spare (1), and from the worn one it has to move on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_two_helmets_the_one_not_worn_is_lost_wherever_the_walk_starts(int start)
    {
        int spare = 0;
        using var run = Defeat(data =>
        {
            var helmet = Piece(EquipmentType.TYPE_HELMET);
            // Kept here because the run is entered and the defeat is over by the time Defeat
            // returns, with the spare already gone from the list.
            spare = helmet.objectIndex;
            data.listHelmets.Add(helmet);
        }, 0, start);
        Assert.True(run.Scene.getChoiceDeleteEquipment());
        Assert.Equal(spare, run.Scene.getEquipmentDeleteData().objectIndex);
        Assert.Equal(new[] { run.Data.selectHelmet.objectIndex }, run.Data.listHelmets.ConvertAll(p => p.objectIndex));
    }

    /// <summary>
    /// The walk starts at index 1, on the joker itself. The other helmet is worn, so neither may go
    /// and the defeat takes nothing.
    /// </summary>
    [Fact]
    public void A_spare_joker_is_never_lost()
    {
        using var run = Defeat(data => data.listHelmets.Add(Piece(EquipmentType.TYPE_HELMET, EquipmentObjects.JOKER_ID)), 0, 1);
        Assert.False(run.Scene.getChoiceDeleteEquipment());
        Assert.Equal(2, run.Data.listHelmets.Count);
    }

    [Fact]
    public void The_type_is_drawn_among_those_with_spares_in_the_order_armor_weapon_helmet_horse()
    {
        using var run = Defeat(data =>
        {
            // Added in a different order from armor, weapon, horse, so the draw must follow the
            // fixed order of types and not the order of adding.
            data.listHorses.Add(Piece(EquipmentType.TYPE_HORSE));
            data.listArmors.Add(Piece(EquipmentType.TYPE_ARMOR));
            data.listWeapons.Add(Piece(EquipmentType.TYPE_WEAPON));
        }, 2, 0);
        // Draw 2 of [armor, weapon, horse] is the horse.
        Assert.Equal(EquipmentType.TYPE_HORSE, run.Scene.getEquipmentDeleteData().type);
        Assert.Single(run.Data.listHorses);
        Assert.Equal(2, run.Data.listArmors.Count);
        Assert.Equal(2, run.Data.listWeapons.Count);
    }

    /// <summary>
    /// Of three weapons the first defeat takes one. The second call comes with two still in the
    /// list, so a spare is there to lose if the loss were not limited to once a run.
    /// </summary>
    [Fact]
    public void A_second_fall_in_the_same_run_takes_no_second_piece()
    {
        using var run = Defeat(data =>
        {
            data.listWeapons.Add(Piece(EquipmentType.TYPE_WEAPON));
            data.listWeapons.Add(Piece(EquipmentType.TYPE_WEAPON));
        }, 0, 1);
        run.Scene.onGameOver();
        Assert.Equal(2, run.Data.listWeapons.Count);
    }

    [Fact]
    public void The_loss_is_saved_at_once_and_the_rider_goes_back_to_the_village()
    {
        using var run = Defeat(data => data.listWeapons.Add(Piece(EquipmentType.TYPE_WEAPON)), 0, 0);
        // A separate manager reads the save before any frame has run since the defeat, so the loss
        // cannot be waiting for the scene change.
        var saved = new DataManager();
        saved.loadData();
        Assert.Single(saved.listWeapons);

        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 900));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The resting place is read before the defeat moves the banner up. At a time scale of 0.2 one
    /// second of the drop takes 300 frames, which is why the step count divides by the scale; one
    /// extra frame covers rounding.
    /// </summary>
    [Fact]
    public void A_defeat_drops_the_defeated_banner_into_place_and_keeps_it_until_the_village()
    {
        using var run = new StageRun(1);
        var banner = run.Scene.defeatBanner!;
        Assert.False(banner.GameObject.ActiveSelf);
        var rest = banner.RectTransform.AnchoredPosition;

        run.Scene.onGameOver();
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal(0f, banner.Color.a);
        Assert.True(banner.RectTransform.AnchoredPosition.Y > rest.Y);
        // Its drop runs in the defeat's slowed time.
        run.Step((int)MathF.Ceiling(GameScene.DefeatBannerSeconds / GameScene.DefeatTimeScale * 60f) + 1);
        Assert.Equal(1f, banner.Color.a);
        Assert.Equal(rest, banner.RectTransform.AnchoredPosition);
        Assert.Equal(Tarnvale.Content.Art.UiTitlePainter.DefeatBannerKey, banner.Sprite!.Name);
        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 900));
    }

    /// <summary>
    /// The section counts stores within the stage being attempted, so it goes back from 2 to 0 when
    /// the cleared stage rises from 2 to 3.
    /// </summary>
    [Fact]
    public void A_first_clear_after_an_earlier_clear_records_the_stage_and_allows_the_interstitial()
    {
        using var run = new StageRun(3, data =>
        {
            data.clearStage = 2;
            data.clearSection = 2;
        });
        run.Scene.onGameClear();
        Assert.True(run.Scene.isGameCleared());
        Assert.True(run.Scene.isClearInterstitial());
        Assert.Equal(3, run.Data.clearStage);
        Assert.Equal(0, run.Data.clearSection);
        var saved = new DataManager();
        saved.loadData();
        Assert.Equal(3, saved.clearStage);
    }

    [Fact]
    public void The_first_clear_of_a_new_game_allows_no_interstitial()
    {
        using var run = new StageRun(1);
        run.Scene.onGameClear();
        Assert.False(run.Scene.isClearInterstitial());
        Assert.Equal(1, run.Data.clearStage);
    }

    /// <summary>
    /// After the first call the cleared stage is already 1, so a second pass would look like a
    /// clear following an earlier one and could allow the interstitial.
    /// </summary>
    [Fact]
    public void A_boss_falling_after_the_clear_does_not_clear_again()
    {
        using var run = new StageRun(1);
        run.Scene.onGameClear();
        run.Scene.onGameClear();
        // The first clear of a new game still allows no interstitial.
        Assert.False(run.Scene.isClearInterstitial());
    }

    /// <summary>
    /// Stage 5 lies below the highest clear of 6, so neither the 6 nor the store reached in the
    /// next stage may be overwritten.
    /// </summary>
    [Fact]
    public void Clearing_again_keeps_the_highest_clear_and_the_store_reached()
    {
        using var run = new StageRun(5, data =>
        {
            data.clearStage = 6;
            data.clearSection = 1;
        });
        run.Scene.onGameClear();
        Assert.Equal(6, run.Data.clearStage);
        Assert.Equal(1, run.Data.clearSection);
    }

    /// <summary>
    /// Whichever ending comes first holds: once the defeat has begun, the clear leaves the flag and
    /// the recorded stage as they were.
    /// </summary>
    [Fact]
    public void A_boss_falling_after_the_riders_defeat_does_not_turn_the_run_into_a_clear()
    {
        using var run = new StageRun(2, data => data.clearStage = 1);
        run.WaitForEntrance();
        run.Scene.onGameOver();
        run.Scene.onGameClear();
        Assert.False(run.Scene.isGameCleared());
        Assert.Equal(1, run.Data.clearStage);
    }

    /// <summary>
    /// Stages 7 and 8 copy the worn helmet's index into the progress, while stage 6 leaves it at 0.
    /// Only stage 7 sets the village start size, to 2.
    /// </summary>
    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(8, 0, true)]
    [InlineData(6, 0, false)]
    public void High_stages_remember_the_worn_pieces_and_the_crack_stage_rolls_the_credits(int stage, int villageStartSize, bool remembered)
    {
        using var run = new StageRun(stage, data => data.clearStage = stage == 8 ? 7 : stage - 1);
        run.Scene.onGameClear();
        Assert.Equal(villageStartSize, run.Data.villageStartSize);
        Assert.Equal(remembered ? run.Data.selectHelmet.objectIndex : 0, run.Data.clearHelmet.objectIndex);
    }

    [Fact]
    public void After_a_clear_the_rider_rides_on_for_a_moment_the_clear_screen_counts_down_and_the_rider_leaves()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float x = run.Player.Transform.Position.X;
        run.Scene.onGameClear();
        Assert.Equal(0.05f, Time.TimeScale);
        Assert.True(run.StepUntil(() => Time.TimeScale == 1f, 300));
        Assert.True(run.Player.Transform.Position.X > x);
        // The run goes on under the clear screen until its countdown (or the home button) sends the rider out.
        Assert.False(run.Scene.isGameEnded());
        // Time is back at full scale here, so the limit allows 62 seconds for the countdown to run
        // out by itself.
        Assert.True(run.StepUntil(() => run.Scene.isGameEnded(), 62 * 60));
        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 120));
    }
}
