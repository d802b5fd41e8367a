/*
 * Checks which waves EnemyManager brings back when a store is used, and which way the revived
 * enemies face. Each test lays out an ordinary or a crack stage, kills or wounds some enemies,
 * calls resetEnemyState with a store index and reads the enemies of listEnemys. Store n stands
 * between wave n behind it and wave n + 1 ahead, and the second argument selects the crack rules.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Combat;

public class StoreRevivalTests : IDisposable
{
    readonly GameWorld world = new();
    readonly EnemyManager manager = EnemyManager.Instance!;

    /// <summary>
    /// A fixed seed makes whatever the layout draws at random the same on each run.
    /// </summary>
    public StoreRevivalTests() => GameRandom.Seed(11);

    public void Dispose() => world.Dispose();

    // Four waves on a strip of 100 with stores at 30, 55 and 80; the boss alone in the last wave.
    void OrdinaryStage()
    {
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15, WaveSize: 20));
        manager.initObjects(3, 1, 100, -2);
    }

    void CrackStage()
    {
        manager.settingLayout(EnemyLayoutTests.Crack);
        manager.initObjects(7, 1, 320, -2);
    }

    /// <summary>
    /// Damage equal to the full hit points kills even an unhurt enemy.
    /// </summary>
    static void Kill(Enemy e) => e.addDamage(e.getMaxHP(), 1);

    void KillWave(int wave) => manager.listEnemys[wave].ForEach(Kill);

    bool[] Alive(int wave) => manager.listEnemys[wave].ConvertAll(e => e.isLife()).ToArray();

    static bool[] All(int n, bool value) => Enumerable.Repeat(value, n).ToArray();

    [Fact]
    public void A_store_of_an_ordinary_stage_revives_the_wave_ahead_and_the_wave_behind_mirrored()
    {
        OrdinaryStage();
        for (int w = 0; w < 3; w++) KillWave(w);

        // Store 1 brings back waves 1 and 2, while wave 0 stays dead. The wave behind is flipped
        // and the wave ahead is not.
        manager.resetEnemyState(1, false);

        Assert.Equal(All(4, false), Alive(0));
        Assert.Equal(All(4, true), Alive(1));
        Assert.Equal(All(4, true), Alive(2));
        Assert.All(manager.listEnemys[1], e => Assert.True(e.spriteRenderer!.FlipX));
        Assert.All(manager.listEnemys[2], e => Assert.False(e.spriteRenderer!.FlipX));
    }

    [Fact]
    public void Living_enemies_of_a_revived_wave_are_restored_too()
    {
        OrdinaryStage();
        // This enemy is only wounded, so the test shows that a revival also refills the living.
        var struck = manager.listEnemys[1][2];
        struck.addDamage(50, 1);
        manager.resetEnemyState(0, false);
        Assert.Equal(struck.getMaxHP(), struck.getHP());
    }

    [Fact]
    public void The_last_store_revives_the_boss_wave_ahead_and_a_store_past_the_waves_only_what_exists()
    {
        OrdinaryStage();
        KillWave(2);
        KillWave(3);
        manager.resetEnemyState(2, false);
        Assert.True(manager.listEnemys[3][0].isLife());
        Assert.Equal(All(4, true), Alive(2));

        KillWave(3);
        // Wave 3 is now the one behind the store, so the boss returns mirrored.
        manager.resetEnemyState(3, false);      // there is no wave 4
        Assert.True(manager.listEnemys[3][0].isLife());
        Assert.True(manager.listEnemys[3][0].spriteRenderer!.FlipX);
    }

    [Fact]
    public void A_crack_store_whose_next_wave_was_wiped_out_revives_nothing()
    {
        CrackStage();
        KillWave(0);
        KillWave(1);
        // Wave 1 has no survivor, so the crack rule leaves it dead, and wave 0 too.
        manager.resetEnemyState(0, true);
        Assert.Equal(All(5, false), Alive(0));
        Assert.Equal(All(5, false), Alive(1));
    }

    [Fact]
    public void A_crack_store_revives_the_whole_wave_ahead_while_one_of_it_lives_and_never_the_one_behind()
    {
        CrackStage();
        KillWave(0);
        // Kills four of the five, leaving one survivor, which is enough to bring the whole wave
        // back.
        for (int i = 0; i < 4; i++) Kill(manager.listEnemys[1][i]);

        manager.resetEnemyState(0, true);

        Assert.Equal(All(5, false), Alive(0));
        Assert.Equal(All(5, true), Alive(1));
        Assert.All(manager.listEnemys[1], e => Assert.False(e.spriteRenderer!.FlipX));
    }

    [Fact]
    public void Reviving_a_given_list_restarts_each_enemy()
    {
        OrdinaryStage();
        KillWave(0);
        // The list is revived directly, without a store index; true turns the enemies round, seen
        // as an X scale of -1 on the idle object.
        manager.resetEnemys(manager.listEnemys[0], true);
        Assert.Equal(All(4, true), Alive(0));
        Assert.All(manager.listEnemys[0], e => Assert.Equal(-1f, e.getIdleObject()!.Transform.LocalScale.X));
    }
}
