using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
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
/// that runs the host, or on another that then lets go of the GL context for the host's thread to take
/// (<see cref="OverlappedWindowBackend"/>).
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private static readonly Logger Logger = Log.For<RaylibBackend>();

    private readonly RaylibFonts _fonts;
    private readonly IReadOnlyList<(string Font, int PixelSize)> _atlases;
    private readonly RaylibUiPainter _painter;
    private readonly RaylibWorldRenderer _world;
    private readonly UiDrawList _uiList = new();
    private readonly UiPicture _uiPicture = new();
    private readonly ScreenChanges _changes = new();
    private readonly Func<Platform.World.RenderTexture, bool> _redrawn;
    private readonly WorldFrame _frame = new();
    private RenderTexture2D? _kept;
    // With MSAA, the multisampled picture the changed areas' world is drawn into, then resolved into the kept one.
    private RenderTexture2D? _multisampled;
    // With MSAA, what resolves the multisampled picture's areas into the kept one.
    private readonly MultisampleResolve? _resolve;
    private bool _keptHolds;
    // Where the window can show parts of its back buffer, the window it shows them in; whether its back buffer holds
    // the kept picture as the window shows it; frames since the whole of it was shown.
    private readonly GlxWindow? _subBuffer;
    private bool _backHoldsKept;
    private int _sinceShownWhole;
    private readonly List<RectF> _shownAreas = new();
    private bool _lastLarge;
    private readonly RaylibAudioOpening _device;
    private readonly UI.Color _clearColor;
    private readonly bool _measurePhases;
    private readonly bool _unpaced;
    private GameHost? _lastHost;
    private bool _disposed;
    private bool _hadFocus;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        _lastStep = Stopwatch.GetTimestamp();
        options ??= new RaylibBackendOptions();
        CheckDisplay();
        // The library warns about details such as tall accented glyphs; its failures are checked here instead.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        // The audio device and the atlases' glyphs need no window: they are made on threads of their own while it opens.
        _device = new RaylibAudioOpening(RaylibAudio.Open);
        Audio = _device;
        _fonts = new RaylibFonts(Path.Combine(options.AssetsRoot, "fonts"));
        _atlases = options.Atlases;
        _fonts.BeginRasterising(_atlases);
        try
        {
            AwaitPrepared(options.Prepared);
            Step("library");
            Antialiasing = OpenWindow(options);
            Step("window");
        }
        catch
        {
            _device.Dispose();
            _fonts.Dispose();
            throw;
        }
        Rl.SetWindowMinSize(240, 320);
        Rl.SetExitKey(KeyboardKey.Null);
        RaylibInput.Initialize();
        _clearColor = options.ClearColor;
        _measurePhases = options.MeasurePhases;
        _unpaced = options.Unpaced;
        // Until the game's first frame the window would show whatever the system gives a new one (black).
        Rl.BeginDrawing();
        Rl.ClearBackground(RaylibColors.ToRaylib(_clearColor));
        Rl.EndDrawing();
        Step("first picture");
        Logger.Info($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} opened on {Renderer ?? "an unknown GL renderer"}, MSAA {(Antialiasing ? "on" : "off")}.");
        // A software renderer pays for every pixel it copies and shows; a GPU keeps the swap, and its wait for the display.
        _subBuffer = Gl.IsSoftware(Renderer) ? Gl.SubBufferWindow() : null;
        Logger.Info(_subBuffer is not null
            ? "A frame shows only the parts of the screen it changed: they are copied onto the window's buffer and shown without a buffer swap."
            : "A frame that changed copies the whole picture onto the window's buffer and swaps the buffers.");

        if (_samples > 0) _resolve = new MultisampleResolve(_samples);
        _world = new RaylibWorldRenderer { Texts = new WorldTextPictures(_fonts), Samples = _samples, ClearsPartsByCopy = Gl.IsSoftware(Renderer), Resolver = _resolve };
        _readiesApart = Gl.IsSoftware(Renderer);
        _redrawn = _world.Redrew;
        // With MSAA drawn into framebuffers the UI is painted into plain pictures after them (see DrawChanged).
        _painter = new RaylibUiPainter(_fonts, _world.TextureOf) { SmoothEdges = _samples > 0 };
        Step("renderers");
    }

    /// <summary>
    /// Begins, on a thread of its own, the part of a window's opening that needs no window (the window library's
    /// initialisation and its GL loader's, see <see cref="GlfwContext.InitialiseAhead"/>), for a program with other work
    /// to do before it opens its window: the window's options take the task (<see cref="RaylibBackendOptions.Prepared"/>),
    /// and its opening loads the GL driver meanwhile (<see cref="GlDriverLoading"/>), then waits for it. Open no window,
    /// and use the window library nowhere else, until the task ends. Does nothing where the window's context cannot move
    /// between threads (its library is then the opening thread's alone) or where no X display is named.
    /// </summary>
    public static Task PrepareOpening()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Task.CompletedTask;
        // Before any thread uses the X library: the library's start and the driver's loading use it side by side.
        if (!GlDriverLoading.PrepareThreads()) return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                if (GlfwContext.CanMove) GlfwContext.InitialiseAhead();
            }
            catch (Exception e)
            {
                // The opening initialises the library itself, and reports what fails there.
                Logger.Debug($"The window library was not initialised ahead ({e.Message}).");
            }
            done.SetResult();
        }) { Name = "Window library", IsBackground = true }.Start();
        return done.Task;
    }

    /// <summary>
    /// Waits for the part of the opening begun ahead, if any, loading the GL driver meanwhile through a display
    /// connection of this thread's own, closed once the library's GL loader holds the driver.
    /// </summary>
    private static void AwaitPrepared(Task? prepared)
    {
        if (prepared is null) return;
        var display = prepared.IsCompleted ? 0 : GlDriverLoading.Open();
        try
        {
            if (display != 0) GlDriverLoading.Load(display);
            prepared.Wait();
        }
        finally
        {
            if (display != 0) GlDriverLoading.Close(display);
        }
    }

    /// <summary>
    /// How long each step of the window's opening took, in order: waiting for <see cref="RaylibBackendOptions.Prepared"/>,
    /// the window and its context, the first picture shown, the renderers made, then the warm-up's (see <see cref="WarmUp"/>).
    /// </summary>
    public IReadOnlyList<(string Step, double Milliseconds)> OpeningSteps => _openingSteps;

    private readonly List<(string Step, double Milliseconds)> _openingSteps = new();
    private long _lastStep;

    private void Step(string name)
    {
        var now = Stopwatch.GetTimestamp();
        _openingSteps.Add((name, Stopwatch.GetElapsedTime(_lastStep, now).TotalMilliseconds));
        _lastStep = now;
    }

    /// <summary>
    /// Uploads the font atlases the options list (rasterised beside the opening), then draws once what every frame's
    /// picture goes through: a world's mesh, shapes, a texture and text (in the first atlas made, whose texture is filtered as the UI's text is) into the kept
    /// picture (made now at the window's size, then cleared to the window's colour, as is the blank picture the world
    /// clears parts of the screen from), the picture onto the window's buffer and shown,
    /// and waits for the renderer. The GL renderer prepares its code for each kind of drawing at its first use (a
    /// software one compiles it, some tens of milliseconds in all): this moves that out of the game's first frames, for
    /// a thread that opened the window while the game started. The window shows its colour as before; the first
    /// frame draws the whole picture, as ever.
    /// </summary>
    internal void WarmUp()
    {
        _lastStep = Stopwatch.GetTimestamp();
        for (var i = 0; i < _atlases.Count; i++) _fonts.Make(_atlases[i].Font, _atlases[i].PixelSize);
        Step("atlases");
        var size = new Vector2(ScreenWidth, ScreenHeight);
        if (!KeepsScreenPicture || !FitKept(size)) return;
        Step("kept picture");
        var kept = _kept!.Value;
        var clear = RaylibColors.ToRaylib(_clearColor);
        // The world's frame is still empty: this readies only what a screen without a world needs.
        _world.PrepareScreen(_frame, size, clear, kept.Texture.Width, kept.Texture.Height);
        var drawn = _samples > 0 ? _multisampled!.Value : kept;
        Rl.BeginTextureMode(drawn);
        Rl.ClearBackground(clear);
        _world.WarmUp();
        Rl.BeginScissorMode(0, 0, 1, 1);
        Rl.DrawRectangle(0, 0, 1, 1, clear);
        Rl.DrawTextEx(Rl.GetFontDefault(), "A", Vector2.Zero, 10, 0, clear);
        if (_atlases.Count > 0) _fonts.Draw(_atlases[0].Font, _atlases[0].PixelSize, "A", Vector2.Zero, clear);
        Rl.EndScissorMode();
        Rl.EndTextureMode();
        var whole = new RectF(0, 0, kept.Texture.Width, kept.Texture.Height);
        if (_samples > 0) Framebuffers.Copy(drawn.Id, kept.Id, whole, kept.Texture.Height, withDepth: false);
        Rl.BeginTextureMode(kept);
        Rl.ClearBackground(clear);
        Rl.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        Step("warm-up draws");
        Framebuffers.Copy(kept.Id, 0, whole, kept.Texture.Height, withDepth: false);
        if (_subBuffer is { } window) Gl.CopySubBuffer(window, 0, 0, kept.Texture.Width, kept.Texture.Height);
        Gl.Finish();
        Step("picture shown");
    }

    /// <summary>Throws when there is no display to open a window on: the windowing library would crash the process, rather than fail.</summary>
    internal static void CheckDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set.");
    }

    /// <summary>The GL renderer's name (GL_RENDERER); none when the GL library did not say.</summary>
    public string? Renderer { get; private set; }

    /// <summary>Whether the window draws with 4× MSAA.</summary>
    public bool Antialiasing { get; }

    public int ScreenWidth => Rl.GetScreenWidth();

    public int ScreenHeight => Rl.GetScreenHeight();

    public bool QuitRequested => Rl.WindowShouldClose();

    public bool IsInBackground => Rl.IsWindowMinimized();

    public void SetClipboardText(string text) => Rl.SetClipboardText(text);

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

    /// <summary>
    /// Whether the screen's picture is kept between frames, so a frame draws only where it differs from the last.
    /// With MSAA the changed areas' world is drawn multisampled and resolved into the plain kept picture, the UI painted
    /// over it there with edges smoothed by their geometry; where the context has
    /// no multisampled framebuffers the window's own buffer is multisampled instead, and it cannot take a copy of a
    /// plain picture (nor would that keep the edges smooth), so the picture is not kept.
    /// </summary>
    public bool KeepsScreenPicture => !Antialiasing || _samples > 0;

    /// <summary>Samples a pixel of the kept picture: 4 with MSAA drawn into multisampled framebuffers, 0 otherwise.</summary>
    private int _samples;

    private const int MsaaSamples = 4;

    /// <summary>Whether the last frame showed the kept picture with none of the screen's world drawn again.</summary>
    public bool ReusedWorldPicture { get; private set; }

    /// <summary>The parts of the screen the last frame drew (the whole screen when it drew it all).</summary>
    public IReadOnlyList<RectF> DrawnAreas => _drawnAreas;

    /// <summary>Whether the last frame drew only the world's changing meshes, over its still layer.</summary>
    public bool DrewOverStillLayer => _world.DrewOverStillLayer;

    /// <summary>How many of the world's draws the last frame drew over its still layer rather than kept in it.</summary>
    public int DrawsOverStillLayer => _world.DrawsOverStillLayer;

    /// <summary>
    /// With MSAA, the pixels of the last frame's world drawn multisampled and resolved: the parts of the drawn areas the
    /// changing draws over the still layer reach, or whole areas drawn without the layer.
    /// </summary>
    public long MultisampledPixels => _world.MultisampledPixels;

    /// <summary>With MSAA, whether the last frame's changing draws tested against the still layer's own depth, its colour alone copied under them.</summary>
    public bool SharedLayerDepth => _world.SharedLayerDepth;

    /// <summary>How many times the world's still layer was drawn whole, and how many times only where draws left it.</summary>
    public (int Whole, int Repaired) StillLayerDraws => (_world.StillLayerRedraws, _world.StillLayerRepairs);

    /// <summary>How long the last frame's phases took; zero unless <see cref="RaylibBackendOptions.MeasurePhases"/> is set.</summary>
    public FramePhases LastPhases { get; private set; }

    /// <summary>The world as the last frame collected it, for tools that record what a frame drew (the backend reuses it).</summary>
    public WorldFrame LastWorld => _frame;

    /// <summary>The UI's primitives as the last frame collected them (the backend reuses the list).</summary>
    public UiDrawList LastUi => _uiList;

    /// <summary>The TTF font metrics the UI is drawn with.</summary>
    public ITextMeasurer Fonts => _fonts;

    public void SetTargetFrameRate(int framesPerSecond)
    {
        _framesPerSecond = _unpaced ? 0 : Math.Max(0, framesPerSecond);
        Rl.SetTargetFPS(_framesPerSecond);
    }

    private int _framesPerSecond;

    public void PollInput(InputState input)
    {
        RaylibInput.Poll(input);
        _device?.Update();
    }

    public void Render(GameHost host)
    {
        _lastHost = host;
        // A held frame (GameHost.HoldPicture) leaves the window showing the last picture; the next frame draws the scene
        // as it then stands, its changes found against the picture last drawn. Only a window that shows a picture of
        // ours holds one. On a software renderer the frame the game holds keeps its time for the game's own work (a
        // level's start), and the frame after it is held as well, to ready the still layer for the one that draws; a
        // frame right after a held one is never held at the game's asking, so the screen follows the game at least
        // every third frame.
        var gameHolds = host.PictureHeld && !_heldLast;
        _held = (gameHolds || _holdToReady) && _windowShowsPicture;
        var leavesReadying = _held && !_holdToReady && _readiesApart && CanPrepareAhead();
        _holdToReady = leavesReadying;
        _heldLast = _held;
        if (_held)
        {
            HeldFrames++;
            var start = Stamp();
            if (!leavesReadying) PrepareAhead(host);
            if (_measurePhases) LastPhases = new FramePhases(FinishPhase(start), default, default);
            return;
        }
        Rl.BeginDrawing();
        DrawScene(host);
    }

    // Whether a frame the game holds leaves readying the still layer to a held frame of its own (a software renderer,
    // whose drawing of it takes much of a frame); whether the next frame is that one.
    private readonly bool _readiesApart;
    private bool _holdToReady;
    private bool _heldLast;

    /// <summary>Whether the kept picture holds the window's picture at the window's size, so a held frame can ready the next.</summary>
    private bool CanPrepareAhead()
    {
        var size = new Vector2(ScreenWidth, ScreenHeight);
        return _kept is { } kept && _keptHolds && kept.Texture.Width == (int)size.X && kept.Texture.Height == (int)size.Y
            && Rl.GetRenderWidth() == (int)size.X && Rl.GetRenderHeight() == (int)size.Y;
    }

    /// <summary>
    /// A held frame's head start on the next, which draws the new scene: the world is collected and recorded as it now
    /// stands and the still layer readied for it (mended where the draws that left it lay), nothing drawn onto the kept
    /// picture or shown. The frame after finds the layer holding, and copies it and draws only the changing draws over
    /// it. Where this recording found the world changed is kept for that frame, which adds it to its own changes: they
    /// are found against this recording, its picture against the one last drawn. The screen's textures are left to it.
    /// </summary>
    private void PrepareAhead(GameHost host)
    {
        if (!CanPrepareAhead()) return;
        var size = new Vector2(ScreenWidth, ScreenHeight);
        var kept = _kept!.Value;
        _frame.Update(host.Scenes);
        UseWorld(host);
        _world.BeginFrame(_frame);
        _aheadChanges.Reset(size);
        var background = _world.RecordScreen(_frame, size, _clearColor, _aheadChanges);
        _recordedAhead = true;
        if (!_aheadChanges.IsEmpty) _world.PrepareScreen(_frame, size, background, kept.Texture.Width, kept.Texture.Height, settle: true);
    }

    // Where the world changed by the held frame's recording (see PrepareAhead), for the next frame to draw; whether it has one.
    private readonly ScreenChanges _aheadChanges = new();
    private bool _recordedAhead;

    /// <summary>
    /// Frames left undrawn, the last picture shown on: at the game's request (see <see cref="GameHost.HoldPicture"/>),
    /// and to ready the next.
    /// </summary>
    public int HeldFrames { get; private set; }

    private bool _held;

    /// <summary>
    /// Ends the frame begun by <see cref="Render"/>: shows its picture (its changed areas, or the whole picture and a
    /// buffer swap), waits for the target rate, collects events.
    /// </summary>
    public void Present()
    {
        var start = Stamp();
        if (_held)
        {
            // Nothing was drawn: the window keeps its picture, and the frame keeps its pace and its events.
            _held = false;
            Pace();
            Rl.PollInputEvents();
            if (_measurePhases) LastPhases = LastPhases with { Present = Stopwatch.GetElapsedTime(start) };
            return;
        }
        _sinceShownWhole++;
        if (_leaveShown)
        {
            // The window shows this very picture already: no copy and no buffer swap, only the frame's pace and events.
            _leaveShown = false;
            UnshownFrames++;
            _unshownInARow++;
            Pace();
            Rl.PollInputEvents();
        }
        else if (_subBuffer is { } window && _keptDrawn && _kept is { } kept)
        {
            ShowChangedAreas(window, kept, copy: !_drewOnBack);
            Pace();
            Rl.PollInputEvents();
            _unshownInARow = 0;
        }
        else
        {
            _windowShowsPicture = ShowKept() || _drewStraight;
            _drewStraight = false;
            Rl.EndDrawing();
            // After a swap the back buffer holds whatever the system gives it.
            _backHoldsKept = false;
            PixelsShown = Rl.GetRenderWidth() * Rl.GetRenderHeight();
            _shownAt = Rl.GetTime();
            _unshownInARow = 0;
        }
        if (_measurePhases) LastPhases = LastPhases with { Present = LastPhases.Present + Stopwatch.GetElapsedTime(start) };
    }

    /// <summary>
    /// Whether the frame may leave the window as it is: nothing of its picture changed, and the window's front buffer
    /// shows the picture of the frame before. Once in a while the picture is shown again anyway, so a window whose
    /// pixels the system lost (covered by another and uncovered, without a compositor) gets them back soon.
    /// </summary>
    private bool MayLeaveShown() => _changes.IsEmpty && _windowShowsPicture && !_mustShow && _unshownInARow < MaxUnshownInARow;

    /// <summary>Frames in a row that may leave the window's picture as it is: about half a second at 60 frames a second.</summary>
    private const int MaxUnshownInARow = 30;

    // Whether this frame leaves the window's picture as it is; whether the window shows the recorded pictures (the
    // kept one, or the whole screen drawn from the recorded world and UI); frames left so in a row.
    private bool _leaveShown;
    private bool _windowShowsPicture;
    private bool _mustShow;
    private bool _drewStraight;
    private int _unshownInARow;
    private double _shownAt;

    /// <summary>Frames whose unchanged picture was not drawn or shown again (see <see cref="Present"/>).</summary>
    public int UnshownFrames { get; private set; }

    /// <summary>Waits out the rest of the frame at the target rate, as the buffer swap's frame does.</summary>
    private void Pace()
    {
        if (_framesPerSecond > 0)
        {
            var left = 1.0 / _framesPerSecond - (Rl.GetTime() - _shownAt);
            if (left > 0) Rl.WaitTime(left);
        }
        _shownAt = Rl.GetTime();
    }

    /// <summary>
    /// Copies the kept picture the frame drew into onto the window's buffer (none where the frame drew into the back
    /// buffer, which then holds the whole picture, see <see cref="DrawsOnBack"/>); false when the frame drew straight
    /// onto it.
    /// </summary>
    private bool ShowKept()
    {
        if (!_keptDrawn || _kept is not { } kept) return false;
        _keptDrawn = false;
        Rlgl.DrawRenderBatchActive();
        if (_drewOnBack) return true;
        Framebuffers.Copy(kept.Id, 0, new RectF(0, 0, kept.Texture.Width, kept.Texture.Height), kept.Texture.Height, withDepth: false);
        return true;
    }

    // Whether the frame's picture is in the kept texture, still to be copied onto the window's buffer.
    private bool _keptDrawn;

    /// <summary>
    /// Copies the areas of the kept picture the frame drew onto the window's back buffer, which holds the kept picture
    /// of the frame before, and shows just them, the buffers not swapped. The whole picture is copied and shown when
    /// the back buffer does not hold it (the first such frame, after a swap or a new size), and every
    /// <see cref="MaxUnshownInARow"/> frames, so a window whose pixels the system lost gets them back soon. Without
    /// <paramref name="copy"/> the frame drew into the back buffer itself (<see cref="DrawsOnBack"/>), which holds
    /// the whole picture: the areas are only shown.
    /// </summary>
    private void ShowChangedAreas(GlxWindow window, RenderTexture2D kept, bool copy)
    {
        _keptDrawn = false;
        int width = kept.Texture.Width, height = kept.Texture.Height;
        var whole = !_backHoldsKept || _sinceShownWhole >= MaxUnshownInARow || _backSize != (width, height);
        _shownAreas.Clear();
        if (whole) _shownAreas.Add(new RectF(0, 0, width, height));
        else
        {
            _shownAreas.AddRange(_drawnAreas);
            JoinCheapAreas(_shownAreas);
        }
        Rlgl.DrawRenderBatchActive();
        if (copy) CopyOntoBack(kept, _shownAreas);
        PixelsShown = 0;
        for (var i = 0; i < _shownAreas.Count; i++)
        {
            var pixels = ScissorRect.FromRect(_shownAreas[i]).Intersect(new ScissorRect(0, 0, width, height));
            if (pixels.IsEmpty) continue;
            Gl.CopySubBuffer(window, pixels.X, height - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
            PixelsShown += pixels.Width * pixels.Height;
        }
        if (whole) _sinceShownWhole = 0;
        _backSize = (width, height);
        _backHoldsKept = true;
        _windowShowsPicture = true;
    }

    private (int Width, int Height) _backSize;

    /// <summary>
    /// Copies <paramref name="areas"/> of the kept texture onto the window's back buffer, leaving it bound. With MSAA
    /// they are copied in one draw of the resolve's copy shader (its multisampled picture resolved nowhere): a
    /// framebuffer copy onto the window's buffer is a batch of work of its own for a software renderer's threads,
    /// each area.
    /// </summary>
    private void CopyOntoBack(RenderTexture2D kept, List<RectF> areas)
    {
        if (_resolve is { Ready: true } && _multisampled is { } multisampled)
        {
            Rlgl.BindFramebuffer(Gl.Framebuffer, 0);
            _resolve.Resolve(multisampled, BackBuffer(kept), default, kept, CollectionsMarshal.AsSpan(areas));
            return;
        }
        for (var i = 0; i < areas.Count; i++) Framebuffers.Copy(kept.Id, 0, areas[i], kept.Texture.Height, withDepth: false);
    }

    /// <summary>The window's back buffer as a picture to draw into, of the kept texture's size.</summary>
    private static RenderTexture2D BackBuffer(RenderTexture2D kept) =>
        new() { Id = 0, Texture = new Texture2D { Width = kept.Texture.Width, Height = kept.Texture.Height } };

    /// <summary>
    /// Whether this frame draws its changed areas straight into the window's back buffer instead of the kept texture:
    /// with MSAA, where the window shows the changed areas of its back buffer without swapping the buffers (so that
    /// buffer holds the whole picture between frames), when no UI reaches the areas. On a software renderer each
    /// framebuffer a frame draws into is a batch of work of its own for all its threads; this saves the texture's,
    /// and the copy of the areas onto the back buffer. The resolved parts and the strips copied from the still layer
    /// come out the same in either framebuffer, but the UI's smoothed edges and text do not (a software renderer
    /// fills some of their pixels a step apart in the window's buffer), so the UI is always painted into the texture.
    /// The areas drawn into the back buffer are kept (<c>_keptBehind</c>): the texture no longer holds the picture
    /// there, and the next frame drawn into it draws them again.
    /// </summary>
    private bool DrawsOnBack(Vector2 size)
    {
        if (_subBuffer is null || _samples == 0 || !_keptHolds || !_backHoldsKept || _backSize != ((int)size.X, (int)size.Y)) return false;
        for (var i = 0; i < _changes.Rects.Count; i++)
        {
            if (_uiPicture.Reaches(_changes.Rects[i])) return false;
        }
        return true;
    }

    // Where the kept texture falls behind the back buffer: the areas drawn into the back buffer since the last frame
    // drawn into the texture. Whether this frame drew into the back buffer.
    private readonly ScreenChanges _keptBehind = new();
    private bool _drewOnBack;

    /// <summary>
    /// Joins the areas to show while the join of the two that join best adds fewer pixels than showing an area more
    /// costs (the copy onto the screen waits for the renderer and talks to the window system each time).
    /// </summary>
    internal static void JoinCheapAreas(List<RectF> areas)
    {
        while (areas.Count > 1)
        {
            var (a, b, added) = ScreenChanges.CheapestJoin(areas);
            if (added >= PixelsPerShownArea) return;
            areas[a] = areas[a].Union(areas[b]);
            areas.RemoveAt(b);
        }
    }

    /// <summary>What showing one area more costs, in pixels shown (measured with a software renderer on a virtual display).</summary>
    private const float PixelsPerShownArea = 40_000;

    /// <summary>Whether a frame shows only the parts of the screen it changed, the window's buffers not swapped.</summary>
    public bool ShowsChangedAreas => _subBuffer is not null;

    /// <summary>The pixels the last shown frame put on the screen (the whole window's when it swapped the buffers).</summary>
    public int PixelsShown { get; private set; }

    /// <summary>Draws the last rendered host again, unchanged, and writes that picture as a PNG.</summary>
    public bool TakeScreenshot(string path) => TakeScreenshot(path, _lastHost);

    /// <summary>The same, for <paramref name="host"/> when this window has drawn no frame yet.</summary>
    internal bool TakeScreenshot(string path, GameHost? host)
    {
        _lastHost ??= host;
        if (_lastHost is null)
        {
            Logger.Error($"No frame has been drawn yet; no screenshot written to {path}.");
            return false;
        }
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        Rl.BeginDrawing();
        _mustShow = true;
        DrawScene(_lastHost);
        _mustShow = false;
        _windowShowsPicture = ShowKept() || _drewStraight;
        _drewStraight = false;
        // Shapes are batched; flush them before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var written = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        Rl.EndDrawing();
        _backHoldsKept = false;
        if (!written) Logger.Error($"The screenshot could not be written to {path}.");
        return written;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _device.Dispose();
        if (_kept is { } kept) Framebuffers.Unload(kept);
        if (_multisampled is { } multisampled) Framebuffers.Unload(multisampled);
        _resolve?.Dispose();
        _kept = null;
        _multisampled = null;
        _world.Dispose();
        _fonts.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>
    /// Opens the window, with MSAA as configured. MSAA draws into multisampled framebuffers, resolved onto the window's
    /// plain buffer, where the context has them; otherwise the window's own buffer is multisampled, which needs the
    /// window opened again, since its samples are fixed when it is created. Without a setting the window is opened
    /// hidden and the GL renderer asked: a software one keeps MSAA off, elsewhere it is on.
    /// </summary>
    private bool OpenWindow(RaylibBackendOptions options)
    {
        Open(options, msaa: false, hidden: options.Antialiasing is null);
        Renderer = Gl.Renderer();
        var wanted = options.Antialiasing ?? !Gl.IsSoftware(Renderer);
        if (!wanted || Gl.CanMultisample(MsaaSamples))
        {
            _samples = wanted ? MsaaSamples : 0;
            if (options.Antialiasing is null) Rl.ClearWindowState(ConfigFlags.HiddenWindow);
            return wanted;
        }
        Logger.Info("The GL context has no multisampled framebuffers: MSAA is drawn into the window's buffer, and the screen is drawn whole whenever it changes.");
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
        Renderer = Gl.Renderer();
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

    /// <summary>Hands the world's debug lines to the renderer and keeps its texts out of the UI list: the passes draw them.</summary>
    private void UseWorld(GameHost host)
    {
        var module = WorldModule.Existing(host);
        _world.Lines = module?.DebugLines;
        if (module is not null) module.TextsDrawnInWorld = true;
    }

    private void DrawScene(GameHost host)
    {
        var size = new Vector2(ScreenWidth, ScreenHeight);
        var start = Stamp();
        var recordedAhead = _recordedAhead;
        _recordedAhead = false;
        _frame.Update(host.Scenes);
        UseWorld(host);
        // The recorded pictures are in screen pixels, the window's buffer in framebuffer ones: recorded only while the
        // two are the same.
        if (Rl.GetRenderWidth() != (int)size.X || Rl.GetRenderHeight() != (int)size.Y)
        {
            DrawWhole(host, size, start);
            return;
        }
        _world.DrawTargets(_frame);
        _changes.Reset(size);
        var background = _world.RecordScreen(_frame, size, _clearColor, _changes);
        if (recordedAhead) _changes.Add(_aheadChanges);
        var world = Since(start);
        var uiStart = Stamp();
        UiRenderer.Collect(UiModule.For(host), _fonts, size.Y, _uiList);
        _uiPicture.Record(_uiList, _fonts, _redrawn, _changes);
        var ui = Since(uiStart);
        BeginUiCounts();
        // While much of the screen changes frame after frame, drawing it straight saves the copy; a multisampled
        // picture is resolved onto the window's plain buffer whichever way it was drawn.
        var large = _changes.Fraction > LargeChange;
        var straight = large && _lastLarge && _samples == 0;
        _lastLarge = large;
        var phases = new FramePhases(world, ui, default);
        _leaveShown = MayLeaveShown();
        // Without a kept picture (the window's multisampled buffer cannot take a copy of a plain one) a frame that
        // changed is drawn whole, and one that did not is left as the window shows it.
        if (_leaveShown)
        {
            ReusedWorldPicture = true;
            _drawnAreas.Clear();
        }
        else if (straight || !KeepsScreenPicture || !FitKept(size)) DrawStraight(size, background, ref phases);
        else DrawChanged(size, background, _kept!.Value, ref phases);
        _world.EndFrame();
        EndUiCounts();
        if (_measurePhases) LastPhases = phases with { UiCollect = ui };
    }

    /// <summary>The whole screen drawn onto the window's buffer, the picture not kept.</summary>
    private void DrawStraight(Vector2 size, Raylib_cs.Color background, ref FramePhases phases)
    {
        DrawsWholeScreen(size);
        _drewStraight = true;
        var start = Stamp();
        _world.DrawScreen(_frame, size, background, _drawnAreas[0], 0);
        phases = phases with { World = phases.World + FinishPhase(start) };
        start = Stamp();
        PaintUi(_drawnAreas[0]);
        phases = phases with { Ui = phases.Ui + FinishPhase(start) };
    }

    /// <summary>
    /// The changed areas drawn into the kept picture (all of it when it holds nothing yet), world first, then the UI
    /// over it, and the picture copied onto the window's buffer; or, with MSAA and no UI there, drawn straight into the
    /// window's back buffer (<see cref="DrawsOnBack"/>).
    /// </summary>
    private void DrawChanged(Vector2 size, Raylib_cs.Color background, RenderTexture2D kept, ref FramePhases phases)
    {
        if (!_keptHolds) _changes.AddAll();
        _drewOnBack = DrawsOnBack(size);
        if (_drewOnBack)
        {
            if (_keptBehind.IsEmpty) _keptBehind.Reset(size);
            _keptBehind.Add(_changes);
            kept = BackBuffer(kept);
        }
        else if (!_keptBehind.IsEmpty)
        {
            // The texture is brought up to the picture where frames drew into the back buffer alone.
            _changes.Add(_keptBehind);
            _keptBehind.Reset(size);
        }
        ReusedWorldPicture = _changes.IsEmpty;
        _drawnAreas.Clear();
        _drawnAreas.AddRange(_changes.Rects);
        if (!_changes.IsEmpty)
        {
            var start = Stamp();
            _world.PrepareScreen(_frame, size, background, kept.Texture.Width, kept.Texture.Height);
            // With MSAA the world is drawn multisampled and resolved into the kept picture after; only the areas' own
            // pixels are resolved, as a software renderer's scissor lets a multisampled triangle's samples spill half
            // a pixel past the area's near edges. The UI is painted into the kept picture, its edges smoothed by their
            // geometry (RaylibUiPainter.SmoothEdges): four samples a pixel under it would cost as much again.
            var drawn = _samples > 0 ? _multisampled!.Value : kept;
            Rl.BeginTextureMode(drawn);
            // The areas do not overlap, so all the world's parts can come before all the UI's. Where an opaque
            // primitive of the UI covers an area whole, neither the world nor the UI under it is drawn there.
            _covers.Clear();
            _worldAreas.Clear();
            for (var i = 0; i < _drawnAreas.Count; i++)
            {
                var cover = _uiPicture.CoverOf(_drawnAreas[i]);
                _covers.Add(cover);
                if (cover >= 0)
                {
                    _uiCoveredAreas++;
                    continue;
                }
                _worldAreas.Add(_drawnAreas[i]);
            }
            // All the areas at once, so the copies of the still layer come before all the drawing.
            if (_samples == 0) _world.DrawScreen(_frame, size, background, CollectionsMarshal.AsSpan(_worldAreas), drawn.Id);
            if (_samples > 0)
            {
                // All the areas at once, so the copies of the still layer's samples come before all the drawing.
                _world.DrawScreenMultisampled(_frame, size, background, CollectionsMarshal.AsSpan(_worldAreas), drawn.Id);
                // The areas drawn from the still layer take its resolved picture, and only the parts drawn
                // multisampled are resolved over it.
                Rl.EndTextureMode();
                Rl.BeginTextureMode(kept);
                _resolve!.Resolve(drawn, kept, _world.MultisampledParts, _world.ResolvedLayer, _world.PartsFromLayer);
            }
            phases = phases with { World = phases.World + FinishPhase(start) };
            start = Stamp();
            for (var i = 0; i < _drawnAreas.Count; i++) PaintUi(_drawnAreas[i], _covers[i]);
            Rl.EndTextureMode();
            phases = phases with { Ui = phases.Ui + FinishPhase(start) };
            _keptHolds = true;
        }
        // Copied onto the window's buffer by Present.
        _keptDrawn = true;
    }

    /// <summary>Above this fraction of the screen changing, a frame after another such one is drawn straight onto the screen.</summary>
    private const float LargeChange = 0.5f;

    private readonly List<RectF> _drawnAreas = new();

    // The drawn areas no primitive of the UI covers whole: the world is drawn there.
    private readonly List<RectF> _worldAreas = new();

    // For each drawn area, the UI primitive that covers it whole (-1: none), from which on the UI is painted there.
    private readonly List<int> _covers = new();

    /// <summary>The world and the UI drawn whole, straight onto the screen, without keeping the picture.</summary>
    private void DrawWhole(GameHost host, Vector2 size, long start)
    {
        DrawsWholeScreen(size);
        _uiPicture.Forget();
        _world.Draw(_frame, size, _clearColor);
        var world = FinishPhase(start);
        var uiStart = Stamp();
        UiRenderer.Collect(UiModule.For(host), _fonts, size.Y, _uiList);
        var collected = Since(uiStart);
        BeginUiCounts();
        _painter.Paint(_uiList);
        if (_painter.Drawn > 0) _uiPaintedPixels = (long)size.X * (long)size.Y;
        EndUiCounts();
        if (_measurePhases) LastPhases = new FramePhases(world, FinishPhase(uiStart), default) { UiCollect = collected };
    }

    /// <summary>What the last frame's UI took: primitives collected, those painted, and where (see <see cref="UiFrameCounts"/>).</summary>
    public UiFrameCounts LastUiCounts { get; private set; }

    private long _uiPaintedPixels;
    private int _uiPaintedAreas;
    private int _uiCoveredAreas;

    private void BeginUiCounts()
    {
        _painter.ResetCounts();
        _uiPaintedPixels = 0;
        _uiPaintedAreas = 0;
        _uiCoveredAreas = 0;
    }

    private void EndUiCounts() =>
        LastUiCounts = new UiFrameCounts(_uiList.Commands.Count, _painter.Drawn, _uiPaintedAreas, _uiPaintedPixels, _painter.ScissorChanges, _uiCoveredAreas);

    /// <summary>Paints the recorded UI within one drawn area, counting the area's pixels when anything of the UI reaches it.</summary>
    private void PaintUi(RectF area, int from = 0)
    {
        if (!_painter.Paint(_uiPicture, area, from)) return;
        var pixels = ScissorRect.FromRect(area);
        _uiPaintedAreas++;
        _uiPaintedPixels += (long)pixels.Width * pixels.Height;
    }

    /// <summary>This frame draws the whole screen onto the window's buffer, so the kept picture no longer holds it.</summary>
    private void DrawsWholeScreen(Vector2 size)
    {
        _keptHolds = false;
        _keptDrawn = false;
        _drewStraight = false;
        ReusedWorldPicture = false;
        _drawnAreas.Clear();
        _drawnAreas.Add(new RectF(0, 0, size.X, size.Y));
    }

    /// <summary>The next frame draws the whole screen, as if no picture of it were kept.</summary>
    internal void ForgetScreenPicture()
    {
        _keptHolds = false;
        _keptBehind.Reset(default);
        _windowShowsPicture = false;
        _backHoldsKept = false;
        _uiPicture.Forget();
        _world.ForgetScreen();
    }

    /// <summary>Makes the kept picture the size of the window's buffer (a new one holds nothing); false when it cannot be made.</summary>
    private bool FitKept(Vector2 size)
    {
        int width = (int)size.X, height = (int)size.Y;
        var fits = Framebuffers.Fit(ref _kept, width, height);
        if (_samples > 0 && !Framebuffers.Fit(ref _multisampled, width, height, _samples)) fits = false;
        if (fits) return true;
        _keptHolds = false;
        if (_kept is not null && (_samples == 0 || _multisampled is not null)) return true;
        if (width > 0 && height > 0) Logger.Warn($"No {width}x{height} picture of the screen could be kept; the screen is drawn whole every frame.");
        return false;
    }

    private long Stamp() => _measurePhases ? Stopwatch.GetTimestamp() : 0;

    private TimeSpan Since(long start) => _measurePhases ? Stopwatch.GetElapsedTime(start) : default;

    /// <summary>Sends the batched shapes and waits for the renderer to fill them: the time since <paramref name="start"/>.</summary>
    private TimeSpan FinishPhase(long start)
    {
        if (!_measurePhases) return default;
        Rlgl.DrawRenderBatchActive();
        Gl.Finish();
        return Stopwatch.GetElapsedTime(start);
    }
}
