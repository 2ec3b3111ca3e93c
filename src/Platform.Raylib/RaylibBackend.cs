using System.Diagnostics;
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Logging;
using Platform.UI;
using Platform.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The desktop backend: a resizable window, the mouse as the pointer and the keyboard, the world drawn in 3D
/// through the scenes' cameras with the UI canvases over it, and sound through the audio device (silent when
/// there is none). Escape is the game's back key, so it does not close the window. Create it on the thread
/// that runs the host.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private static readonly Logger Logger = Log.For<RaylibBackend>();

    private readonly RaylibFonts _fonts;
    private readonly RaylibUiPainter _painter;
    private readonly RaylibWorldRenderer _world;
    private readonly UiDrawList _uiList = new();
    private readonly WorldFrame _frame = new();
    private readonly RaylibAudio? _device;
    private readonly UI.Color _clearColor;
    private readonly bool _measurePhases;
    private GameHost? _lastHost;
    private bool _disposed;
    private bool _hadFocus;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        options ??= new RaylibBackendOptions();
        // The windowing library crashes the process, rather than failing, when there is no display to open.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        // The library warns about details such as tall accented glyphs; its failures are checked here instead.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Antialiasing = OpenWindow(options);
        Rl.SetWindowMinSize(240, 320);
        Rl.SetExitKey(KeyboardKey.Null);
        RaylibInput.Initialize();
        _clearColor = options.ClearColor;
        _measurePhases = options.MeasurePhases;
        // Until the game's first frame the window would show whatever the system gives a new one (black).
        Rl.BeginDrawing();
        Rl.ClearBackground(RaylibColors.ToRaylib(_clearColor));
        Rl.EndDrawing();
        Logger.Info($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} opened on {Renderer ?? "an unknown GL renderer"}, MSAA {(Antialiasing ? "on" : "off")}.");

        _fonts = new RaylibFonts(Path.Combine(options.AssetsRoot, "fonts"));
        _world = new RaylibWorldRenderer(keepScreenPicture: !Antialiasing);
        _painter = new RaylibUiPainter(_fonts, _world.TextureOf);
        Audio = RaylibAudio.Open();
        _device = Audio as RaylibAudio;
    }

    /// <summary>The GL renderer's name (GL_RENDERER); none when the GL library did not say.</summary>
    public string? Renderer { get; private set; }

    /// <summary>Whether the window draws with 4× MSAA.</summary>
    public bool Antialiasing { get; }

    public int ScreenWidth => Rl.GetScreenWidth();

    public int ScreenHeight => Rl.GetScreenHeight();

    public bool QuitRequested => Rl.WindowShouldClose();

    public bool IsInBackground => Rl.IsWindowMinimized();

    /// <summary>
    /// The window's input focus. A window that has never had the focus (a display without a window manager, where
    /// nothing hands it out) counts as focused, so only a real loss of focus pauses the game.
    /// </summary>
    public bool HasFocus
    {
        get
        {
            var focused = Rl.IsWindowFocused();
            _hadFocus |= focused;
            return focused || !_hadFocus;
        }
    }

    public double RealTimeSeconds => Rl.GetTime();

    public IAudioBackend Audio { get; }

    /// <summary>World meshes drawn in the last frame, one draw call each (the UI's batched calls not counted).</summary>
    public int WorldDrawCalls => _world.DrawCalls;

    /// <summary>Triangles of the last frame's world.</summary>
    public int WorldTriangles => _world.Triangles;

    /// <summary>Whether the last frame showed the world's kept picture again, nothing in it having changed.</summary>
    public bool ReusedWorldPicture => _world.ReusedScreenPicture;

    /// <summary>Whether the last frame drew only the world's changing meshes, over its still layer.</summary>
    public bool DrewOverStillLayer => _world.DrewOverStillLayer;

    /// <summary>How long the last frame's phases took; zero unless <see cref="RaylibBackendOptions.MeasurePhases"/> is set.</summary>
    public FramePhases LastPhases { get; private set; }

    /// <summary>The TTF font metrics the UI is drawn with.</summary>
    public ITextMeasurer Fonts => _fonts;

    public void SetTargetFrameRate(int framesPerSecond) => Rl.SetTargetFPS(Math.Max(0, framesPerSecond));

    public void PollInput(InputState input)
    {
        RaylibInput.Poll(input);
        _device?.Update();
    }

    public void Render(GameHost host)
    {
        _lastHost = host;
        Rl.BeginDrawing();
        DrawScene(host);
    }

    /// <summary>Ends the frame begun by <see cref="Render"/>: swaps buffers, waits for the target rate, collects events.</summary>
    public void Present()
    {
        if (!_measurePhases)
        {
            Rl.EndDrawing();
            return;
        }
        var start = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        LastPhases = LastPhases with { Present = Stopwatch.GetElapsedTime(start) };
    }

    /// <summary>Draws the last rendered host again, unchanged, and writes that picture as a PNG.</summary>
    public bool TakeScreenshot(string path)
    {
        if (_lastHost is null)
        {
            Logger.Error($"No frame has been drawn yet; no screenshot written to {path}.");
            return false;
        }
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        Rl.BeginDrawing();
        DrawScene(_lastHost);
        // Shapes are batched; flush them before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var written = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        Rl.EndDrawing();
        if (!written) Logger.Error($"The screenshot could not be written to {path}.");
        return written;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _device?.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>
    /// Opens the window, with MSAA as configured. Without a setting it is opened hidden and without MSAA, so the GL
    /// renderer can be asked: a software one keeps it (and shows it), elsewhere it is opened again with MSAA, since
    /// the samples of the window's framebuffer are fixed when it is created.
    /// </summary>
    private bool OpenWindow(RaylibBackendOptions options)
    {
        if (options.Antialiasing is { } configured)
        {
            Open(options, configured, hidden: false);
            Renderer = Gl.Renderer();
            return configured;
        }
        Open(options, msaa: false, hidden: true);
        Renderer = Gl.Renderer();
        if (Gl.IsSoftware(Renderer))
        {
            Rl.ClearWindowState(ConfigFlags.HiddenWindow);
            return false;
        }
        Rl.CloseWindow();
        var msaa = true;
        try
        {
            Open(options, msaa, hidden: false);
        }
        catch (InvalidOperationException)
        {
            Logger.Warn("The window could not be opened again with MSAA; it is opened without.");
            msaa = false;
            Open(options, msaa, hidden: false);
        }
        // The library keeps the window flags set before the first opening.
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        return msaa;
    }

    private static void Open(RaylibBackendOptions options, bool msaa, bool hidden)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
    }

    private void DrawScene(GameHost host)
    {
        var size = new Vector2(ScreenWidth, ScreenHeight);
        var start = _measurePhases ? Stopwatch.GetTimestamp() : 0;
        _frame.Update(host.Scenes);
        _world.Draw(_frame, size, _clearColor);
        var world = _measurePhases ? FinishPhase(start) : default;
        var uiStart = _measurePhases ? Stopwatch.GetTimestamp() : 0;
        UiRenderer.Collect(UiModule.For(host), _fonts, size.Y, _uiList);
        _painter.Paint(_uiList);
        if (_measurePhases) LastPhases = new FramePhases(world, FinishPhase(uiStart), default);
    }

    /// <summary>Sends the batched shapes and waits for the renderer to fill them: the time since <paramref name="start"/>.</summary>
    private static TimeSpan FinishPhase(long start)
    {
        Rlgl.DrawRenderBatchActive();
        Gl.Finish();
        return Stopwatch.GetElapsedTime(start);
    }
}

/// <summary>
/// One frame of the desktop backend in phases: collecting and drawing the world, collecting and painting the UI (each
/// until the GL renderer has filled its pixels), and presenting (the buffer swap and the window's events).
/// </summary>
public readonly record struct FramePhases(TimeSpan World, TimeSpan Ui, TimeSpan Present);
