/*
 * Plays stage 1 with chosen set pieces and checks what each skill does to the enemies, the rider
 * and the running totals. `Wearing` writes the pieces into the saved selection before the run
 * starts, `RideRight` sends the rider towards the enemies, and `StepUntil` advances frames until
 * the effect shows or the limit runs out. In the picture numbers used here, 11 is fire, 12
 * machine, 13 blood, 14 ice and 15 lightning, while 1 starts no skill.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Skills;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Skills;

/// <summary>A rider wearing set pieces from the saved selection rides into stage 1 and its skills act.</summary>
public class SkillStageTests
{
    const float RightX = 1000f, MiddleY = 300f;
    /// <summary>
    /// Ten seconds counted in frames, at 60 a second.
    /// </summary>
    const int Seconds10 = 600;

    /// <summary>
    /// Takes the piece by reference so that the selection itself changes; a negative power keeps
    /// the one already there.
    /// </summary>
    static void Set(ref EquipmentData piece, int imageIndex, int power = -1)
    {
        piece.imageIndex = imageIndex;
        if (power >= 0) piece.power = power;
    }

    static StageRun Wearing(int helmet, int armor, int weapon, int horse, int weaponPower = -1) => new(1, data =>
    {
        Set(ref data.selectHelmet, helmet);
        Set(ref data.selectArmor, armor);
        Set(ref data.selectWeapon, weapon, weaponPower);
        Set(ref data.selectHorse, horse);
    });

    static void RideRight(StageRun run)
    {
        // The press comes only after the entrance has ended, and it is not lifted here, so it
        // stays held while the test steps on.
        run.WaitForEntrance();
        run.World.Platform.PointerDown(RightX, MiddleY);
    }

    /// <summary>
    /// Fails unless exactly one skill is running, so use it only in runs that wear a single set.
    /// </summary>
    static T Skill<T>(StageRun run) where T : BaseSkill => Assert.IsType<T>(Assert.Single(run.Fighter.listSkillObjects));

    static Enemy First(StageRun run, int index = 0) => run.Enemies.listEnemys[0][index];

    static bool Touched(Enemy e) => e.getHP() < e.getMaxHP();

    [Fact]
    public void The_saved_selection_starts_one_skill_per_worn_set_with_its_count()
    {
        using var run = Wearing(11, 14, 11, 15);
        Assert.Equal(new[] { KeyValuePair.Create("Fire", 2), KeyValuePair.Create("Ice", 1), KeyValuePair.Create("Lightning", 1) },
            SkillStats.getRunningSkills());
        Assert.Equal(0, SkillStats.Instance!.getSkillDamage());
    }

    [Fact]
    public void The_fire_trail_burns_the_enemies_the_rider_rides_into()
    {
        // Declared before the run so that it also hears errors logged while the stage starts and,
        // being disposed last, while it closes.
        using var log = new LogRecorder();
        using var run = Wearing(11, 11, 11, 11);
        RideRight(run);
        Assert.True(run.StepUntil(() => SkillStats.Instance!.getSkillDamage() > 0, Seconds10), "the trail burns");
        Assert.NotEmpty(Skill<FireHorse>(run).listVectors);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_fire_trail_burns_no_more_once_the_rider_has_fallen()
    {
        using var run = Wearing(11, 11, 11, 11);
        run.WaitForEntrance();
        var first = First(run);
        var at = run.Player.Transform.Position;
        // Sets the rider down 1.5 units short of the enemy, and the 20 frames that follow give the
        // trail time to act before the defeat.
        run.Player.Transform.Position = new(first.Transform.Position.X - 1.5f, at.Y, at.Z);
        run.Step(20);
        run.Scene.onGameOver();
        int hp = first.getHP();

        // The defeat plays a little over a game second before the village loads; a burn would come within it.
        Assert.True(run.StepUntil(() => run.Scene.IsDestroyed, 60 * 10), "the defeat leads back to the village");
        Assert.Equal(hp, first.getHP());
    }

    [Fact]
    public void The_ice_weakens_and_marks_the_first_enemy_touched()
    {
        using var run = Wearing(14, 14, 1, 1);
        RideRight(run);
        var first = First(run);
        int power = first.getPower();
        Assert.True(run.StepUntil(() => first.getDebufState(), Seconds10), "the rider reaches the first enemy");
        // The loss is cut to a whole number before it is subtracted: a power of 100 loses 17 and
        // leaves 83.
        Assert.Equal(power - (int)(0.1725f * power), first.getPower());
        // The mark is looked for only if the enemy outlived the contact that weakened it.
        if (first.isLife()) Assert.Contains(Skill<IceWeapon>(run).listDebuffs, m => m.target == first && m.obj!.ActiveSelf);
    }

    [Fact]
    public void The_machine_boost_raises_the_power_about_seven_seconds_into_the_stage()
    {
        using var run = Wearing(12, 1, 1, 1);
        int origin = run.Fighter.getPowerOrigin();
        Assert.True(run.StepUntil(() => run.Fighter.getPower() > origin, 60 * 8), "the boost begins");
        Assert.InRange(Time.GameTime, 6.9f, 7.2f);
        // The gain is rounded down: an origin of 210 gains 13, giving 223.
        Assert.Equal(origin + (int)(0.065f * origin), run.Fighter.getPower());
        run.Step(20);
        Assert.Equal(1f, run.Player.getSkillSpriteWeapon()!.Color.a, 2);
    }

    [Fact]
    public void The_blood_heals_the_rider_at_its_first_contact()
    {
        using var run = Wearing(13, 13, 13, 13);
        RideRight(run);
        // Adds the shield to the damage so that about 300 hit points are really lost, which leaves
        // room for a heal.
        run.Fighter.addDamage(run.Fighter.getShield() + 300);
        int hurt = run.Fighter.getPlayerNowHP();
        var effect = Skill<BloodWeapon>(run).Transform.GetChild(0).GameObject;
        Assert.True(run.StepUntil(() => effect.ActiveSelf, Seconds10), "the first contact heals");
        int heal = (int)(0.20927f * run.Fighter.getPlayerMaxHP());
        // The heal comes before the enemy's blow of the same contact.
        int blow = Math.Max(0, First(run).getPower() - run.Fighter.getShield());
        // The order matters near the cap. With a maximum of 2000, 1700 left and a blow of 40, the
        // heal of 418 stops at 2000 and the blow leaves 1960; the blow first would end at 2000.
        Assert.Equal(Math.Min(hurt + heal, run.Fighter.getPlayerMaxHP()) - blow, run.Fighter.getPlayerNowHP());
    }

    [Fact]
    public void The_lightning_strikes_on_from_the_first_enemy_and_its_kills_drop_coins()
    {
        // The high weapon power makes the chained strikes deadly, so one contact brings down three
        // enemies.
        using var run = Wearing(15, 15, 15, 15, weaponPower: 5000);
        RideRight(run);
        int coins = run.Data.coinCount;
        var first = First(run);
        Assert.True(run.StepUntil(() => !first.isLife(), Seconds10), "the rider reaches the first enemy");

        Assert.False(First(run, 1).isLife());
        Assert.False(First(run, 2).isLife());
        // An enemy of stage 1 drops 4 to 9 coins: three kills drop more than one can.
        Assert.InRange(run.Data.coinCount - coins, 3 * 4, 3 * 9);
        // Three circles and the two lines between them.
        Assert.Equal(5, Skill<LightWeapon>(run).activeImages.Count);
        // Each of the two links is rounded down before they are added; the touched enemy adds
        // nothing to the skill's total.
        Assert.Equal(2 * (int)(1.09503f * run.Fighter.getPowerOrigin()), SkillStats.Instance!.getSkillDamage());
    }
}
