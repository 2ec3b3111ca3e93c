/*
 * Drives a game host one frame at a time on a headless backend, with the test's own thread as the
 * main thread. Tests boot a recording bootstrap or attach logging components, run frames, and
 * compare the recorded calls with the expected order. Within a frame the order is input hooks,
 * fixed steps or updates, tweens, then late work; queued actions and awaited continuations wait
 * for a frame to run them. The backend supplies the clock, focus and quit request, which tests
 * change between frames.
 */
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;

namespace Platform.Tests.Core;

public class GameHostTests
{
    /// <summary>
    /// Without fixedDelta the host follows the backend's clock, which moves 0.02 s a frame. Each
    /// host gets its own TweenManager, so tweens started in one test cannot step in another.
    /// </summary>
    private static (GameHost Host, HeadlessBackend Backend) NewHost(float? fixedDelta = null)
    {
        var backend = new HeadlessBackend(frameDelta: 0.02);
        var host = new GameHost(backend, new GameHostOptions { FixedDeltaTime = fixedDelta, Tweens = new TweenManager() });
        return (host, backend);
    }

    /// <summary>
    /// Keeps the callbacks in the order they arrive. Each name is added before the optional body
    /// runs, so a body that throws still leaves its entry.
    /// </summary>
    private sealed class RecordingBootstrap : IGameBootstrap
    {
        public readonly List<string> Calls = new();
        public Func<Task>? StartBody;
        public Action? UpdateBody;

