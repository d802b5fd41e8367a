/*
 * Drives the single pointer of the test platform and checks the touch GameInput makes of it: its
 * phase, position, movement and cancelling. Pointer calls take effect in the next world.Step,
 * after which the phase is read, so a script of n steps gives n phases. ResetInput differs in that
 * its effect is checked without a step in between.
 */
using System.Numerics;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Tests.Input;

public class PointerInputTests
{
    /// <summary>Runs one frame per script step ("down x y", "move x y", "up", "-" for nothing) and returns the phase seen in each.</summary>
    static List<PointerPhase> Play(TestWorld world, params string[] script)
    {
        var phases = new List<PointerPhase>();
        foreach (var step in script)
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "down": world.Platform.PointerDown(float.Parse(parts[1]), float.Parse(parts[2])); break;
                case "move": world.Platform.PointerMove(float.Parse(parts[1]), float.Parse(parts[2])); break;
                case "up": world.Platform.PointerUp(); break;
                case "interrupt": world.Platform.InterruptInput(); break;
            }
            world.Step();
            // TouchCount has to be asked first, because GetTouch throws when there is no touch;
            // such a frame is recorded as None.
            phases.Add(GameInput.TouchCount == 0 ? PointerPhase.None : GameInput.GetTouch(0).Phase);
        }
        return phases;
    }

    /// <summary>
    /// The steps are split at "|" and matched one to one with the expected phases. After an
    /// interrupt the press is dead: moving and lifting give None until a new "down". An interrupt
    /// after the lift has nothing to cancel and gives None.
    /// </summary>
    [Theory]
    [InlineData("down 10 10|-|move 20 10|-|up|-", "Began Stationary Moved Stationary Ended None")]
    [InlineData("move 5 5|down 5 5|up|down 6 6|up", "None Began Ended Began Ended")]
    [InlineData("down 1 1|move 2 2|move 3 3|up", "Began Moved Moved Ended")]
    [InlineData("down 1 1|interrupt|move 4 4|up|-|down 2 2", "Began Canceled None None None Began")]
    [InlineData("down 1 1|up|interrupt|down 3 3", "Began Ended None Began")]
    public void The_pointer_goes_through_its_phases_frame_by_frame(string script, string expected)
    {
        using var world = new TestWorld();
        var phases = Play(world, script.Split('|'));
        Assert.Equal(expected.Split(' ').Select(Enum.Parse<PointerPhase>), phases);
    }

    [Fact]
    public void A_touch_reports_its_position_and_its_movement_since_the_last_frame()
    {
        using var world = new TestWorld();
        world.Platform.PointerDown(100, 50);
        world.Step();
        world.Platform.PointerMove(130, 40);
        world.Step();
        var touch = GameInput.GetTouch(0);
        Assert.Equal(new Vector2(130, 40), touch.Position);
        // The difference between the two frames: 130 - 100 = 30 and 40 - 50 = -10.
        Assert.Equal(new Vector2(30, -10), touch.DeltaPosition);
        Assert.True(GameInput.PointerHeld);
        world.Platform.PointerUp();
        world.Step();
        Assert.Equal(PointerPhase.Ended, GameInput.GetTouch(0).Phase);
        Assert.False(GameInput.PointerHeld);
        // The frame of the lift still holds the touch, so that its Ended phase can be read
        // although the pointer is no longer held.
        Assert.Equal(1, GameInput.TouchCount);
        world.Platform.PointerMove(7, 8);
        world.Step();
        Assert.Equal(new Vector2(7, 8), GameInput.PointerPosition);   // known also with no button held
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    public void Only_the_first_touch_exists_and_only_while_there_is_one(int index, bool pressed)
    {
        using var world = new TestWorld();
        // Index 0 is tried without a press and the indexes 1 and -1 with one, so the first row
        // fails for want of a touch and the others for being out of range.
        if (pressed) world.Platform.PointerDown(1, 1);
        world.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => GameInput.GetTouch(index));
    }

    [Fact]
    public void Resetting_input_mid_press_cancels_the_touch_at_once_and_ignores_it_until_it_is_lifted()
    {
        using var world = new TestWorld();
        world.Platform.PointerDown(10, 10);
        // Two frames, so that the touch is past Began when it is reset.
        world.Step(2);
        GameInput.ResetInput();
        Assert.Equal(PointerPhase.Canceled, GameInput.GetTouch(0).Phase);
        Assert.False(GameInput.PointerHeld);
        // The pointer is still down on the platform here. Its move, its rest and even its lift
        // must stay unseen, with no Ended for a touch already canceled; only the new press begins
        // a touch.
        var later = Play(world, "move 30 30", "-", "up", "down 5 5");
        Assert.Equal(new[] { PointerPhase.None, PointerPhase.None, PointerPhase.None, PointerPhase.Began }, later);
    }

    [Fact]
    public void Resetting_input_with_no_press_changes_nothing_for_the_pointer()
    {
        using var world = new TestWorld();
        world.Step();
        GameInput.ResetInput();
        Assert.Equal(0, GameInput.TouchCount);
        // With no press to ignore, the very next one must count.
        Assert.Equal(new[] { PointerPhase.Began }, Play(world, "down 1 1"));
    }
}
