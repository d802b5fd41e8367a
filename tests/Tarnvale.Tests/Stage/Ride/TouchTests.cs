/*
 * Checks how TouchEvent turns the platform's pointer into began, moved and ended calls for the
 * stage. A test sets the pointer on the world's platform, then Frame steps the world so that the
 * input is read and runs touchUpdate, which calls the handlers of a Recorder. The recorded calls,
 * positions and collider names are compared at the end. Colliders and world points depend on a
 * camera, so the tests start from WorldWithCamera.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class TouchTests
{
    /// <summary>A touch event whose handlers write down what they were called with.</summary>
    sealed class Recorder
    {
        public readonly List<string> Calls = new();
        public readonly List<TouchPosition> Positions = new();
        public readonly List<string> HitNames = new();
        public readonly TouchEvent Touch;

        public Recorder()
        {
            Touch = new TouchEvent(
                (hits, t) => Record("began", hits, t),
                (hits, t) => Record("moved", hits, t),
                (hits, t) => Record("ended", hits, t));
        }

        /// <summary>
        /// The names of all calls go into one flat list, so a collider under a finger held for two
        /// frames would appear twice; a test that compares HitNames exactly should run a single
        /// touching frame.
        /// </summary>
        void Record(string call, List<Collider2D> hits, TouchPosition touch)
        {
            Calls.Add(call);
            Positions.Add(touch);
            foreach (var hit in hits) HitNames.Add(hit.Name);
        }
    }

    /// <summary>
    /// An orthographic size of 7.5 shows 15 units of height; on the 1280 by 720 screen that makes
    /// 48 pixels to a unit.
    /// </summary>
    static GameWorld WorldWithCamera()
    {
        var world = new GameWorld();
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 7.5f;
        return world;
    }

    /// <summary>One frame: the platform's pointer is read, then the stage's touch update runs.</summary>
    static void Frame(GameWorld world, Recorder recorder)
    {
        // The step must come first: touchUpdate works on the input that the step has read, so in
        // the other order it would see the previous frame's pointer.
        world.Step();
        recorder.Touch.touchUpdate();
    }

    [Fact]
    public void A_press_hold_move_and_release_give_began_moved_moved_ended()
    {
        using var world = WorldWithCamera();
        var recorder = new Recorder();

        world.Platform.PointerDown(900, 300);
        Frame(world, recorder);
        Assert.Equal(TouchPhase.Began, recorder.Touch.getTouchState());
        // The pointer has not moved since the last frame, yet a held finger still reports moved.
        Frame(world, recorder);
        Assert.Equal(TouchPhase.Moved, recorder.Touch.getTouchState());
        world.Platform.PointerMove(950, 300);
        Frame(world, recorder);
        world.Platform.PointerUp();
        Frame(world, recorder);
        // A frame after the release adds no call; it leaves the state at Canceled, which the last
        // assertion reads.
        Frame(world, recorder);

        Assert.Equal(new[] { "began", "moved", "moved", "ended" }, recorder.Calls);
        Assert.Equal(new TouchPosition(new Vector2(900, 300), Vector2.Zero), recorder.Positions[0]);
        // The second vector is the position of the frame before, here the held 900; on the first
        // call there is none, so it is zero.
        Assert.Equal(new TouchPosition(new Vector2(950, 300), new Vector2(900, 300)), recorder.Positions[2]);
        Assert.Equal(TouchPhase.Canceled, recorder.Touch.getTouchState());
    }

    [Fact]
    public void The_colliders_under_the_finger_come_with_the_call()
    {
        using var world = WorldWithCamera();
        var flag = new GameObject("flag");
        flag.Transform.Position = new Vector3(0f, 0f, 0f);
        flag.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        // This box is centred 8 units, or 384 pixels, right of the pressed point, so only the
        // flag's box, reaching from -1 to 1, is hit.
        var far = new GameObject("far");
        far.Transform.Position = new Vector3(8f, 0f, 0f);
        far.AddComponent<BoxCollider2D>();
        var recorder = new Recorder();

        // The screen's centre looks at the world origin.
        world.Platform.PointerDown(640, 360);
        Frame(world, recorder);

        Assert.Equal(new[] { "flag" }, recorder.HitNames);
    }

    [Fact]
    public void A_finger_on_the_user_interface_never_reaches_the_stage()
    {
        using var world = WorldWithCamera();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        var button = canvas.GameObject.CreateChild("button");
        var rect = button.AddComponent<RectTransform>();
        // Anchors and pivot at zero put the button in the lower left corner, covering pixels 0 to
        // 200 both ways, so the press at (100, 100) lands on it.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        var recorder = new Recorder();

        world.Platform.PointerDown(100, 100);
        Frame(world, recorder);
        // The second frame holds the finger down, so a moved call that slipped through without a
        // began would be caught too.
        Frame(world, recorder);
        world.Platform.PointerUp();
        Frame(world, recorder);
        Assert.Empty(recorder.Calls);

        // The same press beside the button is the stage's.
        world.Platform.PointerDown(900, 100);
        Frame(world, recorder);
        world.Platform.PointerUp();
        Frame(world, recorder);
        Assert.Equal(new[] { "began", "ended" }, recorder.Calls);
    }

    [Fact]
    public void A_disabled_touch_event_calls_nothing()
    {
        using var world = WorldWithCamera();
        var recorder = new Recorder();
        recorder.Touch.setEnabled(false);
        world.Platform.PointerDown(900, 300);
        Frame(world, recorder);
        world.Platform.PointerUp();
        Frame(world, recorder);
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void A_hold_cut_short_by_an_input_reset_still_ends_the_ride()
    {
        using var world = WorldWithCamera();
        var recorder = new Recorder();
        world.Platform.PointerDown(900, 300);
        Frame(world, recorder);
        Tarnvale.Engine.Input.GameInput.ResetInput();
        // Called without a step, so no new pointer input is read between the reset and the update
        // that has to report the end.
        recorder.Touch.touchUpdate();
        Assert.Equal(new[] { "began", "ended" }, recorder.Calls);
        Assert.Equal(TouchPhase.Canceled, recorder.Touch.getTouchState());
    }

    [Fact]
    public void The_world_point_of_a_touch_follows_the_camera()
    {
        using var world = WorldWithCamera();
        var touch = new TouchEvent();
        var point = touch.getTouchPositionObject(new Vector2(960, 360));
        // Pixel 960 is 320 right of the centre, a quarter of the screen's width. The view is 2 *
        // 7.5 * 1280 / 720 = 26.67 units wide, so the point lies at X 6.67.
        Assert.Equal(0.25f * 2f * 7.5f * 1280f / 720f, point.X, 3);
        Assert.Equal(0f, point.Y, 3);
    }
}
