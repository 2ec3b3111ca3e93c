using Platform.Assets;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;

namespace Platform.Core;

/// <summary>
/// The frame loop. Creates the bootstrap's world (scenes, templates, pools, tweens, time, input), calls the
/// bootstrap's callbacks and runs each frame in this order:
/// backend input poll, time update, focus and background changes, main-thread continuations and dispatch queue, scene loads and
/// <see cref="FrameStage.EarlyUpdate"/> hooks, <see cref="FrameStage.InputDispatch"/> hooks, the bootstrap's
/// start (first frame only) and update, fixed-step components (as many steps as the frame's scaled time
/// covers), per-frame components and <see cref="FrameStage.Update"/> hooks, tweens, late components,
/// <see cref="FrameStage.Late"/> hooks, backend render, <see cref="FrameStage.BeforePresent"/> hooks, backend present.
/// An exception in any step is logged and the frame goes on. Everything runs on the thread that created the host.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly GameHostOptions _options;
    private readonly MainThreadSynchronizationContext _syncContext;
    private IGameBootstrap? _bootstrap;
    private bool _started;
    private bool _quitRequested;
    private bool _inBackground;
    private double _startClock;
    private double _lastClock;
    private int _targetFrameRate;
    private int _unpacedFramesLeft;
    private double _fixedTimeOwed;

    public GameHost(IPlatformBackend backend, GameHostOptions? options = null)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        _options = options ?? new GameHostOptions();
        MainThreadId = Environment.CurrentManagedThreadId;
        _syncContext = new MainThreadSynchronizationContext(MainThreadId);
        Dispatcher = new MainThreadDispatcher(MainThreadId);
        Tweens = _options.Tweens ?? TweenManager.Default;
        Pools = new SceneObjectPools(Templates);
        Assets = new AssetStore(_options.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"), Templates, _options.JsonContracts);
        _startClock = _lastClock = backend.RealTimeSeconds;
        TargetFrameRate = _options.TargetFrameRate;
        Time.FixedDeltaTime = ValidFixedTimeStep(_options.FixedTimeStep);
        Current = this;
    }

    /// <summary>The host most recently created and not yet disposed; for engine-style static access.</summary>
    public static GameHost? Current
    {
        get => CurrentHost.Value;
        private set => CurrentHost.Value = value;
    }

    private static readonly ProcessStatic<GameHost?> CurrentHost = ProcessState.Static<GameHost?>(typeof(GameHost), (GameHost?)null, nameof(Current));

    public IPlatformBackend Backend { get; }

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Thread-safe queue of work for the main thread, drained once per frame.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>The context installed while a frame runs, so awaits resume on the main thread in the next frame.</summary>
    public SynchronizationContext SynchronizationContext => _syncContext;

    public FrameHooks Hooks { get; } = new();

    public SceneManager Scenes { get; } = new();

    public TemplateRegistry Templates { get; } = new();

    public SceneObjectPools Pools { get; }

    /// <summary>Shipped assets by key, with the templates of <see cref="Templates"/>.</summary>
    public AssetStore Assets { get; }

    public TweenManager Tweens { get; }

    public Audio.IAudioBackend Audio => Backend.Audio;

    public int ScreenWidth => Backend.ScreenWidth;

    public int ScreenHeight => Backend.ScreenHeight;

    /// <summary>The bootstrap's start task once the first frame began it.</summary>
    public Task? StartTask { get; private set; }

    /// <summary>True once quit began; the loop runs no further frame.</summary>
    public bool IsQuitting { get; private set; }

    public bool HasShutDown { get; private set; }

    /// <summary>How long the shut-down took (the bootstrap's quit, the quit notices and the scenes' teardown).</summary>
    public TimeSpan ShutdownDuration { get; private set; }

    /// <summary>Raised when the operating system reports low memory (the backend or a test calls <see cref="RaiseLowMemory"/>).</summary>
    public event Action? LowMemory;

    /// <summary>Frames per second the backend paces to (once any <see cref="HoldPacing"/> has ended); 0 or less is unpaced.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            if (!PacingHeld) Backend.SetTargetFrameRate(value);
        }
    }

    /// <summary>Whether frames run unpaced for now, whatever <see cref="TargetFrameRate"/> says.</summary>
    public bool PacingHeld => _unpacedFramesLeft > 0;

    /// <summary>
    /// Runs the coming frames unpaced until <see cref="ReleasePacing"/> is called or <paramref name="maxFrames"/> of
    /// them have run, then paces to <see cref="TargetFrameRate"/> again (set meanwhile, it is kept for then). For
    /// frames that each wait on work rather than on the clock, such as the steps of start-up; the bound keeps a wait
    /// on something outside from spinning the loop.
    /// </summary>
    public void HoldPacing(int maxFrames)
    {
        if (maxFrames <= 0) return;
        _unpacedFramesLeft = maxFrames;
        Backend.SetTargetFrameRate(0);
    }

    /// <summary>Ends a <see cref="HoldPacing"/>: the next frame is paced to <see cref="TargetFrameRate"/>.</summary>
    public void ReleasePacing()
    {
        if (!PacingHeld) return;
        _unpacedFramesLeft = 0;
        Backend.SetTargetFrameRate(_targetFrameRate);
    }

    /// <summary>
    /// Asks the backend to leave this frame undrawn and keep showing the last picture: the frame built so much (a new
    /// level's entities and views) that drawing it too would make it twice as long, and the next frame draws the new
    /// scene. The frame's input, update, layout and saves run as ever; only its picture is skipped. A frame right after
    /// a held one is never held at this asking; a backend may hold it of its own to ready the drawing of the next (the
    /// desktop window on a software renderer), and then holds none at this asking right after. A backend that keeps no
    /// picture (headless) draws as ever.
    /// </summary>
    public void HoldPicture()
    {
        if (!_heldLastFrame) PictureHeld = true;
    }

    /// <summary>Whether this frame's picture is held (<see cref="HoldPicture"/>): the backend shows the last one again.</summary>
    public bool PictureHeld { get; private set; }

    private bool _heldLastFrame;

    /// <summary>Creates the bootstrap's world: calls its <see cref="IGameBootstrap.Awake"/> now; its start runs in the first frame.</summary>
    public void Boot(IGameBootstrap bootstrap)
    {
        if (_bootstrap is not null) throw new InvalidOperationException("The host already runs a bootstrap.");
        _bootstrap = bootstrap ?? throw new ArgumentNullException(nameof(bootstrap));
        WithMainContext(() => Guard("bootstrap awake", () => bootstrap.Awake(this)));
    }

    /// <summary>Asks the loop to stop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void RaiseLowMemory() => LowMemory?.Invoke();

    /// <summary>Runs frames until quit is requested or <paramref name="maxFrames"/> have run, then shuts down.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (var i = 0; i < maxFrames && RunFrame(); i++)
        {
        }
        Shutdown();
    }

    /// <summary>Runs up to <paramref name="count"/> frames (fewer when quit is requested); returns how many ran.</summary>
    public int RunFrames(int count)
    {
        var ran = 0;
        while (ran < count && RunFrame()) ran++;
        return ran;
    }

    /// <summary>Runs one frame; false when the host is quitting (the frame did not run, or quit began in it).</summary>
    public bool RunFrame()
    {
        if (IsQuitting || HasShutDown) return false;
        if (!IsMainThread) throw new InvalidOperationException("Frames must run on the thread that created the host.");
        WithMainContext(this, static host => host.RunFrameSteps());
        if (_quitRequested || Backend.QuitRequested)
        {
            Shutdown();
            return false;
        }
        return true;
    }

    /// <summary>Quit notices to the bootstrap and every scene object, then destroys all scenes. Runs once.</summary>
    public void Shutdown()
    {
        if (HasShutDown) return;
        IsQuitting = true;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        WithMainContext(() =>
        {
            if (_bootstrap is { } bootstrap) Guard("bootstrap quit", bootstrap.OnApplicationQuit);
            Guard("application quit notices", Scenes.NotifyApplicationQuit);
            Guard("scene teardown", Scenes.DestroyAll);
            Guard("object pools teardown", Pools.DrainAll);
            if (_bootstrap is { } destroyed) Guard("bootstrap destroy", destroyed.OnDestroy);
        });
        ShutdownDuration = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        HasShutDown = true;
    }

    public void Dispose()
    {
        Shutdown();
        if (Current == this) Current = null;
    }

    // Every step runs through a static lambda with its state passed in, so a frame creates no delegate.
    private void RunFrameSteps()
    {
        Guard("input poll", this, static host =>
        {
            host.Input.BeginFrame();
            host.Backend.PollInput(host.Input);
        });
        // Time first: the extra frame a pause runs reads the clock of the moment the app went away.
        AdvanceTime();
        Guard("background state", this, static host => host.UpdateBackgroundState());
        _syncContext.Pump();
        Dispatcher.Run();
        Guard("scene loading", Scenes, static scenes => scenes.Update());
        Hooks.Run(FrameStage.EarlyUpdate, Time);
        Hooks.Run(FrameStage.InputDispatch, Time);
        if (_bootstrap is { } bootstrap)
        {
            if (!_started)
            {
                _started = true;
                Guard("bootstrap start", this, static host => host.StartTask = ObserveStart(host._bootstrap!));
            }
            Guard("bootstrap update", bootstrap, static started => started.Update());
        }
        RunFixedSteps();
        Scenes.UpdateComponents(Time);
        Hooks.Run(FrameStage.Update, Time);
        Guard("tweens", this, static host => host.Tweens.Update(host.Time.DeltaTime, host.Time.UnscaledDeltaTime));
        Scenes.LateUpdateComponents(Time);
        Hooks.Run(FrameStage.Late, Time);
        Guard("render", this, static host => host.Backend.Render(host));
        Hooks.Run(FrameStage.BeforePresent, Time);
        Guard("present", Backend, static backend => backend.Present());
        _heldLastFrame = PictureHeld;
        PictureHeld = false;
        if (_unpacedFramesLeft == 1) ReleasePacing();
        else if (_unpacedFramesLeft > 1) _unpacedFramesLeft--;
    }

    /// <summary>
    /// The fixed steps this frame's scaled time pays for, the remainder carried to the next frame. A frame pays for at
    /// most <see cref="GameHostOptions.MaxDeltaTime"/> (or one step, if longer), so a long frame does not leap ahead.
    /// </summary>
    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedTimeOwed = Math.Min(_fixedTimeOwed + Time.DeltaTime, Math.Max(_options.MaxDeltaTime, step));
        // The tolerance keeps a frame exactly one step long from paying for none through rounding.
        while (_fixedTimeOwed >= step * (1 - FixedStepTolerance))
        {
            _fixedTimeOwed -= step;
            Scenes.FixedUpdateComponents(Time);
        }
    }

    private const double FixedStepTolerance = 1e-4;

    /// <summary>The shortest fixed step taken: a thousand steps a second.</summary>
    private const float MinFixedTimeStep = 0.001f;

    private static float ValidFixedTimeStep(float step)
    {
        if (step >= MinFixedTimeStep && float.IsFinite(step)) return step;
        EngineLog.Warning($"Fixed time step {step} is not a number of seconds from {MinFixedTimeStep} up; {GameHostOptions.DefaultFixedTimeStep} s is used.");
        return GameHostOptions.DefaultFixedTimeStep;
    }

    private void AdvanceTime()
    {
        var now = Backend.RealTimeSeconds;
        float delta;
        if (_options.FixedDeltaTime is { } fixedDelta)
        {
            delta = fixedDelta;
        }
        else
        {
            delta = (float)Math.Clamp(now - _lastClock, 0, _options.MaxDeltaTime);
        }
        _lastClock = now;
        Time.Advance(delta, now - _startClock);
    }

    /// <summary>The application gained (true) or lost (false) the focus; scene components that drop held input listen here.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// A minimised window has neither focus nor foreground; a window that only lost the focus to another one is
    /// in the background as well, since the player has turned to something else. Focus is reported before pause.
    /// </summary>
    private void UpdateBackgroundState()
    {
        var background = Backend.IsInBackground || !Backend.HasFocus;
        if (background == _inBackground) return;
        _inBackground = background;
        FocusChanged?.Invoke(!background);
        if (_bootstrap is null) return;
        _bootstrap.OnApplicationFocus(!background);
        _bootstrap.OnApplicationPause(background);
    }

    private static Task ObserveStart(IGameBootstrap bootstrap)
    {
        var task = bootstrap.Start();
        _ = LogFailure(task);
        return task;

        static async Task LogFailure(Task task)
        {
            try
            {
                await task;
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Unhandled exception in the bootstrap's start");
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="call"/> with the frame loop's synchronisation context, as a frame calls the game's code:
    /// whatever it awaits resumes in a later frame on the main thread (a caller outside the loop, a test say, would
    /// otherwise see its awaits resume on the thread pool).
    /// </summary>
    public T InMainContext<T>(Func<T> call)
    {
        var result = default(T)!;
        WithMainContext(() => result = call());
        return result;
    }

    /// <inheritdoc cref="InMainContext{T}(Func{T})"/>
    public void InMainContext(Action call) => WithMainContext(call);

    private void WithMainContext(Action action) => WithMainContext(action, static run => run());

    private void WithMainContext<TState>(TState state, Action<TState> action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            action(state);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private static void Guard(string step, Action action) => Guard(step, action, static run => run());

    private static void Guard<TState>(string step, TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Unhandled exception in {step}");
        }
    }
}
