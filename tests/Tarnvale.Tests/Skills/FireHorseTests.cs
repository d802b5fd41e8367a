/*
 * Checks the burning trail of the fire set: the damage it deals, how far it reaches and how long
 * its points last. Each test places its enemies, wears the fire pieces and then steps the world,
 * since the trail grows and burns only as time passes. Damage is read from the hit points an enemy
 * has lost, and the trail from the skill's own list of points.
 */
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Skills;

public class FireHorseTests : IDisposable
{
    readonly SkillWorld world = new();

    public void Dispose() => world.Dispose();

    static int Lost(Enemy e) => e.getMaxHP() - e.getHP();

    [Fact]
    public void One_fire_piece_at_power_200_burns_each_enemy_near_the_trail_for_17_once_a_second()
    {
        var near = world.Place(1.5f);
        var boss = world.Place(-3.5f, EnemyType.TYPE_BOSS);
        world.Wear(11, 1, 1, 1, power: 200);

        // The two steps straddle the first burn: nothing at 0.95 seconds, one burn at 1.05.
        world.Seconds(0.95f);
        Assert.Equal(0, Lost(near));
        world.Seconds(0.1f);
        // The standing rider left about ten trail points on one spot; each enemy burns once, not once per point.
        Assert.True(world.Skill<FireHorse>().listVectors.Count >= 9);
        Assert.Equal(17, Lost(near));
        Assert.Equal(17, Lost(boss));
        Assert.Equal(new[] { 17, 17 }, SkillWorld.ShownNumbers());
        world.Seconds(2f);
        // Two more seconds bring two more burns, and 3 × 17 = 51.
        Assert.Equal(51, Lost(near));
        // The statistics add up both enemies, 102 in all, so half of it is one enemy's loss.
        Assert.Equal(51, SkillStats.Instance!.getSkillDamage() / 2);
    }

    /// <summary>
    /// The distances lie just inside and just outside each reach, and -2.1 shows that it ends on
    /// the left side too.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.TYPE_1, 1.9f, true)]
    [InlineData(EnemyType.TYPE_1, 2.1f, false)]
    [InlineData(EnemyType.TYPE_1, -2.1f, false)]
    [InlineData(EnemyType.TYPE_BOSS, 3.9f, true)]
    [InlineData(EnemyType.TYPE_BOSS, 4.1f, false)]
    public void The_trail_reaches_2_in_x_and_a_boss_4(EnemyType kind, float x, bool burnt)
    {
        var enemy = world.Place(x, kind);
        world.Wear(11, 1, 1, 1);
        world.Seconds(1.1f);
        Assert.Equal(burnt, Lost(enemy) > 0);
    }

    [Fact]
    public void The_burn_keeps_the_damage_of_the_power_the_stage_began_with()
    {
        var near = world.Place(1f);
        world.Wear(11, 11, 1, 1, power: 200);
        // More power from a new pet does not rebuild the skills.
        world.Fighter.refreshPet(Tarnvale.Tests.Stage.Combat.Pieces.Pet(powerPer: 100));
        // The pet really did double the power, so an unchanged burn cannot come from a pet without
        // effect.
        Assert.Equal(400, world.Fighter.getPowerOrigin());
        world.Seconds(1.1f);
        // 0.1955 × 200 is 39.1, cut to 39; a burn taken from the new power of 400 would be 78.
        Assert.Equal((int)(0.1955f * 200), Lost(near));
    }

    [Fact]
    public void No_point_expires_in_the_first_five_seconds_then_the_oldest_goes_every_tenth_of_a_second()
    {
        world.Wear(11, 1, 1, 1);
        // This is the skill's live list, not a copy, so later reads see points come and go.
        var trail = world.Skill<FireHorse>().listVectors;
        float x = 0f;
        // Rides at 0.01 a frame, which is 0.6 a second, so points laid a tenth of a second apart
        // lie about 0.06 apart and can be told apart by X.
        void Ride(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                world.MoveRiderTo(x += 0.01f);
                world.Step();
            }
        }

        Ride(0.2f);
        float first = trail[0].X;
        Ride(4.8f);
        Assert.Equal(first, trail[0].X);
        // Five seconds at ten points a second make about 50, with a little room for frame
        // rounding.
        Assert.InRange(trail.Count, 48, 50);

        Ride(0.3f);
        Assert.True(trail[0].X > first, "the oldest points are gone after 5 seconds");
        int kept = trail.Count;
        float oldest = trail[0].X;
        Ride(1f);
        // One second later about ten more points went, and the trail keeps its length.
        Assert.InRange(trail[0].X - oldest, 0.5f, 0.7f);
        Assert.InRange(trail.Count, kept - 1, kept + 1);
    }

    [Fact]
    public void The_fire_effect_follows_the_rider()
    {
        world.Wear(11, 1, 1, 1);
        world.MoveRiderTo(12f);
        world.Step();
        var effect = world.Skill<FireHorse>().Transform.GetChild(0);
        Assert.Equal(12f, effect.Position.X);
        Assert.True(effect.GameObject.ActiveSelf);
    }
}
