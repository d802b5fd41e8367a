/*
 * Checks what happens to pickups in a running stage: pieces entering the saved lists, power-ups
 * that run out, and the drops of the knight and the bosses. The tests call the scene's getItem and
 * dropEnemy directly, so no riding or fighting is needed, and then read the saved data, the
 * fighter's power or the live items of ItemManager.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

/// <summary>What the rider takes from the ground, and what defeated bosses leave there.</summary>
public class PickupTests
{
    static EquipmentData Helmet() =>
        new(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_C, 2, 0, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// The list holds sixteen pieces: with 15 held there is room for one more, with 16 the piece
    /// stays live and is not counted as picked.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void A_piece_goes_into_the_saved_list_unless_the_list_is_full_and_then_it_stays_on_the_ground(int held, bool taken)
    {
        using var run = new StageRun(1, data =>
        {
            while (data.listHelmets.Count < held) data.listHelmets.Add(Helmet());
        });
        run.WaitForEntrance();
        var items = ItemManager.Instance!;
        var item = items.createEquipment(run.Player.Transform.Position, 1f, Helmet())!;

        run.Scene.getItem(item);

        Assert.Equal(taken ? held + 1 : held, run.Data.listHelmets.Count);
        Assert.Equal(taken ? 1 : 0, run.Scene.getPiecesPicked());
        Assert.Equal(!taken, items.listLiveItems.Contains(item));
    }

    [Fact]
    public void A_power_up_taken_again_restarts_its_four_seconds_and_never_stacks()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var items = ItemManager.Instance!;
        int plain = run.Fighter.getPower();
        // Both random items are scripted as the attack power-up, so the second renews the first.
        GameRandom.ScriptInts((int)ItemState.TYPE_ITEM_ATTACK, (int)ItemState.TYPE_ITEM_ATTACK);

        run.Scene.getItem(items.createRandomItem(run.Player.Transform.Position, 1f)!);
        int boosted = run.Fighter.getPower();
        run.World.Step(180);
        run.Scene.getItem(items.createRandomItem(run.Player.Transform.Position, 1f)!);
        Assert.Equal(boosted, run.Fighter.getPower());
        // Now 330 steps after the first pickup, past its 240, yet only 150 after the second, so
        // the boost must still hold.
        run.World.Step(150);
        Assert.Equal(boosted, run.Fighter.getPower());
        // This makes 270 steps since the second pickup, beyond its four seconds.
        run.World.Step(120);

        Assert.True(boosted > plain);
        Assert.Equal(plain, run.Fighter.getPower());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_knight_always_leaves_one_piece_per_level(int level)
    {
        using var run = new StageRun(8, data => data.selectLevel = level);
        run.WaitForEntrance();
        var knight = run.Scene.initKnightEnemy()!;
        // Counted beforehand so that only pieces from this drop enter the difference.
        int before = EquipmentOnTheGround();

        run.Scene.dropEnemy(knight);

        Assert.Equal(level, EquipmentOnTheGround() - before);
    }

    [Fact]
    public void A_boss_makes_three_drop_tests_per_level()
    {
        using var run = new StageRun(1, data => data.selectLevel = 2);
        run.WaitForEntrance();
        // Seeded after the entrance, so random draws made on the way in do not shift the drop
        // tests.
        GameRandom.Seed(42);
        // The last enemy of the last wave is the boss.
        var boss = run.Enemies.listEnemys[^1][^1];
        Assert.Equal(EnemyType.TYPE_BOSS, boss.GetEnemyType());
        // Sixty kills leave about 65 pieces, well inside the pool of 100 pickups.
        const int kills = 60;
        for (int i = 0; i < kills; i++) run.Scene.dropEnemy(boss);
        // Six tests at 16 % × 1.126 each: about 1.08 pieces a kill (one test a kill would leave about 0.18).
        Assert.InRange(EquipmentOnTheGround() / (float)kills, 0.8f, 1.4f);
    }

    /// <summary>
    /// Counts equipment only, so power-ups dropped beside it do not distort the result.
    /// </summary>
    static int EquipmentOnTheGround() =>
        ItemManager.Instance!.listLiveItems.Count(i => i.getItemState() == ItemState.TYPE_EQUIPMENT);
}