        public void Awake(GameHost host) => Calls.Add("awake");
        public Task Start()
        {
            Calls.Add("start");
            // Without a body the start is complete at once and holds nothing up.
            return StartBody?.Invoke() ?? Task.CompletedTask;
        }
        public void Update()
        {
            Calls.Add("update");
            UpdateBody?.Invoke();
        }
        public void OnApplicationFocus(bool hasFocus) => Calls.Add($"focus:{hasFocus}");
        public void OnApplicationPause(bool paused) => Calls.Add($"pause:{paused}");
        public void OnApplicationQuit() => Calls.Add("quit");
        public void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Awaited_continuation_resumes_on_the_main_thread_in_the_next_frame()
    {
        var (host, _) = NewHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var log = new List<(string Step, int Frame, int Thread)>();
        var bootstrap = new RecordingBootstrap
        {
            StartBody = async () =>
            {
                log.Add(("before", host.Time.FrameCount, Environment.CurrentManagedThreadId));
                // Yield posts the rest of the method to the current synchronization context, which
                // the host runs in its next frame: "before" is logged in frame 1, "after yield" in
                // frame 2.
                await Task.Yield();
                log.Add(("after yield", host.Time.FrameCount, Environment.CurrentManagedThreadId));
                await Task.Run(() => Thread.Sleep(10));
                log.Add(("after pool work", host.Time.FrameCount, Environment.CurrentManagedThreadId));
            },
        };
        host.Boot(bootstrap);

        host.RunFrames(2);
        Assert.Equal([("before", 1, mainThread), ("after yield", 2, mainThread)], log);

        // The thread-pool work completes off the main thread; its continuation waits for a later pump.
        for (var i = 0; i < 200 && log.Count < 3; i++)
        {
            // At most 200 rounds of 5 ms, about a second of sleeping; if the continuation never
            // comes, the count check below fails instead of the test hanging.
            Thread.Sleep(5);
            host.RunFrame();
        }
        Assert.Equal(3, log.Count);
        Assert.Equal(mainThread, log[2].Thread);
        Assert.True(host.StartTask!.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Body yields before it logs, so its entry can only come from the continuation. The log is
    /// therefore empty after the call and gets its entry in frame 1, the first frame run.
    /// </summary>
    [Fact]
    public async Task Code_called_in_the_main_context_from_outside_the_loop_resumes_in_the_next_frame_and_the_caller_keeps_its_context()
    {
        var (host, _) = NewHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var outside = SynchronizationContext.Current;
        var log = new List<(int Frame, int Thread)>();
        async Task<int> Body()
        {
            await Task.Yield();
            log.Add((host.Time.FrameCount, Environment.CurrentManagedThreadId));
            return 7;
        }

        var task = host.InMainContext(Body);

        // The host's context is in place only during the call; left behind, it would send the
        // test's own awaits to a loop that nobody runs.
        Assert.Same(outside, SynchronizationContext.Current);
        Assert.Empty(log);
        host.RunFrame();
        Assert.Equal([(1, mainThread)], log);
        // Completion is checked before the await, so the await returns at once and never waits for
        // a further frame.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(7, await task);
    }

    [Fact]
    public void Throwing_update_is_logged_and_the_loop_goes_on()
    {
        var (host, _) = NewHost();
        var updates = 0;
        var tweenSteps = 0;
        host.Boot(new RecordingBootstrap
        {
            UpdateBody = () =>
            {
                // Counted before the throw, so failed updates are included.
                updates++;
                throw new InvalidOperationException("boom");
            },
        });
        // The late stage follows the update within a frame, so five runs of this hook show that
        // the exception did not cut the rest of the frame short.
        host.Hooks.Register(FrameStage.Late, 0, "after update", _ => tweenSteps++);

        Assert.Equal(5, host.RunFrames(5));
        Assert.Equal(5, updates);
        Assert.Equal(5, tweenSteps);
    }

    [Fact]
    public void Dispatch_queue_runs_actions_queued_from_other_threads_on_the_main_thread()
    {
        var (host, _) = NewHost();
        var ranOn = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            // Four threads queue 25 actions each, 100 in all. The list has no lock, which works
            // because the actions append to it only on the main thread, one after another.
            for (var i = 0; i < 25; i++) host.Dispatcher.Queue(() => ranOn.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // All threads have been joined, so everything is queued by now, and still nothing may run
        // before a frame.
        Assert.Empty(ranOn);
        host.RunFrame();
        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(host.MainThreadId, id));
    }

    [Fact]
    public void Held_pacing_runs_frames_unpaced_until_released_or_its_frames_are_spent_and_keeps_a_rate_set_meanwhile()
    {
        var (host, backend) = NewHost();
        Assert.Equal(60, backend.TargetFrameRate);

        // While held, the backend's rate is 0 and the 30 set below is only remembered. Two frames
        // leave one of the three; the third spends the hold and passes 30 to the backend.
        host.HoldPacing(3);
        host.TargetFrameRate = 30;
        Assert.Equal((true, 0), (host.PacingHeld, backend.TargetFrameRate));
        host.RunFrames(2);
        Assert.Equal(0, backend.TargetFrameRate);
        host.RunFrame();
        Assert.Equal((false, 30), (host.PacingHeld, backend.TargetFrameRate));

        // Released after one of 100 frames: the release ends the hold early and restores the rate
        // without another frame.
        host.HoldPacing(100);
        host.RunFrame();
        host.ReleasePacing();
        Assert.Equal((false, 30), (host.PacingHeld, backend.TargetFrameRate));
        // Released, a rate set now is the backend's at once; no hold of no frames begins.
        host.TargetFrameRate = 50;
        host.HoldPacing(0);
        Assert.Equal((false, 50), (host.PacingHeld, backend.TargetFrameRate));
    }

    /// <summary>
    /// The test's thread created the host, so the action runs inside Queue itself and no frame is
    /// needed.
    /// </summary>
    [Fact]
    public void Action_queued_on_the_main_thread_runs_at_once()
    {
        var (host, _) = NewHost();
        var ran = false;
        host.Dispatcher.Queue(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void Frame_order_puts_input_dispatch_before_update_and_late_hooks_after_tweens()
    {
        var (host, _) = NewHost();
        var order = new List<string>();
        var bootstrap = new RecordingBootstrap { UpdateBody = () => order.Add("update") };
        host.Boot(bootstrap);
        // Late is registered before input, the reverse of the expected order, so the result must
        // come from the stages and not from the order of registration.
        host.Hooks.Register(FrameStage.Late, 10, "layout", _ => order.Add("late"));
        host.Hooks.Register(FrameStage.InputDispatch, 0, "ui events", _ => order.Add("input"));
        host.Tweens.To(() => 0f, _ => order.Add("tween"), 1f, 10f);

        host.RunFrame();

        Assert.Equal(["input", "update", "tween", "late"], order);
    }

    [Fact]
    public void Hooks_sharing_a_stage_and_order_are_refused()
    {
        var (host, _) = NewHost();
        // Two hooks with equal stage and order would have no defined sequence. The message names
        // the hook already holding the place, so the clash can be found.
        host.Hooks.Register(FrameStage.Late, 5, "first", _ => { });
        var e = Assert.Throws<InvalidOperationException>(() => host.Hooks.Register(FrameStage.Late, 5, "second", _ => { }));
        Assert.Contains("first", e.Message);
    }

    [Fact]
    public void Time_scales_delta_and_variable_step_follows_the_clock()
    {
        var (host, backend) = NewHost();
        host.RunFrame();
        Assert.Equal(0.02f, host.Time.DeltaTime, 5);

        // Half of the new 0.04 s is 0.02 s, the same DeltaTime as in the first frame; only the
        // unscaled value shows that the clock's step doubled.
        host.Time.TimeScale = 0.5f;
        backend.FrameDelta = 0.04;
        host.RunFrame();
        Assert.Equal(0.04f, host.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.02f, host.Time.DeltaTime, 5);
        Assert.Equal(2, host.Time.FrameCount);
    }

    [Fact]
    public void Fixed_step_ignores_the_clock()
    {
        var (host, backend) = NewHost(fixedDelta: 0.1f);
        // The clock claims 3 s a frame, but three frames of the fixed 0.1 s give 0.3 s.
        backend.FrameDelta = 3;
        host.RunFrames(3);
        Assert.Equal(0.1f, host.Time.DeltaTime, 5);
        Assert.Equal(0.3, host.Time.Time, 4);
    }

    /// <summary>
    /// Either cause alone must bring both callbacks, focus and then pause, so the two cases share
    /// one expected list.
    /// </summary>
    [Theory]
    [InlineData("minimised")]
    [InlineData("focus lost")]
    public void Background_changes_reach_the_bootstrap_and_quit_runs_once(string away)
    {
        var (host, backend) = NewHost();
        var bootstrap = new RecordingBootstrap();
        host.Boot(bootstrap);
        host.RunFrame();
        if (away == "minimised") backend.IsInBackground = true;
        else backend.HasFocus = false;
        host.RunFrame();
        backend.IsInBackground = false;
        backend.HasFocus = true;
        // The quit is asked for before the frame, which still delivers the return from the
        // background and one update, then quits, destroys and returns false. The second call
        // returns false and adds no entries.
        backend.RequestQuit();
        Assert.False(host.RunFrame());
        Assert.False(host.RunFrame());

        Assert.Equal(
            ["awake", "start", "update", "focus:False", "pause:True", "update", "focus:True", "pause:False", "update", "quit", "destroy"],
            bootstrap.Calls);
    }

    /// <summary>
    /// Logs the frame number, so a frame missed while inactive shows as a gap.
    /// </summary>
    private sealed class Ticker : SceneComponent, IFrameUpdatable
    {
        public readonly List<string> Log = new();
        public void FrameUpdate(FrameTime time) => Log.Add($"frame {time.FrameCount}");
        protected override void OnApplicationQuit() => Log.Add("quit");
        protected override void OnDestroyed() => Log.Add("destroyed");
    }

    [Fact]
    public void Active_components_tick_each_frame_and_hear_quit_before_destroy()
    {
        var (host, _) = NewHost();
        var obj = host.Scenes.ActiveScene.CreateObject("animator");
        var ticker = obj.AddComponent(new Ticker());
        host.RunFrame();
        // Frame 2 passes without a tick, but the host keeps counting, so the next entry is frame
        // 3.
        obj.SetActive(false);
        host.RunFrame();
        obj.SetActive(true);
        host.RunFrame();
        host.Shutdown();

        Assert.Equal(["frame 1", "frame 3", "quit", "destroyed"], ticker.Log);
        Assert.True(obj.IsDestroyed);
        Assert.False(host.RunFrame());
    }

    private sealed class PhaseLog : SceneComponent, IFrameUpdatable, ILateFrameUpdatable, IFixedFrameUpdatable
    {
        public readonly List<string> Log = new();
        public void FrameUpdate(FrameTime time) => Log.Add("update");
        public void LateFrameUpdate(FrameTime time) => Log.Add("late");
        public void FixedFrameUpdate(FrameTime time) => Log.Add("fixed");
    }

    [Fact]
    public void Fixed_steps_run_before_the_updates_and_late_updates_after_every_component_and_the_tweens()
    {
        var (host, _) = NewHost();
        var first = host.Scenes.ActiveScene.CreateObject("first").AddComponent(new PhaseLog());
        var second = host.Scenes.ActiveScene.CreateObject("second").AddComponent(new PhaseLog());
        // The hook and the tween write to the first component's log, which places them among its
        // phases; the second log holds its own phases only.
        host.Hooks.Register(FrameStage.Update, 0, "update hook", _ => first.Log.Add("update hook"));
        host.Tweens.DelayedCall(0, () => first.Log.Add("tween"));
        host.RunFrame();

        Assert.Equal(["fixed", "update", "update hook", "tween", "late"], first.Log);
        Assert.Equal(["fixed", "update", "late"], second.Log);
        // The hook belongs to the host and goes on, while the inactive component falls silent. The
        // delayed call has already fired once. The range skips the first frame's five entries.
        first.SceneObject.SetActive(false);
        host.RunFrame();
        Assert.Equal(["update hook"], first.Log[5..]);
    }

    /// <summary>
    /// The arguments are step, frame length, frames and expected steps. In the first case 4 × 0.05
    /// s is 0.2 s, or 10 steps of 0.02 s; dropping the half step left each frame would give 8. In
    /// the last, 1 s would be 50 steps, but each frame gets 16.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.05f, 4, 10)] // 2.5 steps a frame: the remainder carries over
    [InlineData(0.02f, 0.01f, 5, 2)] // a step every second frame
    [InlineData(0.1f, 0.05f, 4, 2)] // the engine's own step setting
    [InlineData(-1f, 0.04f, 3, 6)] // a bad setting falls back to 0.02 s
    [InlineData(0.02f, 1f, 2, 32)] // a frame pays for at most a third of a second
    public void Fixed_steps_follow_the_scaled_time_the_frames_cover(float step, float frameDelta, int frames, int expectedSteps)
    {
        // Two settings with similar names: the option FixedDeltaTime is the length of a whole
        // frame, FixedTimeStep that of one fixed step. The clock's FixedDeltaTime, checked below,
        // reports the step.
        var host = new GameHost(new HeadlessBackend(), new GameHostOptions { FixedDeltaTime = frameDelta, FixedTimeStep = step, Tweens = new TweenManager() });
        var log = host.Scenes.ActiveScene.CreateObject("steps").AddComponent(new PhaseLog());
        host.RunFrames(frames);
        Assert.Equal(expectedSteps, log.Log.Count(e => e == "fixed"));
        Assert.Equal(step > 0 ? step : GameHostOptions.DefaultFixedTimeStep, host.Time.FixedDeltaTime);

        // At scale 0 the frames cover no scaled time, so no fixed step falls due. The log is
        // cleared first, or the earlier steps would fail the check.
        host.Time.TimeScale = 0;
        log.Log.Clear();
        host.RunFrames(3);
        Assert.DoesNotContain("fixed", log.Log);
    }
}
