/*
 * Checks the healing of the blood set by reporting enemy contacts straight to the fighter, without
 * a real collision. The constructor wears one blood piece and takes 500 of the rider's 1000 hit
 * points, so a heal has room to show. Time moves only when a test steps the world, which lets the
 * tests place contacts on either side of the one second wait.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Skills;

/// <summary>The rider has 1000 hit points; one blood piece heals 17 of them (1.72 %).</summary>
public class BloodWeaponTests : IDisposable
{
    readonly SkillWorld world = new();
    readonly Enemy enemy;

    public BloodWeaponTests()
    {
        enemy = world.Place(1f);
        world.Wear(13, 1, 1, 1);
        world.Fighter.addDamage(500);
    }

    public void Dispose() => world.Dispose();

    int HP => world.Fighter.getPlayerNowHP();

    void Contact() => world.Fighter.skillAttackCallback(enemy);

    [Fact]
    public void A_contact_in_the_first_second_heals_nothing()
    {
        world.Seconds(0.9f);
        Contact();
        Assert.Equal(500, HP);
    }

    [Fact]
    public void Contacts_heal_at_most_once_a_second()
    {
        world.Seconds(1.1f);
        Contact();
        Assert.Equal(517, HP);
        world.Seconds(0.5f);
        Contact();
        Assert.Equal(517, HP);
        // Together with the half second before it, 1.1 seconds have passed since the last heal, so
        // this contact counts again.
        world.Seconds(0.6f);
        Contact();
        Assert.Equal(534, HP);
    }

    [Fact]
    public void A_heal_redraws_the_hit_point_bar()
    {
        var screens = new GameObject(nameof(UIControlManager)).AddComponent<UIControlManager>();
        var bar = new GameObject("GameUI");
        screens.gameUIComponent = bar.AddComponent<GameUI>();
        screens.gameUIComponent.hpImage = bar.CreateChild("HP").AddComponent<Image>();
        world.Seconds(1.1f);
        Contact();
        // 517 of 1000 hit points fill 0.517 of the bar.
        Assert.Equal(0.517f, screens.gameUIComponent.hpImage.FillAmount, 4);
    }

    [Theory]
    [InlineData(4, 209)]
    [InlineData(2, 39)]
    public void More_pieces_heal_more(int pieces, int heal)
    {
        // Wearing a new set starts the rider at full hit points again, so the constructor's blow
        // does not count: four pieces give 1000 - 500 + 209 = 709.
        world.Wear(13, 13, pieces > 2 ? 13 : 1, pieces > 3 ? 13 : 1);
        world.Fighter.addDamage(500);
        world.Seconds(1.1f);
        Contact();
        Assert.Equal(500 + heal, HP);
    }

    [Fact]
    public void A_heal_stops_at_the_maximum_and_shows_the_effect()
    {
        world.Fighter.settingNowHP();
        // Only 5 points are missing, so a heal of 17 would reach 1012 without the limit.
        world.Fighter.addDamage(5);
        world.Seconds(1.1f);
        Contact();
        Assert.Equal(1000, HP);
        var effect = world.Skill<BloodWeapon>().Transform.GetChild(0).GameObject;
        Assert.True(effect.ActiveSelf);
    }
}
