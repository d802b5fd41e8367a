/*
 * Checks how PlayerManager derives its stats from four pieces, a pet and the power-ups. Build
 * hands the pieces to initObjects, which sums them and applies the pet's rates; the power-ups then
 * act on that result when a stat is read. Each test has to create its GameWorld before calling
 * Build, because Build fetches PlayerManager.Instance.
 */
using Tarnvale.Rules;
using Tarnvale.Stage;
using static Tarnvale.Tests.Stage.Combat.Pieces;

namespace Tarnvale.Tests.Stage.Combat;

public class PlayerStatsTests
{
    /// <summary>
    /// The standard set adds up to power 10 + 5 + 80 + 12 = 107, critical 7, hit points 120 + 330 +
    /// 50 = 500, shield 3 + 8 = 11 and speed 0.75 + 2.5 = 3.25. Changing a number here moves the
    /// expected values in several tests.
    /// </summary>
    static readonly EquipmentData helmet = Piece(EquipmentType.TYPE_HELMET, power: 10, critical: 1.5f, hp: 100, shield: 2,
        speed: 0.5f, addPower: 5, addCritical: 0.5f, addHp: 20, addShield: 1, addSpeed: 0.25f);
    static readonly EquipmentData armor = Piece(EquipmentType.TYPE_ARMOR, hp: 300, shield: 6, addHp: 30, addShield: 2);
    static readonly EquipmentData weapon = Piece(EquipmentType.TYPE_WEAPON, power: 80, critical: 4, addPower: 12, addCritical: 1);
    static readonly EquipmentData horse = Piece(EquipmentType.TYPE_HORSE, hp: 50, speed: 2, addSpeed: 0.5f);

    /// <summary>
    /// A slot left null gets its standard piece, not an empty one. A test that needs a stat from
    /// one piece alone must therefore pass blank pieces for the others.
    /// </summary>
    static PlayerManager Build(PetData pet, EquipmentData? h = null, EquipmentData? a = null, EquipmentData? w = null, EquipmentData? r = null)
    {
        var manager = PlayerManager.Instance!;
        manager.initObjects(h ?? helmet, a ?? armor, w ?? weapon, r ?? horse, pet, null, null);
        return manager;
    }

    [Fact]
    public void Stats_are_the_sums_of_the_pieces_base_and_added_values()
    {
        using var world = new GameWorld();
        var m = Build(NoPet);
        Assert.Equal(107, m.getPowerOrigin());
        Assert.Equal(7f, m.getCriticalOrigin(), 4);
        Assert.Equal(500, m.getPlayerMaxHP());
        Assert.Equal(11, m.getShieldOrigin());
        Assert.Equal(3.25f, m.getSpeed(), 4);
        Assert.Equal(107, m.getPower());
        Assert.Equal(11, m.getShield());
    }

    [Fact]
    public void A_pet_raises_each_stat_by_its_rate_and_the_integer_stats_drop_the_fraction()
    {
        using var world = new GameWorld();
        var m = Build(Pet(powerPer: 10, criticalPer: 20, shieldPer: 50, speedPer: 10, hpPer: 3));
        Assert.Equal(117, m.getPowerOrigin());     // 107 + 10.7
        // 7 raised by 20 percent. Unlike power, shield and hit points, critical and speed keep
        // their fraction.
        Assert.Equal(8.4f, m.getCriticalOrigin(), 4);
        Assert.Equal(16, m.getShieldOrigin());     // 11 + 5.5
        Assert.Equal(3.575f, m.getSpeed(), 4);
        Assert.Equal(515, m.getPlayerMaxHP());     // 500 + 15
    }

    [Fact]
    public void A_pet_with_picture_0_is_no_pet_whatever_its_rates()
    {
        using var world = new GameWorld();
        var m = Build(Pet(powerPer: 50, criticalPer: 50, shieldPer: 50, speedPer: 50, hpPer: 50, imageIndex: 0));
        Assert.Equal(107, m.getPowerOrigin());
        Assert.Equal(7f, m.getCriticalOrigin(), 4);
        Assert.Equal(11, m.getShieldOrigin());
        Assert.Equal(3.25f, m.getSpeed(), 4);
        Assert.Equal(500, m.getPlayerMaxHP());
    }

