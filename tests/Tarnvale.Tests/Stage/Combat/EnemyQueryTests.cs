/*
 * Checks the queries that ask EnemyManager which enemies are near a point or were passed on the
 * way to it. The constructor lays out the same strip for every test, and the tests read it through
 * Standing, At and Xs. A query first turns the point into a wave with getPlaceIndex and then looks
 * only at the living enemies of that wave. The sweeping queries take the present position first
 * and the previous one second.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Combat;

/// <summary>
/// On a strip of 100: wave 0 at 10, 15, 20, 25 | store 30 | wave 1 at 35 … 50 | store 55 | wave 2 at 60 … 75 |
/// store 80 | wave 3, the boss at 95.005.
/// </summary>
public class EnemyQueryTests : IDisposable
{
    const float Ground = -2f;
    readonly GameWorld world = new();
    readonly EnemyManager manager = EnemyManager.Instance!;

    public EnemyQueryTests()
    {
        // The seed fixes the random kinds. The positions the tests rely on come from the layout
        // alone.
        GameRandom.Seed(3);
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15, WaveSize: 20));
        manager.initObjects(1, 1, 100, Ground);
    }

    public void Dispose() => world.Dispose();

    static Vector3 At(float x, float y = Ground) => new(x, y, 0);

    Enemy Standing(int wave, int index) => manager.listEnemys[wave][index];

    static float[] Xs(List<Enemy> enemies) => enemies.ConvertAll(e => MathF.Round(e.Transform.Position.X, 3)).ToArray();

    /// <summary>
    /// A store's own position already counts as the next wave: 29.99 is wave 0 and 30 is wave 1.
    /// Points before the strip fall in wave 0, and points past the last store in the wave after it.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0)]
    [InlineData(29.99f, 0)]
    [InlineData(30f, 1)]
    [InlineData(54f, 1)]
    [InlineData(79.9f, 2)]
    [InlineData(80f, 3)]
    [InlineData(500f, 3)]
    public void A_point_belongs_to_the_wave_before_the_first_store_beyond_it(float x, int wave)
    {
        Assert.Equal(wave, manager.getPlaceIndex(At(x)));
    }

    [Fact]
    public void A_point_only_sees_the_enemies_of_its_own_wave()
    {
        // 35 is 7 away from 28 but stands behind the store at 30.
        Assert.Equal(new[] { 20f, 25 }, Xs(manager.getDistanceEnemys(At(28), 10)));
        // The enemy at 25 is only 6 away from 31 but stands before the store, so it is missing
        // here.
        Assert.Equal(new[] { 35f, 40 }, Xs(manager.getDistanceEnemys(At(31), 10)));
        Assert.Equal(25f, manager.crashCheck(At(29.5f), 5)!.Transform.Position.X);
        Assert.Equal(35f, manager.crashCheck(At(30.5f), 5)!.Transform.Position.X);

        // With 25 dead nothing of wave 0 stands within 5.2 of 29.9, and 35 (5.1 away) is not looked at.
        Standing(0, 3).addDamage(Standing(0, 3).getMaxHP(), 1);
        Assert.Null(manager.getVectorDistanceEnemy(At(29.9f), 5.2f));
        Assert.Null(manager.crashCheck(At(29.9f), 5.2f));
        Assert.Null(manager.crashCheck(At(29.9f), At(28f), 5.2f));
    }

    [Fact]
    public void Riding_past_an_enemy_between_two_frames_still_runs_into_it()
    {
        var passed = manager.crashCheck(At(18), At(12), 1);
        Assert.Same(Standing(0, 1), passed);
        // Without the previous position the enemy at 15 is missed: from 18 it is 3 away and the
        // one at 20 is 2 away, both beyond the reach of 1.
        Assert.Null(manager.crashCheck(At(18), 1));
        Assert.Same(Standing(0, 1), manager.crashCheck(At(12), At(18), 1));   // riding left
    }

    [Fact]
    public void The_sweep_comes_before_the_reach_and_standing_still_sweeps_nothing()
    {
        Assert.Same(Standing(0, 2), manager.crashCheck(At(19.5f), At(16), 1));  // 20 is in reach, 15 is not passed
        Assert.Same(Standing(0, 1), manager.crashCheck(At(15.5f), At(15.5f), 1));
        Assert.Null(manager.crashCheck(At(17.5f), At(17.5f), 1));
        // An enemy exactly at either end of the ride is not passed through, only reached.
        Assert.Null(manager.crashOldPosition(At(20), At(16), manager.listEnemys[0]));
    }

    [Fact]
    public void A_boss_is_hit_from_twice_as_far()
    {
        Assert.Null(manager.crashCheck(At(77.5f), 2));          // 75 is 2.5 away
        // A reach of 2 counts as 4 for a boss, so 2.505 is a hit. From 91 the boss is 4.005 away,
        // just too far.
        Assert.Same(Standing(3, 0), manager.crashCheck(At(92.5f), 2));   // the boss is 2.505 away
        Assert.Null(manager.crashCheck(At(91f), 2));
        Assert.Single(manager.getDistanceEnemys(At(92.5f), 2));
    }

    [Fact]
    public void Dead_enemies_are_skipped_by_every_query()
    {
        var first = Standing(0, 1);
        first.addDamage(first.getMaxHP(), 1);
        // The ride from 12 to 21 passes 15 and 20. With 15 dead, the first living enemy passed is
        // the one at 20.
        Assert.Same(Standing(0, 2), manager.crashCheck(At(21), At(12), 1));
        Assert.Null(manager.crashCheck(At(15), 1));
        Assert.Equal(new[] { 10f, 20 }, Xs(manager.getDistanceEnemys(At(15), 6)));
        // From 15.5 the enemy at 20 is 4.5 away, while the one at 10 is 5.5 away and out of reach.
        Assert.Same(Standing(0, 2), manager.getVectorDistanceEnemy(At(15.5f), 5));
        Assert.Equal(new[] { 20f }, Xs(manager.crashOldPositionMultiple(At(21), At(12))));
        Assert.Equal(new[] { 10f, 20 }, Xs(manager.getDistanceEnemys(new List<Vector3> { At(15) }, 6)));
    }

    [Fact]
    public void The_sweep_over_many_returns_every_enemy_passed_in_the_players_wave()
    {
        Assert.Equal(new[] { 15f, 20, 25 }, Xs(manager.crashOldPositionMultiple(At(29), At(12))));
        // The ride ends exactly on the enemy at 25, so that one is not passed. This overload is
        // handed the wave instead of finding it from the position.
        Assert.Equal(new[] { 15f, 20 }, Xs(manager.crashOldPositionMultiple(At(25), At(12), manager.listEnemys[0])));
        // The player stands in wave 1 here, so wave 0's enemies are not looked at.
        Assert.Equal(new[] { 35f }, Xs(manager.crashOldPositionMultiple(At(36), At(12))));
    }

    [Fact]
    public void The_nearest_by_vector_counts_height_too()
    {
        Assert.Null(manager.getVectorDistanceEnemy(At(15, Ground + 3), 2));
        // The distance is the root of 0.5² + 1², about 1.12, and so within 2. In the line above,
        // the height of 3 alone is already too much.
        Assert.Same(Standing(0, 1), manager.getVectorDistanceEnemy(At(15.5f, Ground + 1), 2));
    }

    [Fact]
    public void Points_in_several_waves_see_every_wave_and_each_enemy_once()
    {
        // 20 and 21 both reach the enemy at 20, which must be listed once. The other two points
        // lie in waves 1 and 3.
        var points = new List<Vector3> { At(20), At(21), At(45), At(95) };
        Assert.Equal(new[] { 20f, 45, 95.005f }, Xs(manager.getDistanceEnemys(points, 1.5f)));
        Assert.Empty(manager.getDistanceEnemys(new List<Vector3>(), 5));
    }

    [Fact]
    public void A_point_in_a_wave_that_does_not_exist_finds_nothing()
    {
        // One more store than waves: the wave after it is not there.
        manager.listStorePositions.Add(At(99));
        // Past the fourth store the wave index is 4, while the waves run from 0 to 3. The boss at
        // 95.005 is within 5 of 99.5, yet it belongs to wave 3 and is not found.
        Assert.Null(manager.crashCheck(At(99.5f), At(90), 5));
        Assert.Null(manager.crashCheck(At(99.5f), 5));
        Assert.Empty(manager.crashOldPositionMultiple(At(99.5f), At(90)));
        Assert.Null(manager.getVectorDistanceEnemy(At(99.5f), 5));
        Assert.Empty(manager.getDistanceEnemys(At(99.5f), 5));
    }
}
