/*
 * Runs a GameHost on a HeadlessBackend, with no window or device, and checks what the game sees of
 * scripted input and of the clock. Input is queued on the backend first, then RunFrames plays it,
 * while a hook in the InputDispatch stage records the host's input state once per frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Input;
using Platform.Tweens;

namespace Platform.Tests.Headless;

public class HeadlessBackendTests
{
    [Fact]
    public void Scripted_drag_gives_press_moves_and_release_one_per_frame()
    {
        var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
        var frames = new List<(Vector2 Position, bool Pressed, bool Held, bool Released, Vector2 Delta)>();
        // Pressed and Released hold for a single frame, so they have to be read inside the frame;
        // after RunFrames only the last state is left.
        host.Hooks.Register(FrameStage.InputDispatch, 0, "recorder", _ =>
        {
            var input = host.Input;
            frames.Add((input.PointerPosition, input.PointerPressed, input.PointerHeld, input.PointerReleased, input.PointerDelta));
        });

        // Five frames in all: the press, two moves of 200 / 2 = 100 units each, the release at the
        // end point, and one idle frame.
        backend.Drag(new Vector2(100, 100), new Vector2(100, 300), moveFrames: 2).Idle();
        host.RunFrames(5);

        Assert.Equal(
            [
                (new Vector2(100, 100), true, true, false),
                (new Vector2(100, 200), false, true, false),
                (new Vector2(100, 300), false, true, false),
                (new Vector2(100, 300), false, false, true),
                (new Vector2(100, 300), false, false, false),
            ],
            frames.Select(f => (f.Position, f.Pressed, f.Held, f.Released)));
        Assert.Equal([100f, 100f, 0f, 0f], frames.Skip(1).Select(f => f.Delta.Y));
        Assert.Equal(new Vector2(100, 100), host.Input.PointerPressPosition);
    }

    [Fact]
    public void Back_key_taps_for_one_frame()
    {
        var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
        var backs = new List<bool>();
        host.Hooks.Register(FrameStage.InputDispatch, 0, "recorder", _ => backs.Add(host.Input.BackPressed));
        backend.TapKey(Key.Escape);
        host.RunFrames(3);
        Assert.Equal([true, false, false], backs);
    }

    [Fact]
    public void Clock_advances_a_fixed_step_per_frame_and_screenshots_are_refused()
    {
        var backend = new HeadlessBackend(frameDelta: 0.25);
        using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
        host.RunFrames(4);
        // Four frames of 0.25 seconds make 1.0, whatever real time the test takes. The audio clock
        // below follows the same steps although no audio is available.
        Assert.Equal(1.0, backend.Clock.Now, 6);
        Assert.Equal(1.0, host.Time.UnscaledTime, 4);
        Assert.Equal(4, backend.RenderCount);
        Assert.False(backend.TakeScreenshot("/tmp/none.png"));
        Assert.False(backend.Audio.IsAvailable);
        Assert.Equal(1.0, backend.Audio.DspTime, 6);
    }
}