    /// <summary>
    /// With a power of 1000, a tenth of a percent is worth exactly one point: 0.1 gives 1001 and 1
    /// gives 1010, while 0.09 leaves 1000.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 1000)]
    [InlineData(0.1f, 1001)]
    [InlineData(1f, 1010)]
    public void A_pet_rate_below_a_tenth_changes_nothing(float rate, int expectedPower)
    {
        using var world = new GameWorld();
        var m = Build(Pet(powerPer: rate), w: Piece(EquipmentType.TYPE_WEAPON, power: 1000), h: Helmet(), a: Armor(), r: Horse());
        Assert.Equal(expectedPower, m.getPowerOrigin());
    }

    /// <summary>
    /// Added values may be negative. 30 - 30 = 0 and 10 - 25 = -15 both end at 1, so a player never
    /// starts with a maximum of 0 or less.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, -30)]
    [InlineData(10, -25)]
    public void Hit_points_summing_to_0_or_less_give_1(int hp, int addHp)
    {
        using var world = new GameWorld();
        var m = Build(NoPet, h: Piece(EquipmentType.TYPE_HELMET, hp: hp, addHp: addHp), a: Armor(), w: Weapon(), r: Horse());
        Assert.Equal(1, m.getPlayerMaxHP());
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.15f, 0.15f)]
    public void Speed_of_a_tenth_or_less_becomes_a_tenth(float speed, float expected)
    {
        using var world = new GameWorld();
        // The helmet has to be replaced as well, since the standard one alone would bring a speed
        // of 0.75 and hide the lower limit.
        var m = Build(NoPet, r: Piece(EquipmentType.TYPE_HORSE, speed: speed), h: Helmet(), a: Armor(), w: Weapon());
        Assert.Equal(expected, m.getSpeed(), 5);
    }

    [Fact]
    public void Power_ups_raise_power_shield_and_speed_by_half_truncated_but_not_critical()
    {
        using var world = new GameWorld();
        // The odd values make the dropped fraction visible: 101 × 1.5 = 151.5 gives 151, and 3 ×
        // 1.5 = 4.5 gives 4.
        var m = Build(NoPet, w: Piece(EquipmentType.TYPE_WEAPON, power: 101, critical: 7), a: Piece(EquipmentType.TYPE_ARMOR, shield: 3),
            r: Piece(EquipmentType.TYPE_HORSE, speed: 2), h: Helmet());
        m.setActivePower(true);
        m.setActiveShield(true);
        m.setActiveSpeed(true);
        Assert.Equal(151, m.getPower());
        Assert.Equal(4, m.getShield());
        Assert.Equal(3f, m.getSpeed(), 5);
        Assert.Equal(7f, m.getCritical(), 5);
        // The Origin getters leave the power-ups out.
        Assert.Equal(101, m.getPowerOrigin());

        m.setActivePower(false);
        m.setActiveShield(false);
        m.setActiveSpeed(false);
        // Switching off gives exactly 101 again. Dividing the truncated 151 by 1.5 could not, so
        // the base value has to stay untouched while a power-up runs.
        Assert.Equal(101, m.getPower());
        Assert.Equal(3, m.getShield());
        Assert.Equal(2f, m.getSpeed(), 5);
    }

    [Fact]
    public void Rebuilding_the_stats_keeps_the_current_hit_points_and_the_power_ups()
    {
        using var world = new GameWorld();
        var m = Build(NoPet);
        m.settingNowHP();
        m.addDamage(111);                 // 100 through a shield of 11
        m.setActivePower(true);

        // Equipping a new weapon in mid-fight runs the whole build again. It must not heal the
        // player, so the 400 left from 500 stay, and the running power-up applies to the new sum
        // of 315.
        m.initObjects(helmet, armor, Piece(EquipmentType.TYPE_WEAPON, power: 300), horse, NoPet, null, null);

        Assert.Equal(400, m.getPlayerNowHP());
        Assert.Equal(472, m.getPower());      // (10 + 5 + 300) × 1.5
    }

    [Fact]
    public void The_held_pieces_are_copies()
    {
        using var world = new GameWorld();
        var h = helmet;
        var m = Build(NoPet, h: h);
        // Tries both directions: the piece handed in is changed after the build, and the piece
        // handed out is changed after the read. Neither may reach the manager, whose helmet keeps
        // its power of 10.
        h.power = 9999;
        var held = m.getHelmetData();
        held.power = 5000;
        Assert.Equal(10, m.getHelmetData().power);
        Assert.Equal(107, m.getPowerOrigin());
    }
}
