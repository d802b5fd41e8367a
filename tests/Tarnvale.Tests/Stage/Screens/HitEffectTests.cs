/*
 * Checks which pooled effect a weapon hit switches on, where it appears, what colour it takes and
 * how it comes free again. Each test opens a ScreenWorld, lets Pools fill the three rank pools of
 * the WorldParticleManager, and then calls createAttackParticle. The outcome is read from the
 * active flags of the pooled objects, so the pools must be filled before the first hit.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class HitEffectTests
{
    /// <summary>
    /// Sets the three limits before initObjects, which builds the pools from them. It needs a live
    /// ScreenWorld, as that registers the templates.
    /// </summary>
    static WorldParticleManager Pools(int size = 30)
    {
        var effects = WorldParticleManager.Instance!;
        effects.maxAttackNormalCount = effects.maxAttackUniqueCount = effects.maxAttackLegendaryCount = size;
        effects.initObjects();
        return effects;
    }

    static int Busy(List<ParticleLiveCheck> pool) => pool.Count(e => e.GameObject.ActiveSelf);

    [Theory]
    [InlineData(EquipmentRank.TYPE_NORMAL, 1, 0, 0)]
    [InlineData(EquipmentRank.TYPE_UNIQUE, 0, 1, 0)]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, 0, 0, 1)]
    [InlineData(EquipmentRank.TYPE_SUPERLEGENDARY, 0, 0, 1)]
    public void A_hit_plays_the_effect_of_the_weapons_rank(EquipmentRank rank, int normal, int unique, int legendary)
    {
        using var world = new ScreenWorld();
        var effects = Pools();
        var at = new Vector3(4f, 1.7f, -5f);
        // Legendary ranks get picture 13, one of the set pictures 11 to 15 whose colours are
        // tested below. The comparison relies on the declared order of the ranks.
        effects.createAttackParticle(at, ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, rank, rank >= EquipmentRank.TYPE_LEGENDARY ? 13 : 4));

        Assert.Equal((normal, unique, legendary), (Busy(effects.listAttackNormalObjects), Busy(effects.listAttackUniqueObjects), Busy(effects.listAttackLegendaryObjects)));
        var played = effects.listAttackNormalObjects.Concat(effects.listAttackUniqueObjects).Concat(effects.listAttackLegendaryObjects).Single(e => e.GameObject.ActiveSelf);
        Assert.Equal(at, played.Transform.Position);
        Assert.True(played.myParticle!.IsAlive());
    }

    [Theory]
    [InlineData(11, 255, 106, 0)]
    [InlineData(12, 255, 255, 255)]
    [InlineData(13, 204, 18, 18)]
    [InlineData(14, 116, 229, 255)]
    [InlineData(15, 181, 204, 255)]
    public void A_legendary_hit_takes_the_colour_of_the_weapons_set(int imageIndex, int r, int g, int b)
    {
        using var world = new ScreenWorld();
        var effects = Pools();
        effects.createAttackParticle(Vector3.Zero, ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_SUPERLEGENDARY, imageIndex));
        // The particle systems are listed in the same order as their objects, so one index serves
        // both lists.
        int index = effects.listAttackLegendaryObjects.FindIndex(e => e.GameObject.ActiveSelf);
        Assert.All(effects.listAttackLegendarySystem[index]!.listParticles, p => Assert.Equal(Color.FromBytes(r, g, b), p.StartColor));
    }

    [Fact]
    public void A_spent_effect_switches_itself_off_and_serves_the_next_hit()
    {
        using var world = new ScreenWorld();
        var effects = Pools(2);
        var weapon = ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, 2);
        effects.createAttackParticle(Vector3.Zero, weapon);
        effects.createAttackParticle(Vector3.Zero, weapon);
        // With two objects in the pool, the third hit finds none free and the pool does not grow.
        effects.createAttackParticle(Vector3.Zero, weapon);
        Assert.Equal(2, Busy(effects.listAttackNormalObjects));

        // The limit of 120 frames is two seconds of game time.
        Assert.True(world.StepUntil(() => Busy(effects.listAttackNormalObjects) == 0, 120));
        effects.createAttackParticle(Vector3.Zero, weapon);
        Assert.Equal(1, Busy(effects.listAttackNormalObjects));
    }
}
