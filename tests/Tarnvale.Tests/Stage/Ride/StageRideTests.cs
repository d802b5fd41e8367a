/*
 * Plays inside an entered stage and checks steering by finger and keys, stores, and the exchange
 * of blows. Each test enters through StageRun and waits for the entrance, since touch is off until
 * the rider appears. Steering goes through the headless platform's input, while store tests place
 * the rider with Teleport and step the world so that the scene notices. Blows and deaths are
 * mostly passed straight to the scene, which allows exact hit point checks without riding to the
 * enemy.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class StageRideTests
{
    // Screen points of the headless 1280 × 720 view: right and left of its middle.
    const float RightX = 1000f, LeftX = 200f, MiddleY = 300f;

    [Fact]
    public void Holding_a_finger_right_rides_into_the_first_enemy_and_kills_it()
    {
        // Opened before the run, so errors logged while the stage is being entered count as well.
        using var log = new LogRecorder();
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var first = run.Enemies.listEnemys[0][0];
        int coins = run.Data.coinCount;

        run.World.Platform.PointerDown(RightX, MiddleY);
        // Allows 30 seconds of riding and fighting, and stops at the frame in which the enemy
        // falls.
        bool killed = run.StepUntil(() => !first.isLife(), 60 * 30);

        Assert.True(killed, "the rider reaches and defeats the first enemy");
        Assert.True(run.Data.coinCount > coins, "the kill drops coins");
        Assert.True(run.Fighter.isLife());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_rider_moves_only_while_the_finger_is_held_toward_its_half_of_the_screen()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float x = run.Player.Transform.Position.X;

        run.World.Platform.PointerDown(RightX, MiddleY);
        run.Step(10);
        float right = run.Player.Transform.Position.X;
        Assert.True(right > x);

        run.World.Platform.PointerUp();
        run.Step(10);
        // Compared exactly: after the finger is lifted the rider must not glide on at all.
        Assert.Equal(right, run.Player.Transform.Position.X);
        Assert.False(run.Player.getMoveJumpActionState());

        run.World.Platform.PointerDown(LeftX, MiddleY);
        run.Step(10);
        Assert.True(run.Player.Transform.Position.X < right);
        Assert.Equal(-1f, run.Player.getLastMoveDirection());
    }

    /// <summary>
    /// The arrow keys and the letter pair must give the same results: riding while held, an exact
    /// stop on release, then riding back.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, Key.Left)]
    [InlineData(Key.D, Key.A)]
    public void Holding_a_riding_key_rides_like_a_finger_on_that_half_and_letting_go_stops(Key forward, Key back)
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float x = run.Player.Transform.Position.X;

        run.World.Platform.KeyDown(forward);
        run.Step(10);
        float right = run.Player.Transform.Position.X;
        Assert.True(right > x);

        run.World.Platform.KeyUp(forward);
        run.Step(10);
        Assert.Equal(right, run.Player.Transform.Position.X);

        run.World.Platform.KeyDown(back);
        run.Step(10);
        Assert.True(run.Player.Transform.Position.X < right);
        Assert.Equal(-1f, run.Player.getLastMoveDirection());
    }

    [Fact]
    public void Reaching_a_store_heals_to_full_opens_the_flag_and_remembers_the_store()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var stores = run.Enemies.getListStorePositions();
        Assert.True(stores.Count >= 2, "an ordinary stage has stores between its waves");
        run.Fighter.addDamage(100000);
        run.Fighter.settingNowHP();
        // The shield takes its share off a blow first, so shield + 50 costs 50 hit points and
        // leaves something for the store to heal.
        run.Fighter.addDamage(run.Fighter.getShield() + 50);
        Assert.True(run.Fighter.getPlayerNowHP() < run.Fighter.getPlayerMaxHP());

        // Two units short of the store is already near enough to open it, while ten units past it,
        // further down, closes the flag again.
        Teleport(run, stores[1].X - 2f);
        run.Step();

        Assert.True(run.Scene.storeFlagComponent!.flagOpenState());
        Assert.Equal(run.Fighter.getPlayerMaxHP(), run.Fighter.getPlayerNowHP());
        // The store's index in the position list is what gets recorded, here 1.
        Assert.Equal(1, run.Data.clearSection);

        Teleport(run, stores[1].X + 10f);
        run.Step();
        Assert.False(run.Scene.storeFlagComponent.flagOpenState());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_store_revives_the_wave_behind_it_until_the_stage_is_cleared(bool cleared, bool revived)
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var fallen = run.Enemies.listEnemys[0][0];
        // Damage equal to its hit points fells the enemy, so it can only be alive below if the
        // store revived it.
        fallen.addDamage(fallen.getHP(), 1f);
        // Has to come before the store is reached, since the stage's cleared state is what holds
        // the revival back.
        if (cleared) run.Scene.onGameClear();

        Teleport(run, run.Enemies.getListStorePositions()[0].X);
        run.Step();

        Assert.True(run.Scene.storeFlagComponent!.flagOpenState());
        Assert.Equal(revived, fallen.isLife());
    }

    [Fact]
    public void The_village_steers_the_same_way_but_has_no_stores()
    {
        using var run = new StageRun(0);
        run.WaitForEntrance();
        float x = run.Player.Transform.Position.X;
        run.World.Platform.PointerDown(RightX, MiddleY);
        run.Step(30);
        Assert.True(run.Player.Transform.Position.X > x);
        // With no stores in the village the flag has nothing to open for, however far the rider
        // goes.
        Assert.Equal(0, run.Stores.getStoreCount());
        Assert.False(run.Scene.storeFlagComponent!.flagOpenState());
    }

    [Fact]
    public void A_store_reached_in_a_stage_cleared_before_leaves_the_furthest_store_alone()
    {
        // Stage 1 is marked as cleared beforehand, so its second store still opens but must not
        // raise the recorded section from 0.
        using var run = new StageRun(1, data => data.clearStage = 1);
        run.WaitForEntrance();
        Teleport(run, run.Enemies.getListStorePositions()[1].X);
        run.Step();
        Assert.True(run.Scene.storeFlagComponent!.flagOpenState());
        Assert.Equal(0, run.Data.clearSection);
    }

    [Fact]
    public void A_touch_on_the_open_flag_does_not_steer_the_rider()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float storeX = run.Enemies.getListStorePositions()[0].X;
        Teleport(run, storeX);
        run.Step(20);
        Assert.True(run.Scene.storeFlagComponent!.flagOpenState());

        var camera = run.Scene.cameraComponent!.mainCamera!;
        // Converted after the 20 frames above, so the touch lands where the flag appears in the
        // current camera view.
        var flag = camera.WorldToScreenPoint(run.Scene.storeFlag!.Transform.Position);
        run.World.Platform.PointerDown(flag.X, flag.Y);
        run.Step(10);
        Assert.True(run.Scene.isTouchCancel());
        Assert.Equal(storeX, run.Player.Transform.Position.X, 3);
    }

    [Fact]
    public void The_last_boss_falling_clears_the_stage()
    {
        using var run = new StageRun(2);
        run.WaitForEntrance();
        var boss = LastBoss(run);
        Assert.Equal(EnemyType.TYPE_BOSS, boss.GetEnemyType());

        // An ordinary enemy goes first to show that only the boss's death ends the stage.
        run.Scene.enemyDie(run.Enemies.listEnemys[0][0]);
        Assert.False(run.Scene.isGameCleared());
        run.Scene.enemyDie(boss);

        Assert.Equal(1, run.Scene.getBossKillCount());
        Assert.True(run.Scene.isGameCleared());
        Assert.Equal(2, run.Data.clearStage);
    }

    [Fact]
    public void A_rider_who_falls_to_the_enemy_blow_does_not_strike_back()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var enemy = run.Enemies.listEnemys[0][0];
        int hp = enemy.getHP();
        // Shield and hit points together less one leaves exactly 1, which the enemy's next blow
        // takes.
        run.Fighter.addDamage(run.Fighter.getPlayerMaxHP() + run.Fighter.getShield() - 1);
        // One hit point left, and every enemy blow gets through.
        Assert.Equal(1, run.Fighter.getPlayerNowHP());

        // The enemy's blow is settled before the rider's, so a fall here ends the exchange and the
        // enemy keeps its hit points.
        run.Scene.damage(enemy);

        Assert.True(run.Scene.isGameEnded());
        Assert.Equal(hp, enemy.getHP());
    }

    [Theory]
    [InlineData(0f, 2)]      // drawn at or under the critical chance: a doubled blow
    [InlineData(100f, 1)]
    public void The_rider_strikes_with_its_power_or_twice_it_on_a_critical(float draw, int times)
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var boss = LastBoss(run);
        int hp = boss.getHP();
        int power = run.Fighter.getPower();
        // The boss has to survive even the doubled blow, both to measure the loss and because the
        // knock-back is expected after a blow that does not kill.
        Assert.True(hp > 2 * power, "the boss outlasts one blow");

        // Scripted right before the blow so that the critical roll takes it: 0 doubles the power,
        // 100 leaves it single.
        GameRandom.ScriptFloats(draw);
        run.Scene.damage(boss);

        Assert.Equal(hp - times * power, boss.getHP());
        Assert.True(run.Player.getKnockBackState(), "a blow that does not kill throws the rider back");
    }

    [Fact]
    public void An_enemy_blow_weaker_than_the_shield_costs_nothing_and_the_rider_still_strikes()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var boss = LastBoss(run);
        // Set so that the boss's blow stays under the shield and the rider's hit points remain
        // full.
        boss.setDebufState(true, 1f);
        int hp = boss.getHP();

        run.Scene.damage(boss);

        Assert.Equal(run.Fighter.getPlayerMaxHP(), run.Fighter.getPlayerNowHP());
        // The critical roll is not scripted here, so only a loss is checked and not its size.
        Assert.True(boss.getHP() < hp);
    }

    /// <summary>
    /// Takes the last enemy of the last wave. It does not check the type itself, and an empty wave
    /// list or wave would throw on the index.
    /// </summary>
    static Enemy LastBoss(StageRun run)
    {
        var waves = run.Enemies.listEnemys;
        var lastWave = waves[waves.Count - 1];
        return lastWave[lastWave.Count - 1];
    }

    /// <summary>
    /// Moves the rider along X only, without going through move, so neither the strip ends nor the
    /// last direction play a part. The callers step a frame afterwards to let the scene react to
    /// the new place.
    /// </summary>
    static void Teleport(StageRun run, float x)
    {
        var p = run.Player.Transform.Position;
        run.Player.Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
