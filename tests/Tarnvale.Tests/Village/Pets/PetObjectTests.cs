/*
 * Checks how a pet follows its rider, hops or hovers, and picks its picture, shadow and drawing
 * order. Following() builds a pet and a target in a headless world and joins them with
 * settingPetObject. Some tests call follow directly for a single exact step, while others move the
 * target and let the world's frames drive the pet. Calling settingPetObject again changes the
 * picture on the same pet, which several tests rely on.
 */
using System.Numerics;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

public class PetObjectTests
{
    /// <summary>
    /// Height the pet is built at; following changes its X and leaves this Y alone.
    /// </summary>
    const float Ground = -4.5f;

    /// <summary>A pet of <paramref name="picture"/> set to follow a target standing at x = 0.</summary>
    static (ScreenWorld World, PetObject Pet, GameObject Target) Following(int picture)
    {
        PetObject? pet = null;
        GameObject? target = null;
        var world = new ScreenWorld(() =>
        {
            pet = PetBuilder.Build(Ground);
            target = new GameObject("Rider");
        });
        // One frame passes before settingPetObject, so the pet is set up on an object that has
        // already lived through a frame.
        world.Step();
        pet!.settingPetObject(new PetData(EquipmentRank.TYPE_NORMAL, 0, picture), target, false);
        return (world, pet, target!);
    }

    /// <summary>
    /// The rows pin the rounding: the squared distance becomes a whole number before it is
    /// multiplied, and an exact half goes to the even neighbour.
    /// </summary>
    [Theory]
    // d = 3: n = 9, 3 × 9 × 0.01.
    [InlineData(3f, 0.27f)]
    // d² = 2.25 rounds to 2: 1.5 × 2 × 0.01.
    [InlineData(1.5f, 0.03f)]
    // d² = 2.5 is a half: it goes to the even 2, not 3.
    [InlineData(1.5811388f, 0.031622775f)]
    // d² = 3.5 goes to the even 4.
    [InlineData(1.8708287f, 0.07483315f)]
    // At the dead zone's edge and inside it the pet rests.
    [InlineData(1f, 0f)]
    [InlineData(0.4f, 0f)]
    public void One_frame_moves_the_pet_by_d_times_the_nearest_whole_d_squared_times_a_hundredth(float distance, float step)
    {
        var (world, pet, target) = Following(3);
        using var _ = world;
        target.Transform.Position = new Vector3(distance, 0f, 0f);
        // follow is called directly, with no world step, so exactly one move is measured.
        pet.follow(distance, PetObject.FrameSeconds);
        Assert.Equal(step, pet.Transform.Position.X, 5);
        // moveState must be true just when the pet has moved, so the rows at distance 1 and 0.4
        // expect false.
        Assert.Equal(step > 0f, pet.moveState);
    }

    [Fact]
    public void Behind_a_rider_far_away_a_step_stops_at_the_rider_rather_than_flying_past_it()
    {
        var (world, pet, _) = Following(3);
        using var _w = world;
        // 20 × 400 × 0.01 = 80 would carry it 60 units past, and the next step further still.
        pet.follow(20f, PetObject.FrameSeconds);
        Assert.Equal(20f, pet.Transform.Position.X, 4);
    }

    [Fact]
    public void Slowed_time_slows_the_pet_as_it_slows_everything_else()
    {
        var (world, pet, _) = Following(3);
        using var _w = world;
        // A fifth of a frame's time gives a fifth of the step: 0.27 × 0.2 = 0.054.
        pet.follow(3f, PetObject.FrameSeconds * 0.2f);
        Assert.Equal(0.054f, pet.Transform.Position.X, 5);
    }

    [Fact]
    public void The_pet_stands_on_the_ground_under_the_rider_and_follows_it_frame_by_frame_at_game_speed()
    {
        var (world, pet, target) = Following(3);
        using var _ = world;
        Assert.Equal(new Vector3(0f, Ground, 0f), pet.Transform.Position);
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        // A whole world frame gives the same 0.27 as the direct call, which shows that the pet is
        // moved once per frame.
        world.Step();
        Assert.Equal(0.27f, pet.Transform.Position.X, 4);
        world.Step(300);
        float x = pet.Transform.Position.X;
        // The pet stops inside the dead zone, at most 1 unit short of the rider, and never ends
        // beyond it.
        Assert.InRange(3f - x, 0f, 1f);
        Assert.False(pet.moveState);
        Assert.Equal(Ground, pet.Transform.Position.Y);
    }

