/*
 * Checks the lightning skill's chain, marks and fades by calling `skillAttackCallback` directly
 * instead of riding into an enemy. Each test places enemies, wears one lightning piece, turns the
 * rider and strikes, then compares hit points and `activeImages`. xUnit builds a new instance of
 * the class for each test, so no test sees another's enemies or running fades.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Skills;

/// <summary>One lightning piece at power 200 strikes for 18.</summary>
public class LightWeaponTests : IDisposable
{
    readonly SkillWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up afresh at each use; it is null until `Wear` has put on a piece with picture 15.
    /// </summary>
    LightWeapon Lightning => world.Skill<LightWeapon>();

    static int Lost(Enemy e) => e.getMaxHP() - e.getHP();

    void FaceRight() => world.Rider.move(1f);

    void FaceLeft() => world.Rider.move(-1f);

    static bool Shown(SpriteRenderer mark) => mark.GameObject.ActiveSelf;

    [Fact]
    public void With_nobody_else_near_only_the_touched_enemy_is_marked_and_the_strike_still_sounds()
    {
        var touched = world.Place(1f);
        var far = world.Place(16.5f);
        world.Wear(15, 1, 1, 1);
        FaceRight();

        world.Fighter.skillAttackCallback(touched);

        var circle = Lightning.listCircleImages[0];
        Assert.Equal(new[] { circle }, Lightning.activeImages);
        Assert.True(Shown(circle));
        Assert.Equal(1f, circle.Color.a);
        // The circle stands half a unit past the enemy in the facing direction: 1 + 0.5 = 1.5.
        SkillWorld.AssertNear(new Vector3(1.5f, SkillWorld.Ground + 0.8f, touched.Transform.Position.Z - 9f), circle.Transform.Position);
        Assert.DoesNotContain(Lightning.listLineImages, Shown);
        Assert.Equal(0, Lost(touched));
        Assert.Equal(0, Lost(far));
        Assert.True(world.Playing("Skill_Lightning"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_strike_chains_from_the_touched_enemy_to_the_two_nearest_beyond_it(float d)
    {
        // Along the riding direction: one living enemy behind the rider, the rider, the touched one, three beyond.
        Enemy At(float along) => world.Place(along * d);
        var behind = At(-3f);
        var touched = At(1f);
        var first = At(4f);
        var second = At(7f);
        var third = At(10f);
        world.Wear(15, 1, 1, 1);
        if (d > 0) FaceRight(); else FaceLeft();
        // Puts the rider back at the origin after the turn, so the enemies' distances hold
        // whatever `move` did to its position.
        world.MoveRiderTo(0f);

        world.Fighter.skillAttackCallback(touched);

        // The touched enemy starts the chain but loses nothing to it. The two links go to 4 and 7;
        // the enemy at 10 is one too many, and the one at -3 lies behind.
        Assert.Equal(new[] { 0, 0, 18, 18, 0 }, new[] { behind, touched, first, second, third }.Select(Lost));
        var circles = Lightning.listCircleImages;
        var lines = Lightning.listLineImages;
        Assert.Equal(new[] { circles[0], lines[0], circles[1], lines[1], circles[2] }, Lightning.activeImages);
        Assert.All(Lightning.activeImages, m => Assert.True(Shown(m)));
        float y = SkillWorld.Ground + 0.8f;
        SkillWorld.AssertNear(new Vector3(4.5f * d, y, -9f), circles[1].Transform.Position);
        SkillWorld.AssertNear(new Vector3(7.5f * d, y, -9f), circles[2].Transform.Position);
        // A line is centred between the circles it joins: (1.5 + 4.5) / 2 = 3, then (4.5 + 7.5) /
        // 2 = 6.
        SkillWorld.AssertNear(new Vector3(3f * d, y, -8f), lines[0].Transform.Position);
        SkillWorld.AssertNear(new Vector3(6f * d, y, -8f), lines[1].Transform.Position);
        // The line picture is 3 long: each link spans 3.
        Assert.All(lines, l => Assert.Equal(1f, l.Transform.LocalScale.X, 4));
        Assert.Equal(36, SkillStats.Instance!.getSkillDamage());
        Assert.Equal(new[] { 18, 18 }, SkillWorld.ShownNumbers());
    }

    [Fact]
    public void The_marks_hold_half_a_second_then_fade_out_over_a_second()
    {
        var touched = world.Place(1f);
        world.Place(3f);
        world.Wear(15, 1, 1, 1);
        FaceRight();
        world.Fighter.skillAttackCallback(touched);

        world.Seconds(0.45f);
        Assert.All(Lightning.activeImages, m => Assert.Equal(1f, m.Color.a));
        // Now 1.55 seconds after the strike, just past the half second of hold and the second of
        // fade.
        world.Seconds(1.1f);
        Assert.All(Lightning.activeImages, m => Assert.Equal(0f, m.Color.a));
    }

    [Fact]
    public void A_second_strike_in_quick_succession_stops_the_first_ones_fades_and_hides_its_marks()
    {
        var touched = world.Place(1f);
        var next = world.Place(3f);
        var last = world.Place(5f);
        world.Wear(15, 1, 1, 1);
        FaceRight();
        world.Fighter.skillAttackCallback(touched);
        var lines = Lightning.listLineImages;
        world.Seconds(0.8f);
        Assert.True(lines[0].Color.a < 1f, "the first strike's marks are fading");

        // With both neighbours out of hit points the second strike has nobody to chain to, so a
        // line or further circle still shown could only be left over from the first.
        next.addDamage(next.getMaxHP(), 1f);
        last.addDamage(last.getMaxHP(), 1f);
        world.Fighter.skillAttackCallback(touched);

        Assert.All(lines, l => Assert.False(Shown(l) || Tweens.IsTweening(l)));
        Assert.False(Shown(Lightning.listCircleImages[1]) || Shown(Lightning.listCircleImages[2]));
        var circle = Lightning.listCircleImages[0];
        // This is 1.2 seconds after the first strike: had its fade survived, the circle would be
        // partly transparent by now.
        world.Seconds(0.4f);
        // Only the new strike's fade runs on the touched enemy's circle, and it waits half a second.
        Assert.Equal(1f, circle.Color.a);
    }
}
