using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class DamageNumberTests
{
    static DamageManager Pool(int size = 10)
    {
        var damage = DamageManager.Instance!;
        damage.maxNumberCount = size;
        damage.initObjects();
        return damage;
    }

    static List<Number> ShownDigits(Numbers number) => number.listNumbers.Where(d => d.GameObject.ActiveSelf).ToList();

    [Theory]
    [InlineData(1234, "1234", new[] { -0.6f, -0.2f, 0.2f, 0.6f })]
    [InlineData(7, "7", new[] { 0f })]
    [InlineData(0, "0", new[] { 0f })]
    [InlineData(9_999_999, "9999999", new[] { -1.2f, -0.8f, -0.4f, 0f, 0.4f, 0.8f, 1.2f })]
    [InlineData(12_345_678, "9999999", new[] { -1.2f, -0.8f, -0.4f, 0f, 0.4f, 0.8f, 1.2f })]
    public void A_hit_shows_its_digits_centred_on_the_number(int value, string digits, float[] positions)
    {
        using var world = new ScreenWorld();
        var number = Pool().createActionDamage(value, Color.White, new Vector3(3f, 1f, 0f), 1f)!;

        var shown = ShownDigits(number);
        Assert.Equal(digits, string.Concat(shown.Select(d => d.render!.Sprite!.Name["Numbers/".Length..])));
        Assert.Equal(positions, shown.Select(d => MathF.Round(d.Transform.LocalPosition.X, 4)).ToArray());
    }

    [Fact]
    public void A_critical_hit_shows_tinted_and_doubled_above_the_enemy_in_front_of_the_scene()
    {
        using var world = new ScreenWorld();
        var critical = new Color(1f, 0.376f, 0.156f, 1f);
        var number = Pool().createActionDamage(50, critical, new Vector3(3f, 1f, 0f), 2f)!;

        Assert.Equal(new Vector3(3f, 3f, -8f), number.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), number.Transform.LocalScale);
        Assert.All(ShownDigits(number), d => Assert.Equal(critical, d.render!.Color));
        // The digits' spacing grows with the number's scale: 0.4 apart locally, 0.8 in the world.
        var shown = ShownDigits(number);
        Assert.Equal(0.8f, shown[1].Transform.Position.X - shown[0].Transform.Position.X, 4);
    }

    [Fact]
    public void A_number_rises_fades_in_its_second_second_and_then_returns_to_the_pool()
    {
        using var world = new ScreenWorld();
        var number = Pool().createActionDamage(88, Color.White, Vector3.Zero, 1f)!;

        world.Wait(0.9f);
        Assert.All(ShownDigits(number), d => Assert.Equal(1f, d.render!.Color.a));
        world.Wait(0.6f);
        Assert.All(ShownDigits(number), d => Assert.InRange(d.render!.Color.a, 0.2f, 0.8f));
        Assert.InRange(number.Transform.Position.Y, 2.5f, 3f);
        world.Wait(0.55f);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(3f, number.Transform.Position.Y, 2);

        // Taken again, it shows opaque digits from its new place.
        var again = DamageManager.Instance!.createActionDamage(5, Color.White, Vector3.Zero, 1f)!;
        Assert.All(ShownDigits(again), d => Assert.Equal(1f, d.render!.Color.a));
        Assert.Equal(2f, again.Transform.Position.Y);
    }

    [Fact]
    public void With_every_number_in_the_air_a_further_hit_shows_none()
    {
        using var world = new ScreenWorld();
        var damage = Pool(2);
        Assert.NotNull(damage.createActionDamage(1, Color.White, Vector3.Zero, 1f));
        Assert.NotNull(damage.createActionDamage(2, Color.White, Vector3.Zero, 1f));
        Assert.Null(damage.createActionDamage(3, Color.White, Vector3.Zero, 1f));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(999_999, 6)]
    [InlineData(int.MaxValue, 10)]
    public void Digits_are_counted_in_decimal(int value, int count) => Assert.Equal(count, Numbers.numDigits(value));
}
