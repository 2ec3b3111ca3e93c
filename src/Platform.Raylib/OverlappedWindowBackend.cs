using System.Diagnostics;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Logging;

namespace Platform.Raylib;

/// <summary>
/// The desktop backend with its window opened on a thread of its own while the thread that runs the host starts the
/// game: opening a window (the display's connection, the GL context, the renderer's query, the audio device) takes a
/// good part of start-up, and the game's first frames need it only to draw. Until the window is open a frame draws
/// nothing, as a headless one does: the screen has the size asked for, there is no input, the window has the focus.
/// The first frame after the opening takes the window's GL context for the host's thread and draws the whole screen;
/// from then on everything goes to the window's <see cref="RaylibBackend"/>. A frame waits for the window when frames
/// are paced (the game's start-up runs unpaced), once <see cref="WaitForWindow"/> was called, for a screenshot and
/// for the end. The clock is the backend's own from its creation, so it runs on evenly across the hand-over.
/// Where the context cannot move between threads (not Linux, or the window library's function not found) the window
/// opens on the creating thread, as a <see cref="RaylibBackend"/> does.
/// </summary>
public sealed class OverlappedWindowBackend : IPlatformBackend
{
    private static readonly Logger Logger = Log.For<OverlappedWindowBackend>();

    private readonly RaylibBackendOptions _options;
    private readonly Thread? _opener;
    private readonly int _hostThread = Environment.CurrentManagedThreadId;
    private readonly long _created = Stopwatch.GetTimestamp();
    private readonly ForwardedAudio _audio;
    private readonly Task? _openingMayBegin;
    // Written by the opening thread before it ends; read once it has been joined.
    private RaylibBackend? _opened;
    private Exception? _failure;
    private TimeSpan _openedAfter;
    private TimeSpan _threadBegan;
    // The host's thread's, once the window is taken: the window's backend, or the failure to open it.
    private RaylibBackend? _window;
    private bool _joined;
    private bool _mustWait;
    private int _framesPerSecond;
    private string? _clipboard;
    private GameHost? _lastHost;
    private bool _drawing;
    private int _framesBefore;

    /// <summary>Begins opening the window; throws, as a <see cref="RaylibBackend"/> does, when there is no display to open it on.</summary>
    public OverlappedWindowBackend(RaylibBackendOptions? options = null) : this(options, null)
    {
    }

