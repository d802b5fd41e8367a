/*
 * Plays the first stage of a new game headless and checks the tutorial's two interventions there:
 * a fixed weapon dropped for early kills, and a stop at the first store. Each test builds its own
 * StageRun, waits for the entrance, and then reads the managers through their static instances,
 * which belong to the run in progress. Kills in the drop tests go straight to the scene's
 * enemyDie, so no fight is needed, and their effects are read from the items on the ground, the
 * progress and the recorded events. Where the normal drop rule is under test, the coins are
 * cleared before the random draws are scripted, since the rule takes those draws in order.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Ads;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Tutorial;

/// <summary>The first stage of a new game: its forced drops, and the stop at its first store.</summary>
public class StageTutorialTests
{
    /// <summary>
    /// The custom event expected from every ordinary kill after the third: five kills leave it in
    /// the list twice.
    /// </summary>
    const string TutorialAll = "Tarnvale_tutorial_All";

    /// <summary>The pieces lying on the ground now, in the order they were dropped.</summary>
    static List<EquipmentData> PiecesOnTheGround()
    {
        // The live items can be of other states too, so each is filtered by its state before its
        // equipment data is read.
        var pieces = new List<EquipmentData>();
        foreach (var item in ItemManager.Instance!.listLiveItems)
            if (item.getItemState() == ItemState.TYPE_EQUIPMENT) pieces.Add(item.getItemEquipmentData());
        return pieces;
    }

    /// <summary>
    /// Flattens the waves in order, so low indexes are enemies of the earliest waves. Bosses are
    /// left out because their kills follow another drop rule and do not advance the tutorial's
    /// count.
    /// </summary>
    static List<Enemy> Ordinary(StageRun run)
    {
        var enemies = new List<Enemy>();
        foreach (var wave in run.Enemies.listEnemys)
            foreach (var enemy in wave)
                if (enemy.GetEnemyType() != EnemyType.TYPE_BOSS) enemies.Add(enemy);
        return enemies;
    }

    /// <summary>The coins credited by a kill fly nowhere, so they draw nothing from the random source.</summary>
    static void ShowNoCoins() => CoinManager.Instance!.listCoinObjects.Clear();

    /// <summary>
    /// Looks in the last wave alone. Find gives null when no boss is there, and the "!" does not
    /// check for it.
    /// </summary>
    static Enemy Boss(StageRun run) => run.Enemies.listEnemys[^1].Find(e => e.GetEnemyType() == EnemyType.TYPE_BOSS)!;

    [Fact]
    public void The_first_three_ordinary_kills_drop_the_weak_weapon_and_every_later_one_drops_none_and_ends_the_drops()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        Assert.True(tutorial.getGameTutorialState());
        Assert.True(tutorial.tutorialDrop && tutorial.tutorialFail);
        var enemies = Ordinary(run);
        // Read before the first kill, because each new piece takes the next index: the three drops
        // must carry firstIndex, firstIndex + 1 and firstIndex + 2.
        int firstIndex = run.Data.equipmentIndex;

        // No draw is scripted here, so these three drops have to come whatever the random source
        // holds.
        for (int k = 0; k < 3; k++) run.Scene.enemyDie(enemies[k]);
        var dropped = PiecesOnTheGround();
        Assert.Equal(3, dropped.Count);
        for (int k = 0; k < 3; k++)
        {
            var piece = dropped[k];
            // Level 0 is what sets the tutorial's weapon apart; pieces of the normal drop rule
            // come at level 1.
            Assert.Equal((EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0), (piece.type, piece.rank, piece.grade, piece.imageIndex, piece.level));
            Assert.Equal((75, 2f, 0, 0, 0f), (piece.power, piece.critical, piece.hp, piece.shield, piece.speed));
            Assert.Equal(firstIndex + k, piece.objectIndex);
        }
        // Three drops alone finish nothing: the event and the saved flag are both due with the
        // fourth kill.
        Assert.DoesNotContain(TutorialAll, AdWorld.CustomEvents());
        Assert.False(GameWorld.ReopenProgress().GetBool(SaveKeys.TutorialGame, false));

        // The fourth kill is the one that finds the three drops used up. It leaves no piece,
        // switches tutorialDrop off and marks the tutorial as done.
        run.Scene.enemyDie(enemies[3]);
        Assert.Equal(3, PiecesOnTheGround().Count);
        Assert.False(tutorial.tutorialDrop);
        Assert.True(run.Data.tutorialGame);
        // Read again from reopened progress, so a flag set in memory but not saved would fail
        // here.
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.TutorialGame, false));

        // The fifth is no different: nothing, and the event again.
        run.Scene.enemyDie(enemies[4]);
        Assert.Equal(3, PiecesOnTheGround().Count);
        // Other events may stand in the list, so it is narrowed to this name first: one entry for
        // the fourth kill and one for the fifth.
        Assert.Equal(new[] { TutorialAll, TutorialAll }, AdWorld.CustomEvents().FindAll(n => n == TutorialAll));
        // The counter does not stop at three; it goes on with each ordinary kill.
        Assert.Equal(5, tutorial.tutorialEquipmentCreate);
    }

    [Fact]
    public void A_saved_finished_stage_tutorial_leaves_every_ordinary_kill_to_the_normal_drop_test()
    {
        // The flag goes into the progress through the run's callback, so the tutorial is already
        // off when the test first looks at it.
        using var run = new StageRun(1, data => data.tutorialGame = true);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        Assert.False(tutorial.getGameTutorialState());
        Assert.False(tutorial.tutorialDrop || tutorial.tutorialFail);
        var enemies = Ordinary(run);
        ShowNoCoins();

        // The power-up test, then the equipment test: a draw at 0 drops a piece, at 100 none.
        GameRandom.ScriptFloats(100f, 0f);
        run.Scene.enemyDie(enemies[0]);
        // With both draws at 100 this kill gives neither power-up nor piece, so the single piece
        // found below is the first kill's.
        GameRandom.ScriptFloats(100f, 100f);
        run.Scene.enemyDie(enemies[1]);

        var dropped = Assert.Single(PiecesOnTheGround());
        // A piece of the drop rule (level 1), not the tutorial's weapon (level 0).
        Assert.Equal(1, dropped.level);
        // Kills left to the normal rule do not touch the tutorial's counter.
        Assert.Equal(0, tutorial.tutorialEquipmentCreate);
        Assert.DoesNotContain(TutorialAll, AdWorld.CustomEvents());
    }

    [Fact]
    public void A_boss_killed_during_the_stage_tutorial_drops_by_the_boss_rule_and_is_not_counted()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        var boss = Boss(run);
        ShowNoCoins();

        // The power-up test, then the first of the boss's three equipment tests at level 1: it drops.
        GameRandom.ScriptFloats(100f, 0f);
        run.Scene.enemyDie(boss);

        var dropped = PiecesOnTheGround();
        // The boss's two other equipment tests are not scripted, so the number of pieces stays
        // open: at least one, each of the drop rule's level 1.
        Assert.NotEmpty(dropped);
        Assert.All(dropped, piece => Assert.Equal(1, piece.level));
        Assert.Equal(0, tutorial.tutorialEquipmentCreate);
        // The forced drops are still waiting, so the boss has not used up one of the three.
        Assert.True(tutorial.tutorialDrop);
        Assert.False(run.Data.tutorialGame);
    }

    [Fact]
    public void The_first_store_stops_the_rider_until_its_flag_is_touched()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        var hint = tutorial.tutorialGameTouch!;
        float storeX = run.Enemies.getListStorePositions()[0].X;
        // Damage equal to each enemy's health clears the first wave, so that it cannot hold up the
        // ride to the store.
        foreach (var enemy in run.Enemies.listEnemys[0]) enemy.addDamage(enemy.getHP(), 1f);
        // Six units short of the store, at the rider's own height: the last stretch has to be
        // ridden, within 180 steps.
        run.Player.Transform.Position = new Vector3(storeX - 6f, run.Player.Transform.Position.Y, 0f);

        var keys = run.World.Platform;
        keys.KeyDown(Key.Right);
        Assert.True(run.StepUntil(() => tutorial.touchBlack, 180), "the rider never reached the store");
        Assert.True(hint.isShown());
        float stoppedAt = run.Player.Transform.Position.X;
        // The key is still held during these 60 steps, so an unchanged position shows that the
        // stop withstands the riding input.
        run.Step(60);
        Assert.Equal(stoppedAt, run.Player.Transform.Position.X, 3);
        keys.KeyUp(Key.Right);
        run.Step(2);

        var camera = run.Scene.cameraComponent!.mainCamera!;
        // Worked out only after the rider has stopped, because the pointer needs screen
        // coordinates and those depend on where the camera stands now.
        var flag = camera.WorldToScreenPoint(run.Scene.storeFlag!.Transform.Position);
        keys.PointerDown(flag.X, flag.Y);
        // Steps between press and release let the game see the pointer down before it goes up.
        run.Step(2);
        keys.PointerUp();
        run.Step(2);
        Assert.True(UIControlManager.Instance!.inventoryUI!.isOpen());
        // The one touch opens the inventory and lifts both the stop and its hint.
        Assert.False(tutorial.touchBlack);
        Assert.False(hint.isShown());
    }

    [Fact]
    public void Stages_past_the_first_have_no_tutorial_even_in_a_new_game()
    {
        // The progress is that of a new game, with no flag set, so the stage number alone keeps
        // the tutorial away.
        using var run = new StageRun(2);
        run.WaitForEntrance();
        var tutorial = TutorialManager.Instance!;
        Assert.False(tutorial.getGameTutorialState());
        // The false answer goes with touchBlack staying off: the rider is not held at this store.
        Assert.False(tutorial.onFirstInventoryFlag());
        Assert.False(tutorial.touchBlack);
    }
}