    [Fact]
    public void A_walking_pet_hops_while_it_moves_and_lands_back_on_its_feet_when_it_rests_facing_its_rider()
    {
        var (world, pet, target) = Following(3);
        using var _ = world;
        var picture = pet.getPetImage()!.Transform;
        target.Transform.Position = new Vector3(-4f, 0f, 0f);
        // Six frames are enough to be in the middle of a hop, with the picture off the ground.
        world.Step(6);
        Assert.True(pet.moveActionState);
        Assert.True(pet.facesLeft);
        Assert.NotEqual(0f, picture.LocalPosition.Y);
        world.Step(300);
        Assert.False(pet.moveActionState);
        // The hop moves the picture's local position, so it must return to exactly zero or the pet
        // would rest in the air.
        Assert.Equal(Vector3.Zero, picture.LocalPosition);
        // Half a unit to the right lies inside the dead zone: the pet does not walk, yet it must
        // still turn round.
        target.Transform.Position = new Vector3(pet.Transform.Position.X + 0.5f, 0f, 0f);
        world.Step();
        Assert.False(pet.facesLeft);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void A_flying_pet_hovers_higher_in_the_world_than_in_the_pet_screen_and_bobs_without_end(bool inventory, float height)
    {
        var (world, pet, _) = Following(8);
        using var _w = world;
        // The picture is set again without a target, so the inventory flag alone decides the base
        // height of 1 or 2.
        pet.settingPetObject(new PetData(EquipmentRank.TYPE_UNIQUE, 0, 8), null, inventory);
        var picture = pet.getPetImage()!.Transform;
        Assert.Equal(height, picture.LocalPosition.Y);
        // The bob rises for 60 frames and falls for 60, so a full round takes 120.
        world.Step(60);
        Assert.Equal(height + PetObject.BobHeight, picture.LocalPosition.Y, 3);
        world.Step(60);
        Assert.Equal(height, picture.LocalPosition.Y, 3);
        // 330 frames are two full rounds and 90 frames more, which is halfway down; a bob that had
        // ended would rest at the base height.
        world.Step(60 * 5 + 30);
        Assert.InRange(picture.LocalPosition.Y, height + 0.01f, height + PetObject.BobHeight);
        Assert.False(pet.moveActionState);
    }

    [Fact]
    public void Picture_zero_is_no_pet_picture_21_casts_the_large_shadow_and_an_unknown_picture_shows_nothing_but_its_shadow()
    {
        var (world, pet, _) = Following(3);
        using var _w = world;
        Assert.True(pet.GameObject.ActiveSelf);
        Assert.Same(pet.listShadowImages[0], pet.shadow!.Sprite);
        Assert.Equal(PetBuilder.WalkOrder, pet.getPetImage()!.SortingOrder);

        // Picture 21 switches to the second shadow sprite; picture 3 above uses the first.
        pet.settingPetObject(new PetData(EquipmentRank.TYPE_SUPERLEGENDARY, 0, 21), null, false);
        Assert.Same(pet.listShadowImages[1], pet.shadow.Sprite);
        pet.settingPetObject(new PetData(EquipmentRank.TYPE_SUPERLEGENDARY, 0, 23), null, false);
        Assert.Equal(PetBuilder.FlyOrder, pet.getPetImage()!.SortingOrder);
        // The outline copies are drawn one order below the picture, so they must follow it when a
        // flying picture raises the order.
        Assert.Equal(PetBuilder.FlyOrder - 1, pet.outline!.copies[0].SortingOrder);

        pet.settingPetObject(new PetData(EquipmentRank.TYPE_NORMAL, 0, 99), null, false);
        Assert.Null(pet.getPetImage()!.Sprite);
        // A frame with no sprite must pass without an exception.
        world.Step();

        // A default PetData has picture 0, which turns the whole pet object off.
        pet.settingPetObject(default, null, false);
        Assert.False(pet.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pet_hides_while_its_rider_is_off_the_road()
    {
        var (world, pet, target) = Following(3);
        using var _ = world;
        // The test looks at the pet's figure; one frame after each change of the rider is enough
        // to hide or show it.
        target.SetActive(false);
        world.Step();
        Assert.False(pet.figure!.ActiveSelf);
        target.SetActive(true);
        world.Step();
        Assert.True(pet.figure.ActiveSelf);
    }
}