    /// <param name="options">The window's settings.</param>
    /// <param name="openingMayBegin">Holds the opening back until it completes: for tests of the frames before the window.</param>
    internal OverlappedWindowBackend(RaylibBackendOptions? options, Task? openingMayBegin)
    {
        _openingMayBegin = openingMayBegin;
        _options = options ?? new RaylibBackendOptions();
        _audio = new ForwardedAudio(this);
        RaylibBackend.CheckDisplay();
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the window's events reach only the thread that created it.
            _window = new RaylibBackend(_options);
            _joined = true;
            return;
        }
        _opener = new Thread(Open) { Name = "Window opening", IsBackground = true };
        _opener.Start();
    }

    /// <summary>Why the window could not be opened; none while it opens or once it is open.</summary>
    public string? OpenFailure { get; private set; }

    /// <summary>The window's backend once the host's thread has it; none before.</summary>
    public RaylibBackend? Window => _window;

    private void Open()
    {
        try
        {
            _openingMayBegin?.Wait();
            _threadBegan = Stopwatch.GetElapsedTime(_created);
            // Without the context's hand-over the window must be opened by the host's thread: it opens at the hand-over.
            if (!GlfwContext.CanMove) return;
            var backend = new RaylibBackend(_options);
            backend.WarmUp();
            GlfwContext.Release();
            _opened = backend;
        }
        catch (Exception e)
        {
            _failure = e;
        }
        finally
        {
            _openedAfter = Stopwatch.GetElapsedTime(_created);
        }
    }

    /// <summary>
    /// Waits until the window is open and takes it for this thread (the host's); false when it could not be opened. The
    /// frames after this call all draw.
    /// </summary>
    public bool WaitForWindow()
    {
        _mustWait = true;
        return Take(wait: true) is not null;
    }

    /// <summary>The window's backend, taken for the host's thread; none while it still opens (without <paramref name="wait"/>) or when it failed.</summary>
    private RaylibBackend? Take(bool wait)
    {
        if (_window is not null || _joined) return _window;
        if (Environment.CurrentManagedThreadId != _hostThread)
            throw new InvalidOperationException("The window is taken by the thread that created its backend.");
        var started = Stopwatch.GetTimestamp();
        if (!_opener!.Join(wait ? Timeout.Infinite : 0)) return null;
        _joined = true;
        var waited = Stopwatch.GetElapsedTime(started);
        try
        {
            if (_failure is null && _opened is null) _opened = new RaylibBackend(_options);
            else if (_opened is not null) GlfwContext.TakeForThisThread();
        }
        catch (Exception e)
        {
            _failure = e;
        }
        if (_failure is not null)
        {
            OpenFailure = _failure.Message;
            return null;
        }
        _window = _opened!;
        _window.SetTargetFrameRate(_framesPerSecond);
        if (_clipboard is { } text) _window.SetClipboardText(text);
        _clipboard = null;
        Logger.Info($"The window opened {_openedAfter.TotalMilliseconds:0} ms after its backend was made, beside the start " +
                    $"({OpeningSteps(_window)} ms); {_framesBefore} frames ran before it, and the host waited {waited.TotalMilliseconds:0} ms for it.");
        return _window;
    }

    /// <summary>The opening's steps as the log line gives them: the opening thread's start, then the window's (<see cref="RaylibBackend.OpeningSteps"/>).</summary>
    private string OpeningSteps(RaylibBackend window) =>
        string.Join(", ", window.OpeningSteps.Prepend((Step: "thread", Milliseconds: _threadBegan.TotalMilliseconds)).Select(s => $"{s.Step} {s.Milliseconds:0}"));

    /// <summary>Whether this frame must draw: the window is taken now if it is open, or waited for when it must be.</summary>
    private RaylibBackend? ForFrame() => Take(wait: _mustWait || _framesPerSecond > 0);

    public int ScreenWidth => _window?.ScreenWidth ?? _options.Width;

    public int ScreenHeight => _window?.ScreenHeight ?? _options.Height;

    /// <summary>Set once the window was closed, and when it could not be opened.</summary>
    public bool QuitRequested => _window?.QuitRequested ?? OpenFailure is not null;

    public bool IsInBackground => _window?.IsInBackground ?? false;

    public bool HasFocus => _window?.HasFocus ?? true;

    public double RealTimeSeconds => Stopwatch.GetElapsedTime(_created).TotalSeconds;

    public IAudioBackend Audio => _audio;

    public void SetTargetFrameRate(int framesPerSecond)
    {
        _framesPerSecond = framesPerSecond;
        _window?.SetTargetFrameRate(framesPerSecond);
    }

    public void SetClipboardText(string text)
    {
        if (_window is { } window) window.SetClipboardText(text);
        else _clipboard = text;
    }

    public void PollInput(InputState input) => ForFrame()?.PollInput(input);

    public void Render(GameHost host)
    {
        _lastHost = host;
        var window = ForFrame();
        _drawing = window is not null;
        if (window is null) _framesBefore++;
        else window.Render(host);
    }

    public void Present()
    {
        if (!_drawing) return;
        _drawing = false;
        _window!.Present();
    }

    public bool TakeScreenshot(string path)
    {
        if (Take(wait: true) is not { } window) return false;
        return window.TakeScreenshot(path, _lastHost);
    }

    public void Dispose()
    {
        // The window is closed by the thread that holds its context.
        if (Take(wait: true) is { } window) window.Dispose();
    }

    /// <summary>
    /// The sound of the window's backend, whose audio device opens beside the window: what is asked before the window's
    /// opening ended waits for it, then for the device's. Any thread may ask.
    /// </summary>
    private sealed class ForwardedAudio(OverlappedWindowBackend owner) : DeferredAudio
    {
        private IAudioBackend? _device;

        protected override IAudioBackend Device => Volatile.Read(ref _device) ?? Opened();

        private readonly SilentAudioBackend _none = new();

        private IAudioBackend Opened()
        {
            // The host's thread takes the window; another waits for the opening, and hears nothing of a window its
            // thread could not open (the host's thread opens it at the hand-over then).
            RaylibBackend? window;
            if (Environment.CurrentManagedThreadId == owner._hostThread) window = owner.Take(wait: true);
            else
            {
                owner._opener?.Join();
                window = owner._opened;
            }
            if (window is null) return _none;
            Volatile.Write(ref _device, window.Audio);
            return window.Audio;
        }
    }
}
