using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;
using Tarnvale.Frame;

namespace Tarnvale.Tests.Frame;

public class StartTitleTests
{
    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(4.99f, true)]
    [InlineData(-4.99f, true)]
    [InlineData(-5.0f, false)]
    public void The_title_falls_only_when_the_rider_is_strictly_closer_than_five(float riderOffset, bool falls)
    {
        using var world = new GameWorld();
        var (title, piece, rider) = BuildTitle(riderOffset);
        world.Step();
        Assert.Equal(falls, title.isReleased);
        Assert.Equal(falls ? StartTitle.FallGravityScale : 0f, title.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(falls ? StartTitle.FallGravityScale : 0f, piece.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    [Fact]
    public void Once_released_it_never_acts_again()
    {
        using var world = new GameWorld();
        var (title, piece, rider) = BuildTitle(1f);
        world.Step();
        piece.GetComponent<Rigidbody2D>()!.GravityScale = 0.5f;
        rider.Transform.LocalPosition = title.Transform.Position;
        world.Step(3);
        Assert.Equal(0.5f, piece.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    static (StartTitle, GameObject, GameObject) BuildTitle(float riderOffset)
    {
        var rider = new GameObject("rider");
        rider.Transform.LocalPosition = new Vector3(10f + riderOffset, 0, 0);
        var holder = new GameObject("title");
        holder.Transform.LocalPosition = new Vector3(10f, 3f, 0);
        holder.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var piece = new GameObject("piece");
        piece.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var title = holder.AddComponent<StartTitle>();
        title.playerTransform = rider.Transform;
        title.listSubObjects.Add(piece);
        return (title, piece, rider);
    }
}
