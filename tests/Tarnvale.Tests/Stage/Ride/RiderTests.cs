/*
 * Runs the stage's rider on its own in a headless world and checks riding, mirroring, bounce,
 * gallop, knock-back, power-up countdowns, icons, defeat and dressing. Each test opens a world
 * first, then builds a rider with Rider, calls its methods directly and steps the world by whole
 * frames of a sixtieth of a second. State that changes at once is asserted right after the call,
 * while animations and countdowns are asserted after a frame count chosen around their length.
 * Tests of the horse pictures also fill an AssetManager before the horse is put on.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class RiderTests
{
    /// <summary>
    /// The rows at 9.95 below need a frame step above 0.05 to run into the strip end, so a much
    /// lower speed would stop them from testing the clamp.
    /// </summary>
    const float Speed = 6f;
    // One headless frame at speed 6 rides 0.1.
    const float FrameStep = Speed / 60f;

    /// <summary>
    /// Gives a rider on a strip from -10 to 10 at height -2.5. The height lets the tests see that
    /// riding leaves Y alone.
    /// </summary>
    static Player Rider(float x, float min = -10f, float max = 10f)
    {
        var player = RiderBuilder.Build();
        player.Transform.Position = new Vector3(x, -2.5f, 0f);
        player.settingSpeed(Speed);
        player.settingMoveSize(min, max);
        return player;
    }

    /// <summary>
    /// From 9.95 a step of 0.1 would reach 10.05 and is cut to 10; from 10 the rider stays put. In
    /// these clamped rows the old position and the last direction are still recorded.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, FrameStep)]
    [InlineData(0f, -1f, -FrameStep)]
    [InlineData(9.95f, 1f, 10f)]
    [InlineData(-9.95f, -1f, -10f)]
    [InlineData(10f, 1f, 10f)]
    public void A_ride_step_moves_by_speed_and_frame_time_and_stops_at_the_strip_ends(float start, float direction, float expected)
    {
        using var world = new GameWorld();
        var player = Rider(start);
        // The move below is checked with no frame after it, so the frame time it multiplies by
        // comes from this step.
        world.Step();

        player.move(direction);

        Assert.Equal(expected, player.Transform.Position.X, 4);
        Assert.Equal(-2.5f, player.Transform.Position.Y);
        Assert.Equal(new Vector3(start, -2.5f, 0f), player.getOldPosition());
        Assert.Equal(direction, player.getLastMoveDirection());
    }

    [Fact]
    public void Riding_left_mirrors_the_pictures_and_riding_right_turns_them_back()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        world.Step();
        player.move(-1f);
        Assert.Equal(-1f, player.imageObjectTransform!.LocalScale.X);
        // Riding left twice must leave the scale at -1; code that flipped the sign on each call
        // would turn the pictures back here.
        player.move(-1f);
        Assert.Equal(-1f, player.imageObjectTransform.LocalScale.X);
        player.move(1f);
        Assert.Equal(1f, player.imageObjectTransform.LocalScale.X);
    }

    [Fact]
    public void The_bounce_runs_while_riding_and_stop_puts_the_pictures_back()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        world.Step();
        player.move(1f);
        Assert.True(player.getMoveJumpActionState());
        world.Step(6);
        Assert.True(player.imageObjectTransform!.LocalPosition.Y > 0.05f, "the picture group jumps");

        player.stop();
        // Six frames, a tenth of a second, are enough for the group to land, and it must rest at
        // exactly zero so no offset builds up over repeated rides.
        world.Step(6);
        Assert.False(player.getMoveJumpActionState());
        Assert.Equal(Vector3.Zero, player.imageObjectTransform.LocalPosition);
    }

    /// <summary>A registry holding a horse picture and its gallop, as the kept content fills it from the art.</summary>
    static void HorseAssets(string standing)
    {
        // The registry lives on an object of the current world, so a world must be open before
        // this runs, and it must run before the rider is given its horse.
        var assets = new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        assets.addSprite(standing, ArtCatalogue.FindSprite(standing)!);
        for (int f = 0; f < HorseGallop.FrameCount; f++) assets.addSprite(HorseGallop.FrameKey(standing, f), ArtCatalogue.FindSprite(HorseGallop.FrameKey(standing, f))!);
    }

    [Fact]
    public void The_horse_gallops_under_the_bounce_while_riding_and_stands_again_when_the_rider_stops()
    {
        using var world = new GameWorld();
        const string standing = "Equipment/Horse/4";
        HorseAssets(standing);
        var player = Rider(0f);
        player.settingHorse(4);
        world.Step();
        Assert.Equal(standing, player.spriteHorse!.Sprite!.Name);

        var seen = new List<string>();
        bool bounced = false;
        // Two strides of riding.
        for (int frame = 0; frame < 48; frame++)
        {
            // Riding is asked for again before each frame, as a held finger does it.
            player.move(1f);
            world.Step();
            seen.Add(player.spriteHorse.Sprite!.Name);
            bounced |= player.imageObjectTransform!.LocalPosition.Y > 0.05f;
        }
        Assert.True(bounced, "the bounce runs on top of the gallop");
        // Keeps a name only where it differs from the one before, so a picture held for several
        // frames counts once: 0, 0, 1, 1 becomes 0, 1.
        var strides = seen.Where((name, i) => i == 0 || seen[i - 1] != name).ToList();
        // The order must start at gallop frame 0 and run through the whole cycle twice; Take
        // ignores a further picture that the last of the 48 frames may have begun.
        Assert.Equal(Enumerable.Range(0, 2 * HorseGallop.FrameCount).Select(f => HorseGallop.FrameKey(standing, f % HorseGallop.FrameCount)), strides.Take(2 * HorseGallop.FrameCount));

        player.stop();
        world.Step(5);
        Assert.Equal(standing, player.spriteHorse.Sprite!.Name);
        Assert.False(player.horseGallop!.isPlaying());
    }

    [Fact]
    public void A_horse_picture_without_a_gallop_keeps_its_picture_while_riding()
    {
        using var world = new GameWorld();
        var assets = new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        var plain = ArtCatalogue.FindSprite("Equipment/Horse/2")!;
        // Only the standing picture is registered, with no gallop frames, so the rider has to fall
        // back to it while the bounce still runs.
        assets.addSprite("Equipment/Horse/2", plain);
        var player = Rider(0f);
        player.settingHorse(2);
        player.move(1f);
        world.Step(10);
        Assert.Same(plain, player.spriteHorse!.Sprite);
        Assert.True(player.getMoveJumpActionState());
    }

    [Fact]
    public void A_knock_back_throws_the_rider_back_and_blocks_riding_until_it_ends()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        world.Step();
        player.move(1f);
        // Both values are taken after the ride step: the old position is where that step began,
        // and x is where the throw starts from.
        var before = player.getOldPosition();
        float x = player.Transform.Position.X;

        player.knockBack();
        world.Step();
        // This ride to the left falls inside the knock-back, so it must change neither the last
        // direction nor the old position.
        player.move(-1f);
        Assert.True(player.getKnockBackState());
        Assert.Equal(1f, player.getLastMoveDirection());
        Assert.Equal(before, player.getOldPosition());

        // With the frame above this makes eight frames, about 0.13 seconds, by which the throw has
        // to be over.
        world.Step(7);
        Assert.False(player.getKnockBackState());
        // Thrown against the riding direction by speed × 0.05.
        Assert.Equal(x - Speed * 0.05f, player.Transform.Position.X, 4);
        player.move(-1f);
        Assert.Equal(-1f, player.getLastMoveDirection());
    }

    /// <summary>
    /// Four seconds are 240 frames. Retaken at 120, the countdown would have ended 120 frames later
    /// without a restart; 230 frames on it still has about 10 left, and 20 more end it. The last
    /// 300 frames show that the first countdown does not fire as well.
    /// </summary>
    [Fact]
    public void A_power_up_taken_again_restarts_its_countdown_and_ends_once()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        int ended = 0;
        ActiveCallback onEnded = () => ended++;

        player.onActivePowerUp(onEnded, 4f);
        world.Step(120);
        player.onActivePowerUp(onEnded, 4f);
        world.Step(230);
        Assert.Equal(0, ended);
        Assert.True(player.getTimeActivePower() > 0f);

        world.Step(20);
        Assert.Equal(1, ended);
        Assert.Equal(0f, player.getTimeActivePower());
        world.Step(300);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The shield starts first but lasts 60 frames against 30 for the speed, so the callbacks must
    /// arrive in the reverse order of the calls.
    /// </summary>
    [Fact]
    public void The_power_ups_count_down_on_their_own_timers()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        var ended = new List<string>();
        player.onActiveShieldUp(() => ended.Add("shield"), 1f);
        player.onActiveSpeedUp(() => ended.Add("speed"), 0.5f);
        Assert.True(player.activeShield!.GameObject.ActiveSelf);
        world.Step(70);
        Assert.Equal(new[] { "speed", "shield" }, ended);
        // The callback here only records a name, so the aura is checked as hidden only after this
        // explicit call.
        player.offActiveShieldUp();
        Assert.False(player.activeShield.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The icon taken last sits at Z -7, in front, and the other is pushed back to -6. Taking the
    /// first one again swaps them and restarts its pop-up at scale 0 with full alpha, all before
    /// another frame runs.
    /// </summary>
    [Fact]
    public void A_retaken_icon_pops_up_again_in_front_of_the_one_shown_before()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        ActiveCallback none = () => { };
        player.onActivePowerUp(none, 4f);
        world.Step(40);
        Assert.Equal(1.5f, player.effectPower!.Transform.LocalScale.X, 3);
        world.Step(80);
        Assert.True(player.effectPower.Color.a < 1f, "the icon fades after it was shown");

        player.onActiveShieldUp(none, 4f);
        Assert.Equal(-7f, player.effectShield!.Transform.LocalPosition.Z);
        Assert.Equal(-6f, player.effectPower.Transform.LocalPosition.Z);

        player.onActivePowerUp(none, 4f);
        Assert.Equal(0f, player.effectPower.Transform.LocalScale.X);
        Assert.Equal(1f, player.effectPower.Color.a);
        Assert.Equal(-7f, player.effectPower.Transform.LocalPosition.Z);
        Assert.Equal(-6f, player.effectShield.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_defeated_rider_falls_apart_and_its_power_ups_vanish()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        player.onActivePowerUp(() => { }, 4f);
        // The places are read before the defeat because the pieces' landing points are offsets
        // from where they were worn.
        var horse = player.spriteHorse!.Transform.Position;
        var helmet = player.spriteHelmet!.Transform.Position;

        player.onDieAnimation();
        world.Step(130);

        Assert.False(player.activePower!.GameObject.ActiveSelf);
        Assert.False(player.effectPower!.GameObject.ActiveSelf);
        AssertNear(horse + new Vector3(-1f, 0.3f, 0f), player.spriteHorse.Transform.Position);
        Assert.Equal(45f, player.spriteHorse.Transform.LocalRotation, 3);
        AssertNear(helmet + new Vector3(-3.35f, 0.1f, 0f), player.spriteHelmet.Transform.Position);
        Assert.Equal(0f, player.spriteHelmet.Transform.LocalRotation);
        Assert.Equal(50f, player.spriteArmor!.Transform.LocalRotation, 3);
        Assert.Equal(30f, player.spriteWeapon!.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Dressing_clears_the_skill_overlays()
    {
        using var world = new GameWorld();
        var player = Rider(0f);
        // Gives the overlay a visible tint first, so the zero alpha below has to come from the
        // dressing.
        player.spriteSkillArmor!.Color = Color.Red;
        player.settingImage(1, 2, 3, 4, true);
        Assert.Equal(0f, player.spriteSkillArmor.Color.a);
        Assert.Null(player.spriteSkillArmor.Sprite);
    }

    /// <summary>
    /// Compares X and Y within 0.001 and leaves Z unchecked.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
    }

    [Fact]
    public void Each_piece_is_ringed_by_its_outline_behind_every_piece_and_the_ring_follows_its_picture()
    {
        using var world = new Screens.ScreenWorld();
        var player = Rider(0f);
        player.settingImage(3, 3, 3, 3, false);
        world.Step();
        foreach (var piece in new[] { player.spriteHorse!, player.spriteArmor!, player.spriteHelmet!, player.spriteWeapon! })
        {
            var outline = piece.GameObject.GetComponent<SilhouetteOutline>()!;
            Assert.Equal(4, outline.copies.Count);
            // The offsets along X and Y must add up to one outline width, so a copy shifted
            // straight along one axis passes while one shifted by a full width on both would count
            // double. The order is held below the horse's even for the copies of the other pieces.
            Assert.All(outline.copies, c =>
            {
                Assert.Same(piece.Sprite, c.Sprite);
                Assert.True(c.SortingOrder < RiderLayout.HorseOrder && c.SortingOrder > RiderLayout.AuraOrder);
                Assert.Equal(RiderLayout.OutlineWidth, MathF.Abs(c.Transform.LocalPosition.X) + MathF.Abs(c.Transform.LocalPosition.Y), 5);
            });
        }
        player.settingWeapon(12);
        // The copies are compared after a frame has run, which gives them the chance to take over
        // the new weapon picture.
        world.Step();
        Assert.All(player.spriteWeapon!.GameObject.GetComponent<SilhouetteOutline>()!.copies, c => Assert.Same(player.spriteWeapon.Sprite, c.Sprite));
        // Power-up auras draw behind the outline too.
        Assert.True(player.activePower!.SortingOrder < RiderLayout.OutlineOrder);
    }
}
