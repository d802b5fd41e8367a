/*
 * Checks how mouse, focus and key states become pointer phases, positions and key presses.
 * ScriptedWindow replaces the real devices but passes them through RaylibInput, which remembers
 * the press from frame to frame. Each test starts a GameHost on an empty scene, sets Devices,
 * steps the host once and then reads GameInput, so a state only counts after the step that follows
 * it.
 */
using System.Numerics;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

/// <summary>The windowed platform's reading of the mouse, driven through the host with scripted device states.</summary>
public class WindowInputTests
{
    /// <summary>A platform whose devices are scripted, read through the windowed platform's own input logic.</summary>
    sealed class ScriptedWindow : IPlatform
    {
        /// <summary>
        /// One instance serves the whole run, because cancelling a press and ignoring its remainder
        /// depend on what earlier frames held.
        /// </summary>
        readonly RaylibInput input = new();
        /// <summary>
        /// Starts focused, with the cursor inside, no button down, the cursor at the window's top
        /// left and no keys held.
        /// </summary>
        public DeviceState Devices = new(true, true, false, Vector2.Zero, 0);
        public Letterbox View = Letterbox.Fit(1280, 720, 16f / 9f);

        public void Open() { }
        public float BeginFrame(out RawInput raw)
        {
            raw = input.Next(Devices, View);
            return 1f / 60f;
        }
        public bool InputInterrupted => input.Interrupted;
        public void Render() { }
        public bool CloseRequested => false;
        public IAudioBackend Audio { get; } = new SilentAudioBackend();
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    /// <summary>
    /// GetTouch is only asked when a touch exists; a frame without one reads as None.
    /// </summary>
    static PointerPhase Phase => GameInput.TouchCount == 0 ? PointerPhase.None : GameInput.GetTouch(0).Phase;

    /// <summary>
    /// Each frame is "focused cursorInside buttonDown" as 0/1 digits; the expected pointer phase follows it.
    /// </summary>
    [Theory]
    [InlineData("111 111 111 110 111", "Began Stationary Stationary Ended Began")]
    [InlineData("111 111 011 010 111 110", "Began Stationary Canceled None Began Ended")]
    [InlineData("111 111 101 101 100 111", "Began Stationary Canceled None None Began")]
    [InlineData("111 101 111 110", "Began Canceled None None")]
    [InlineData("011 111 110", "None Began Ended")]
    public void Losing_focus_or_the_cursor_mid_press_cancels_it_and_the_rest_of_the_press_is_ignored(string frames, string phases)
    {
        var window = new ScriptedWindow();
        using var host = new GameHost(window);
        Tarnvale.Engine.Core.Scenes.Register("Empty", () => { });
        host.Start("Empty");
        var seen = new List<string>();
        foreach (var f in frames.Split(' '))
        {
            // The cursor stays at one point, so a held press reads Stationary. In the fourth row
            // the cursor leaves and returns with the button still down, giving Canceled and then
            // None until release. In the last row the button went down before focus came, so
            // nothing was cancelled and the press begins with focus.
            window.Devices = new DeviceState(f[0] == '1', f[1] == '1', f[2] == '1', new Vector2(100, 100), 0);
            host.Step();
            seen.Add(Phase.ToString());
        }
        Assert.Equal(phases, string.Join(" ", seen));
    }

    [Fact]
    public void Pointer_positions_count_from_the_bottom_left_of_the_letterboxed_view()
    {
        var window = new ScriptedWindow { View = Letterbox.Fit(2000, 720, 16f / 9f) };
        using var host = new GameHost(window);
        Tarnvale.Engine.Core.Scenes.Register("Empty", () => { });
        host.Start("Empty");
        window.Devices = new DeviceState(true, true, true, new Vector2(400, 20), 0);
        host.Step();
        // The side bars are 360 wide, so x is 400 - 360 = 40, and y is flipped: 720 - 20 = 700.
        Assert.Equal(new Vector2(40, 700), GameInput.GetTouch(0).Position);
    }

    [Fact]
    public void Keys_held_when_focus_goes_are_let_go()
    {
        var window = new ScriptedWindow();
        using var host = new GameHost(window);
        Tarnvale.Engine.Core.Scenes.Register("Empty", () => { });
        host.Start("Empty");
        // Held keys travel as a bit mask, with the key's enum value as the bit position.
        int escape = 1 << (int)Key.Escape;
        window.Devices = new DeviceState(true, true, false, Vector2.Zero, escape);
        host.Step();
        Assert.True(GameInput.BackPressed);
        // The key's bit is still set and only focus is gone, so GetKey must turn false because of
        // the focus alone.
        window.Devices = new DeviceState(false, true, false, Vector2.Zero, escape);
        host.Step();
        Assert.False(GameInput.GetKey(Key.Escape));
        // The real release arrives while unfocused and must not register as another back press.
        window.Devices = new DeviceState(false, true, false, Vector2.Zero, 0);
        host.Step();
        Assert.False(GameInput.BackPressed);
    }
}
