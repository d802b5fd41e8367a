/*
 * Checks the frost set, which weakens an enemy's blow at the first contact and hangs a marker on
 * it from a pool of five. Contacts are reported straight to the fighter through
 * skillAttackCallback, and the tests read the pool in listDebuffs to see which marker belongs to
 * which enemy. Markers are placed at the contact, but they follow, hide and become free only when
 * the world steps, so a step comes before those checks.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Skills;

public class IceWeaponTests : IDisposable
{
    readonly SkillWorld world = new();

    public void Dispose() => world.Dispose();

    IceWeapon Ice => world.Skill<IceWeapon>();

    int Shown() => Ice.listDebuffs.Count(m => m.obj!.ActiveSelf);

    /// <summary>
    /// Single throws unless exactly one marker points at the enemy, so each use also checks that it
    /// was not marked twice.
    /// </summary>
    IceDebuff MarkerOf(Enemy e) => Ice.listDebuffs.Single(m => m.target == e);

    // A stage 1 boss of level 1 strikes for 100.
    [Theory]
    [InlineData(1, 93)]
    [InlineData(2, 83)]
    [InlineData(3, 61)]
    [InlineData(4, 9)]
    public void A_first_contact_weakens_the_enemys_blow_marks_it_and_plays_the_frost(int pieces, int blow)
    {
        var boss = world.Place(3f, EnemyType.TYPE_BOSS);
        Assert.Equal(100, boss.getPower());
        world.Wear(14, pieces > 1 ? 14 : 1, pieces > 2 ? 14 : 1, pieces > 3 ? 14 : 1);
        // The whole pool exists, hidden, before any contact, and its size does not depend on the
        // number of pieces.
        Assert.Equal(5, Ice.listDebuffs.Count);
        Assert.Equal(0, Shown());

        world.Fighter.skillAttackCallback(boss);

        Assert.Equal(blow, boss.getPower());
        Assert.True(world.Playing("Skill_Ice"));
        var marker = MarkerOf(boss);
        Assert.True(marker.obj!.ActiveSelf);
        Assert.Same(AssetManager.Instance!.LoadSprite("Effect/Skill/Ice/ice"), marker.image!.Sprite);
        SkillWorld.AssertNear(boss.Transform.Position, marker.obj.Transform.Position);
    }

    [Fact]
    public void A_second_contact_with_a_weakened_enemy_changes_nothing_and_is_silent()
    {
        var enemy = world.Place(3f);
        world.Wear(14, 1, 1, 1);
        world.Fighter.skillAttackCallback(enemy);
        int weakened = enemy.getPower();
        // The first contact's sound is silenced so that a sound heard afterwards can come only
        // from the second.
        world.StopSounds();

        world.Fighter.skillAttackCallback(enemy);

        Assert.Equal(weakened, enemy.getPower());
        Assert.False(world.Playing("Skill_Ice"));
        Assert.Equal(1, Shown());
    }

    [Fact]
    public void A_sixth_enemy_weakened_while_five_markers_show_goes_unmarked()
    {
        var enemies = new List<Enemy>();
        for (int i = 0; i < 6; i++) enemies.Add(world.Place(2f + i));
        world.Wear(14, 1, 1, 1);

        foreach (var e in enemies) world.Fighter.skillAttackCallback(e);

        // Running out of markers costs only the picture; the sixth enemy is weakened all the same.
        Assert.All(enemies, e => Assert.True(e.getDebufState()));
        Assert.Equal(5, Shown());
        Assert.DoesNotContain(Ice.listDebuffs, m => m.target == enemies[5]);
        // With no marker free, the search gives back an entry without an object instead of null,
        // so callers have to look at obj.
        Assert.Null(Ice.getIceDebuff().obj);
    }

    [Fact]
    public void A_marker_follows_its_enemy_and_goes_the_frame_after_it_dies_to_be_taken_again()
    {
        var first = world.Place(2f);
        var second = world.Place(3f);
        world.Wear(14, 1, 1, 1);
        world.Fighter.skillAttackCallback(first);
        var marker = MarkerOf(first).obj!;

        first.Transform.Position += new System.Numerics.Vector3(0.5f, 0f, 0f);
        world.Step();
        SkillWorld.AssertNear(first.Transform.Position, marker.Transform.Position);

        // Damage equal to the full hit points kills the enemy at once.
        first.addDamage(first.getMaxHP(), 1f);
        world.Step();
        Assert.False(marker.ActiveSelf);
        Assert.DoesNotContain(Ice.listDebuffs, m => m.target == first);

        world.Fighter.skillAttackCallback(second);
        // Being the same object shows that the marker was reused and no new one was made.
        Assert.Same(marker, MarkerOf(second).obj);
    }

    [Fact]
    public void An_enemy_revived_unweakened_by_a_store_loses_its_marker_and_can_be_weakened_again()
    {
        var enemy = world.Place(2f);
        world.Wear(14, 1, 1, 1);
        world.Fighter.skillAttackCallback(enemy);

        // The enemy is alive again but no longer weakened, so the marker has to go by the weakened
        // state and not only by death.
        enemy.restart(false);
        world.Step();

        Assert.Equal(0, Shown());
        // The frost of the first contact could still be playing and would make the check below
        // pass by itself.
        world.StopSounds();
        world.Fighter.skillAttackCallback(enemy);
        Assert.True(enemy.getDebufState());
        Assert.True(world.Playing("Skill_Ice"));
        Assert.Equal(1, Shown());
    }

    [Fact]
    public void The_search_for_a_free_marker_starts_where_the_last_one_ended()
    {
        var enemies = new List<Enemy>();
        for (int i = 0; i < 3; i++) enemies.Add(world.Place(2f + i));
        world.Wear(14, 1, 1, 1);
        world.Fighter.skillAttackCallback(enemies[0]);
        world.Fighter.skillAttackCallback(enemies[1]);
        // Marker 0 is freed, but the search goes on from marker 1 and takes marker 2.
        enemies[0].addDamage(enemies[0].getMaxHP(), 1f);
        world.Step();

        world.Fighter.skillAttackCallback(enemies[2]);

        // A search that began at the front would give 0 here, the marker just freed.
        Assert.Equal(2, Ice.listDebuffs.FindIndex(m => m.target == enemies[2]));
    }
}
