/*
 * Checks the damage numbers that rise over a struck enemy: their digits, size, colour, fading,
 * stacking and reuse. Pool prepares the DamageManager of the current ScreenWorld, and
 * createActionDamage hands out a pooled Numbers object or null when none is free. Time passes only
 * when a test waits or steps the world, so numbers created without a step between them belong to
 * the same frame. Box and ShownDigits turn a number into the area and the digits a player would
 * see.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class DamageNumberTests
{
    /// <summary>
    /// The size has to be set before initObjects, which builds the pool from it. ScreenWorld must
    /// already exist, because the manager is taken from its static Instance.
    /// </summary>
    static DamageManager Pool(int size = 10)
    {
        var damage = DamageManager.Instance!;
        damage.maxNumberCount = size;
        damage.initObjects();
        return damage;
    }

    /// <summary>
    /// A number keeps its digit objects between uses and deactivates the spare ones, so the list
    /// has to be filtered to get what is on screen.
    /// </summary>
    static List<Number> ShownDigits(Numbers number) => number.listNumbers.Where(d => d.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Digits stand 0.4 apart around zero: four of them span 3 * 0.4 = 1.2 and start at -0.6. Seven
    /// digits are the limit, so 12,345,678 shows as 9999999.
    /// </summary>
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

        // The number starts 2 units above the given point, so Y 1 becomes 3, and at depth -8
        // whatever depth was passed in.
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
        // Now 1.5 seconds in, halfway through the fade that runs over the second second, so the
        // alpha must be clearly between its ends.
        world.Wait(0.6f);
        Assert.All(ShownDigits(number), d => Assert.InRange(d.render!.Color.a, 0.2f, 0.8f));
        Assert.InRange(number.Transform.Position.Y, 2.5f, 3f);
        // At 2.05 seconds the number is back in the pool, having risen one unit from 2 to 3.
        world.Wait(0.55f);
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(3f, number.Transform.Position.Y, 2);

        // Taken again, it shows opaque digits from its new place.
        var again = DamageManager.Instance!.createActionDamage(5, Color.White, Vector3.Zero, 1f)!;
        Assert.All(ShownDigits(again), d => Assert.Equal(1f, d.render!.Color.a));
        // The reused number begins at 2 again, so neither the height nor the transparency of its
        // last flight carries over.
        Assert.Equal(2f, again.Transform.Position.Y);
    }

    [Fact]
    public void With_every_number_in_the_air_a_further_hit_shows_none()
    {
        using var world = new ScreenWorld();
        // A pool of two is empty after two hits, as no frame passes in which one could return.
        var damage = Pool(2);
        Assert.NotNull(damage.createActionDamage(1, Color.White, Vector3.Zero, 1f));
        Assert.NotNull(damage.createActionDamage(2, Color.White, Vector3.Zero, 1f));
        Assert.Null(damage.createActionDamage(3, Color.White, Vector3.Zero, 1f));
    }

    static DrawnBox Box(Numbers number)
    {
        number.worldBounds(out var min, out var max);
        return new DrawnBox(min, max);
    }

    [Fact]
    public void Numbers_shown_at_one_point_in_one_frame_stack_apart_and_stay_apart_as_they_rise()
    {
        using var world = new ScreenWorld();
        var damage = Pool();
        var at = new Vector3(4f, -4.5f, 0f);
        // A skill's blow, then the rider's, then a critical one, all on the same enemy in the same frame.
        var skill = damage.createActionDamage(75, Color.White, at, 1f)!;
        var rider = damage.createActionDamage(130, Color.White, at, 1f)!;
        var third = damage.createActionDamage(1600, GameScene.CriticalColor, at, 2f)!;
        // The first keeps its place; the later ones stand above it, a small gap apart.
        Assert.Equal(at.Y + DamageManager.RiseStart, skill.Transform.Position.Y, 4);
        // The lower edge of the second number rests on the upper edge of the first plus the gap,
        // so stacking goes by the drawn boxes and not by a fixed offset.
        Assert.Equal(Box(skill).Max.Y + DamageManager.StackGap, Box(rider).Min.Y, 3);
        // Ten samples over 100 frames, about 1.7 seconds, cover most of the two seconds a number
        // lives.
        for (int frame = 0; frame < 100; frame += 10)
        {
            Assert.False(Box(skill).Overlaps(Box(rider)), $"frame {frame}: the two blows overlap");
            Assert.False(Box(third).Overlaps(Box(rider)) || Box(third).Overlaps(Box(skill)), $"frame {frame}: the third overlaps");
            world.Step(10);
        }

        // A number in a later frame starts from the struck point again.
        world.Step();
        // The three earlier numbers are still in the air after 101 frames, so this shows that
        // stacking counts only the numbers created in the same frame.
        var later = damage.createActionDamage(5, Color.White, at, 1f)!;
        Assert.Equal(at.Y + DamageManager.RiseStart, later.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_critical_number_shows_the_large_digits_whose_pixels_are_the_worlds_own()
    {
        using var world = new ScreenWorld();
        var damage = Pool();
        var plain = ShownDigits(damage.createActionDamage(42, Color.White, Vector3.Zero, 1f)!);
        var critical = ShownDigits(damage.createActionDamage(42, GameScene.CriticalColor, new Vector3(20f, 0f, 0f), 2f)!);

        // The last character of the sprite's name is its digit, so each plain name must begin with
        // the ordinary prefix followed directly by that digit.
        Assert.All(plain, d => Assert.StartsWith(NumberPainter.Prefix + d.render!.Sprite!.Name[^1], d.render.Sprite.Name));
        Assert.All(critical, d => Assert.StartsWith(NumberPainter.LargePrefix, d.render!.Sprite!.Name));
        // A grid pixel of each covers one sixteenth of a unit on screen: the world's pixel, not a doubled one.
        var small = plain[0].render!.Sprite!;
        var large = critical[0].render!.Sprite!;
        // Dividing the pixel size by the draft's scale gives the count of grid pixels, and the
        // world width divided by that count is the width of one of them.
        float smallPixel = small.WorldSize.X / (small.PixelSize.X / SpriteDraft.DefaultScale);
        // The factor 2 is the scale at which the critical number is shown; the sprite itself does
        // not include it.
        float largePixel = 2f * large.WorldSize.X / (large.PixelSize.X / SpriteDraft.DefaultScale);
        Assert.Equal(1f / SpriteDraft.GridPixelsPerUnit, smallPixel, 5);
        Assert.Equal(1f / SpriteDraft.GridPixelsPerUnit, largePixel, 5);
        // Drawn at twice the size, the large digit is twice as wide on screen.
        Assert.Equal(2f * small.WorldSize.X, 2f * large.WorldSize.X * 1f, 3);
    }

    /// <summary>
    /// At normal scale a number may overlap the rider for a quarter of its rise; at double scale no
    /// overlapping frame is accepted.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0f)]
    public void A_number_over_an_enemy_in_contact_covers_the_riders_pictures_at_most_for_a_share_of_its_life(float scale, float share)
    {
        using var world = new ScreenWorld();
        var damage = Pool();
        var rider = RiderBuilder.Build();
        rider.Transform.Position = new Vector3(0f, StageSettings.GroundHeight, 0f);
        int worst = 0, frames = (int)(Numbers.RiseSeconds * 60f);
        // The tallest helmet, the enemy anywhere within the reach of a contact.
        for (int helmet = 1; helmet <= 15; helmet++)
            foreach (float gap in new[] { 0.3f, 0.6f, 1f })
            {
                rider.settingImage(helmet, 1, 1, 1, false);
                // The rider is measured one frame after the change of equipment, so the box
                // belongs to the helmet being tried.
                world.Step();
                var riderBox = DrawnBox.Of(rider.imageObjectTransform!.GameObject);
                // The box is raised by 0.2 to demand some room above the measured picture.
                riderBox = riderBox with { Max = riderBox.Max + new Vector2(0f, 0.2f) };
                var number = damage.createActionDamage(1600, Color.White, new Vector3(gap, StageSettings.GroundHeight, 0f), scale)!;
                int covering = 0;
                for (int f = 0; f < frames && number.GameObject.ActiveSelf; f++)
                {
                    if (Box(number).Overlaps(riderBox)) covering++;
                    world.Step();
                }
                // The worst single combination is kept, not a sum, so one bad pairing of helmet
                // and gap fails the test.
                worst = Math.Max(worst, covering);
                // The number is reset before the next of the 45 combinations draws from the same
                // pool of ten.
                number.resetNumbers();
            }
        Assert.True(worst <= share * frames, $"covers the rider for {worst} of {frames} frames");
    }

    /// <summary>
    /// Zero counts as one digit, since a hit of 0 still shows a 0. The largest int has ten digits,
    /// so the count itself is not held to the seven that are displayed.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(999_999, 6)]
    [InlineData(int.MaxValue, 10)]
    public void Digits_are_counted_in_decimal(int value, int count) => Assert.Equal(count, Numbers.numDigits(value));
}
