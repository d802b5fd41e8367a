/*
 * Feeds key presses to the test platform and checks what GameInput reports after each frame. A
 * platform call only changes the state to be picked up; the answers are read after the next
 * world.Step, so each check follows the order key change, step, query. Play turns a script into a
 * compact text of the answers, and the other tests step by hand.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Tests.Input;

public class KeyInputTests
{
    /// <summary>For each frame of the script ("d" key down, "u" key up, "-" nothing): what GetKeyDown, GetKey and GetKeyUp said.</summary>
    static string Play(TestWorld world, Key key, string script)
    {
        var seen = new List<string>();
        foreach (char step in script)
        {
            if (step == 'd') world.Platform.KeyDown(key);
            if (step == 'u') world.Platform.KeyUp(key);
            world.Step();
            // The three answers are joined in the order D, H, U: a fresh press gives "DH", a key
            // still held "H", and the frame of release "U" without "H". A frame with no answer is
            // empty and becomes "." below, so "d--u-" reads "DH H H U .".
            seen.Add($"{(GameInput.GetKeyDown(key) ? "D" : "")}{(GameInput.GetKey(key) ? "H" : "")}{(GameInput.GetKeyUp(key) ? "U" : "")}");
        }
        return string.Join(" ", seen.Select(s => s == "" ? "." : s));
    }

    [Theory]
    [InlineData(Key.Space, "d--u-", "DH H H U .")]
    [InlineData(Key.Left, "dudu", "DH U DH U")]
    [InlineData(Key.F12, "-d-", ". DH H")]
    public void Key_down_and_key_up_are_true_only_in_the_frame_of_the_change(Key key, string script, string expected)
    {
        using var world = new TestWorld();
        Assert.Equal(expected, Play(world, key, script));
    }

    [Fact]
    public void Keys_are_read_apart_from_each_other()
    {
        using var world = new TestWorld();
        // A goes down one frame before D, so in the second frame A is merely held while D is new.
        world.Platform.KeyDown(Key.A);
        world.Step();
        world.Platform.KeyDown(Key.D);
        world.Step();
        Assert.True(GameInput.GetKey(Key.A));
        Assert.False(GameInput.GetKeyDown(Key.A));
        Assert.True(GameInput.GetKeyDown(Key.D));
        Assert.False(GameInput.GetKey(Key.W));
    }

    [Fact]
    public void Back_is_pressed_only_in_the_frame_escape_goes_down()
    {
        using var world = new TestWorld();
        var back = new List<bool>();
        world.Platform.KeyDown(Key.Escape);
        for (int i = 0; i < 3; i++)
        {
            world.Step();
            back.Add(GameInput.BackPressed);
        }
        world.Platform.KeyUp(Key.Escape);
        world.Step();
        back.Add(GameInput.BackPressed);
        world.Platform.KeyDown(Key.Enter);
        world.Step();
        back.Add(GameInput.BackPressed);
        Assert.Equal(new[] { true, false, false, false, false }, back);
        Assert.False(world.Host.HasEnded);   // the back key never closes the game by itself
    }

    [Fact]
    public void Lost_focus_forgets_held_keys_until_they_are_pressed_again()
    {
        using var world = new TestWorld();
        world.Platform.KeyDown(Key.Right);
        world.Step();
        world.Platform.InterruptInput();
        world.Step();
        // No KeyUp was sent: the interruption alone has to release the key.
        Assert.False(GameInput.GetKey(Key.Right));
        Assert.False(GameInput.GetKeyDown(Key.Right));
    }
}
