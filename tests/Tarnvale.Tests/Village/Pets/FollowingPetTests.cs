using Tarnvale.Content;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

/// <summary>The equipped pet beside the rider, in the village and in a stage, and the screens `--open` shows.</summary>
public class FollowingPetTests
{
    const float RightX = 1000f, LeftX = 200f, MiddleY = 300f;

    [Theory]
    [InlineData(0, 3)]
    // Stage 2: the first stage's first enemies stand too close to the start for two seconds' free ride.
    [InlineData(2, 17)]
    public void The_equipped_pet_trails_the_rider_as_it_rides_and_turns_with_it(int stage, int picture)
    {
        using var run = new StageRun(stage, data =>
        {
            var pet = new PetData(EquipmentRank.TYPE_UNIQUE, 0, picture) { powerPer = 10f };
            data.listPets.Add(pet);
            data.selectPet = pet;
        });
        var follower = run.Scene.petComponent!;
        Assert.True(follower.GameObject.ActiveSelf);
        Assert.False(follower.figure!.ActiveSelf);
        run.WaitForEntrance();
        run.Step();
        Assert.True(follower.figure.ActiveSelf);
        Assert.Equal(run.Player.Transform.Position.X - RiderLayout.PetLead, follower.Transform.Position.X, 3);
        Assert.Equal(run.Player.Transform.Position.Y, follower.Transform.Position.Y);

        // Riding at 6 units a second (0.1 a frame) the pet keeps up where d × n × 0.01 is as much: d³ ≈ 10.
        run.World.Platform.PointerDown(RightX, MiddleY);
        run.Step(120);
        float behind = run.Player.Transform.Position.X - follower.Transform.Position.X;
        Assert.InRange(behind - RiderLayout.PetLead, 1.9f, 2.3f);
        Assert.False(follower.facesLeft);
        run.World.Platform.PointerUp();
        run.Step(120);
        behind = run.Player.Transform.Position.X - follower.Transform.Position.X;
        Assert.InRange(behind - RiderLayout.PetLead, 0f, 1f);

        run.World.Platform.PointerDown(LeftX, MiddleY);
        run.Step(60);
        Assert.True(follower.facesLeft);
        Assert.True(follower.Transform.Position.X > run.Player.Transform.Position.X);
        // The battle screen counts the pet's bonus.
        Assert.Equal(143, run.Fighter.getPower());
    }

    [Fact]
    public void Without_a_pet_none_is_shown()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        Assert.False(run.Scene.petComponent!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("pets")]
    [InlineData("boxstore")]
    public void The_screen_named_on_the_command_line_opens_over_the_village_once_it_has_started(string name)
    {
        using var world = new GameWorld();
        GameContent.Register();
        GameContent.Start(world.Host, 0, openScreen: name);
        BaseUI? Screen() => name == "pets" ? UIControlManager.Instance?.petInventoryUI : UIControlManager.Instance?.boxStoreUI;
        Assert.True(world.Host.StepUntil(() => Screen() is { } shown && shown.isOpen(), 600));
        Assert.Contains(name, ScreenOpeners.Names);
    }
}
