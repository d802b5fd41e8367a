/*
 * Checks the boost cycle of the machine set: a pause, a spell of extra power, and the pause again.
 * Tests follow it from outside through the fighter's power, the weapon's glow, the effect object
 * and the sound. The cycle starts when the set is worn, so the times given to the world count from
 * WearMachine, and with one piece the first boost runs from about 7 to 10 seconds.
 */
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Skills;
using static Tarnvale.Tests.Stage.Combat.Pieces;

namespace Tarnvale.Tests.Skills;

public class IceHeadTests : IDisposable
{
    readonly SkillWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fills the slots from the left with the set's pieces and leaves piece 1 in the rest.
    /// </summary>
    void WearMachine(int pieces, int power) =>
        world.Wear(12, pieces > 1 ? 12 : 1, pieces > 2 ? 12 : 1, pieces > 3 ? 12 : 1, power);

    /// <summary>
    /// Steps frame by frame and returns how many steps it took, 0 if the condition already holds.
    /// It fails after 20 seconds of game time, so a stalled cycle cannot hang the test.
    /// </summary>
    int FramesUntil(Func<bool> condition)
    {
        int frames = 0;
        while (!condition())
        {
            world.Step();
            Assert.True(++frames < 60 * 20, "the boost cycle keeps going");
        }
        return frames;
    }

    [Theory]
    [InlineData(1, 19, 7.0f, 3.0f)]
    [InlineData(4, 237, 6.4f, 3.3f)]
    public void At_power_300_the_boost_adds_its_share_for_its_time_after_each_pause(int pieces, int boost, float delay, float active)
    {
        WearMachine(pieces, 300);
        Assert.Equal(300, world.Fighter.getPower());

        // Three waits in a row measure the first pause, the boost and the second pause, each
        // starting on the frame where the last one ended.
        int wait = FramesUntil(() => world.Fighter.getPower() != 300);
        Assert.Equal(300 + boost, world.Fighter.getPower());
        int lasted = FramesUntil(() => world.Fighter.getPower() == 300);
        int pause = FramesUntil(() => world.Fighter.getPower() != 300);
        Assert.Equal(300 + boost, world.Fighter.getPower());

        // Frame steps of 1/60 s; the pause after a boost also waits the cycle's one frame.
        Assert.InRange(wait, delay * 60 - 1, delay * 60 + 2);
        Assert.InRange(lasted, active * 60 - 1, active * 60 + 2);
        Assert.InRange(pause, delay * 60, delay * 60 + 3);
    }

    [Fact]
    public void Each_boost_is_taken_from_the_power_of_its_moment()
    {
        WearMachine(1, 300);
        world.Seconds(7.1f);
        Assert.Equal(19, world.Skill<IceHead>().getPower());
        world.Fighter.refreshPet(Pet(powerPer: 100));
        // The running boost keeps its 19 although the power has just doubled.
        Assert.Equal(19, world.Skill<IceHead>().getPower());
        // At 17.1 seconds the second boost has just begun (7 + 3 + 7 = 17), now taken from a power
        // of 600.
        world.Seconds(10f);
        Assert.Equal(39, world.Skill<IceHead>().getPower());
        Assert.Equal(600 + 39, world.Fighter.getPower());
    }

    [Fact]
    public void A_boost_glows_over_the_weapon_shows_the_effect_and_sounds_and_all_of_it_fades_after()
    {
        WearMachine(1, 300);
        var weapon = world.Rider.getSkillSpriteWeapon()!;
        var effect = world.Skill<IceHead>().Transform.GetChild(0).GameObject;
        var glow = AssetManager.Instance!.LoadSprite("Effect/Skill/Machine/skill_weapon");
        Assert.Same(glow, weapon.Sprite);
        Assert.False(effect.ActiveSelf);

        // Clearing the sprites first means that the boost itself has to put the glow back.
        world.Rider.resetSkillSprites();
        world.Seconds(7.4f);
        Assert.Same(glow, weapon.Sprite);
        Assert.Equal(1f, weapon.Color.a, 3);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(1f, effect.Transform.LocalScale.X);
        Assert.True(world.Playing("Skill_Machine"));
        SkillWorld.AssertNear(new(world.Rider.Transform.Position.X, world.Rider.Transform.Position.Y, -8f), effect.Transform.Position);

        // This is 10.4 seconds in, past the end of the boost and its fade.
        world.Seconds(3f);
        Assert.Equal(0f, weapon.Color.a, 3);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_rebuild_during_a_boost_takes_the_glow_off_the_weapon()
    {
        WearMachine(1, 300);
        world.Seconds(7.1f);
        var weapon = world.Rider.getSkillSpriteWeapon()!;
        // The glow is still fading in, so the rebuild has to stop a running tween; left alone, it
        // would go on colouring the weapon.
        Assert.True(Tweens.IsTweening(weapon));

        world.Wear(1, 1, 1, 1, 300);
        world.Step();

        Assert.Empty(world.Fighter.listSkillObjects);
        Assert.Equal(300, world.Fighter.getPower());
        Assert.False(Tweens.IsTweening(weapon));
        Assert.Equal(0f, weapon.Color.a);
    }
}
