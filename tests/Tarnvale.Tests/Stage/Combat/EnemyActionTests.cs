/*
 * Checks the bobbing of an enemy's body parts by stepping a game world frame by frame and reading
 * the part's local height. Body builds an object with one moving part, the random pause is
 * scripted to zero, and onAction then starts the motion.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Combat;

public class EnemyActionTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose()
    {
        world.Dispose();
    }

    (EnemyAction action, Transform part) Body(bool easeOut)
    {
        var body = new GameObject("Body");
        var part = body.CreateChild("Wing").Transform;
        var action = body.AddComponent<EnemyAction>();
        // The flag reads backwards: true gives the plain swing, false the in-out-expo one.
        action.easeOut = easeOut;
        action.listFiles.Add(new MovePart { fileTransform = part, moveDistance = 0.2f });
        return (action, part);
    }

    // Half a second into the 2-second swing: the in-out-expo swing has barely left, the plain one is well down.
    [Theory]
    [InlineData(false, -0.05f, 0f)]
    [InlineData(true, -0.2f, -0.1f)]
    public void The_swing_eases_in_and_out_unless_told_to_keep_the_default(bool easeOut, float low, float high)
    {
        var (action, part) = Body(easeOut);
        // Has to come before onAction, so that the start is not put off by a random wait.
        GameRandom.ScriptFloats(0f);
        action.onAction();
        // Thirty frames make half a second; one more is stepped on top.
        world.Step(31);
        Assert.InRange(part.LocalPosition.Y, low, high);
    }

    [Fact]
    public void Each_part_goes_down_and_back_up_for_ever()
    {
        var (action, part) = Body(easeOut: true);
        GameRandom.ScriptFloats(0f);
        action.onAction();
        float lowest = 0f;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            world.Step();
            // The lowest point is gathered over five seconds because the frame on which it falls
            // is not fixed here.
            lowest = MathF.Min(lowest, part.LocalPosition.Y);
        }
        Assert.InRange(lowest, -0.2001f, -0.19f);
        world.Step(60 * 5);
        Assert.InRange(part.LocalPosition.Y, -0.02f, 0.0001f);   // ten seconds in, five swings: back near the top
    }
}
