/*
 * Checks how PlayerManager takes blows, heals and decides on critical hits. The constructor builds
 * a player with simple numbers inside a new GameWorld, and each test then changes the current hit
 * points through addDamage and addHeal.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Stage;
using static Tarnvale.Tests.Stage.Combat.Pieces;

namespace Tarnvale.Tests.Stage.Combat;

public class PlayerDamageTests : IDisposable
{
    readonly GameWorld world = new();
    readonly PlayerManager m;

    // 100 hit points, shield 5, critical chance 7 %.
    public PlayerDamageTests()
    {
        m = PlayerManager.Instance!;
        m.initObjects(Piece(EquipmentType.TYPE_HELMET, hp: 100), Piece(EquipmentType.TYPE_ARMOR, shield: 5),
            Piece(EquipmentType.TYPE_WEAPON, power: 20, critical: 7), Horse(), NoPet, null, null);
        // initObjects works out the maximum but does not refill the current hit points, so this
        // call has to come after it to start the player at 100.
        m.settingNowHP();
    }

    public void Dispose()
    {
        world.Dispose();
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 0)]
    [InlineData(12, 7)]
    public void A_blow_loses_the_shield_and_never_heals(int blow, int taken)
    {
        // The return value is what got through the shield: 12 - 5 = 7, and 0 rather than a
        // negative number for a blow of 3.
        Assert.Equal(taken, m.addDamage(blow));
        Assert.Equal(100 - taken, m.getPlayerNowHP());
    }

    [Fact]
    public void Hit_points_fall_below_0_without_a_bound()
    {
        Assert.Equal(195, m.addDamage(200));
        Assert.Equal(-95, m.getPlayerNowHP());
        Assert.False(m.isLife());
    }

    [Fact]
    public void Exactly_0_hit_points_is_dead()
    {
        // 105 less the shield of 5 takes exactly the 100 hit points.
        m.addDamage(105);
        Assert.Equal(0, m.getPlayerNowHP());
        Assert.False(m.isLife());
    }

    [Fact]
    public void The_shield_power_up_counts_against_blows()
    {
        // Half as much again is 7.5, and the fraction is dropped.
        m.setActiveShield(true);           // shield 7
        Assert.Equal(3, m.addDamage(10));
    }

    [Fact]
    public void A_heal_stops_at_the_maximum_and_returns_what_was_asked()
    {
        m.addDamage(15);                   // 90 left
        // Only 10 points are missing, yet the call returns the 50 asked for. Callers can't read
        // the real gain from it.
        Assert.Equal(50, m.addHeal(50));
        Assert.Equal(100, m.getPlayerNowHP());
        m.addDamage(35);                   // 70 left
        Assert.Equal(20, m.addHeal(20));
        Assert.Equal(90, m.getPlayerNowHP());
    }

    /// <summary>
    /// The chance of 7 is itself a hit, so the bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(7f, true)]
    [InlineData(7.01f, false)]
    [InlineData(100f, false)]
    public void A_blow_is_critical_when_the_draw_is_at_most_the_chance(float draw, bool critical)
    {
        GameRandom.ScriptFloats(draw);
        Assert.Equal(critical, m.getCricialActive());
    }
}
