using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Input;

namespace Platform.Headless;

/// <summary>
/// A backend without a window for tests and tools. Its clock advances by <see cref="FrameDelta"/> at every input
/// poll, so each frame lasts exactly that long; input comes from a script of per-frame steps (press, move,
/// release, keys), one step per frame; rendering does nothing, screenshots are refused and audio is silent.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private readonly Queue<Action<InputState>> _script = new();

    private readonly World.WorldFrame _frame = new();
    private readonly List<World.DebugLine> _debugLines = new();

    public HeadlessBackend(int screenWidth = 1080, int screenHeight = 1920, double frameDelta = 1.0 / 60.0, ManualClock? clock = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        FrameDelta = frameDelta;
        Clock = clock ?? new ManualClock();
        Audio = new SilentAudioBackend(() => Clock.Now);
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Scripted background state (a minimised window).</summary>
    public bool IsInBackground { get; set; }

    /// <summary>Scripted focus state (another window took the input focus).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>What was last put on the clipboard; a headless run has no system clipboard, so tests read it here.</summary>
    public string? ClipboardText { get; private set; }

    public void SetClipboardText(string text) => ClipboardText = text;

    public ManualClock Clock { get; }

    /// <summary>Seconds the clock advances per frame; 0 leaves the clock to the test.</summary>
    public double FrameDelta { get; set; }

    public double RealTimeSeconds => Clock.Now;

    public int TargetFrameRate { get; private set; }

    public int RenderCount { get; private set; }

    public int PresentCount { get; private set; }

    /// <summary>The debug lines the last render would have drawn over the world.</summary>
    public IReadOnlyList<World.DebugLine> DebugLines => _debugLines;

    /// <summary>Scripted input steps not yet played.</summary>
    public int PendingInputFrames => _script.Count;

    public IAudioBackend Audio { get; }

    /// <summary>Raised at each render with the host, so tests can inspect the drawn state.</summary>
    public event Action<GameHost>? Rendered;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void PollInput(InputState input)
    {
        if (FrameDelta > 0) Clock.Advance(FrameDelta);
        if (_script.TryDequeue(out var step)) step(input);
    }

    /// <summary>
    /// Counts the frame, and where a camera draws into a texture, collects the world as the window would and
    /// marks each such texture with the meshes it would show (the screen's passes cost nothing here); keeps the
    /// frame's debug lines for tests to read.
    /// </summary>
    public void Render(GameHost host)
    {
        RenderCount++;
        if (World.WorldModule.Existing(host) is { } module) module.DebugLines.CopyTo(_debugLines);
        else _debugLines.Clear();
        if (World.WorldModule.Existing(host) is { HasTextureCameras: true })
        {
            _frame.Update(host.Scenes);
            foreach (var pass in _frame.Passes) pass.Target?.MarkRendered(pass.DrawCount);
        }
        Rendered?.Invoke(host);
    }

    public void Present() => PresentCount++;

    public bool TakeScreenshot(string path) => false;

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
    }

    /// <summary>Next step: the pointer goes down at <paramref name="position"/>.</summary>
    public HeadlessBackend PressAt(Vector2 position) => Pointer(position, down: true);

    /// <summary>Next step: the pointer moves to <paramref name="position"/>, staying down if it is.</summary>
    public HeadlessBackend MoveTo(Vector2 position) => Enqueue(input => input.SetPointer(position, input.PointerHeld));

    /// <summary>Next step: the pointer goes up where it is.</summary>
    public HeadlessBackend Release() => Enqueue(input => input.SetPointer(input.PointerPosition, false));

    /// <summary>Next step: the pointer goes down and up again at one place within the one frame, as a touchpad tap or a synthetic click arrives.</summary>
    public HeadlessBackend Click(Vector2 position) => Enqueue(input =>
    {
        input.SetPointer(position, true);
        input.SetPointer(position, false);
    });

    /// <summary>A press frame, then a release frame, at one place.</summary>
    public HeadlessBackend Tap(Vector2 position) => PressAt(position).Release();

    /// <summary>
    /// Press at <paramref name="from"/>, <paramref name="moveFrames"/> frames of even moves ending at
    /// <paramref name="to"/>, then release there.
    /// </summary>
    public HeadlessBackend Drag(Vector2 from, Vector2 to, int moveFrames = 5)
    {
        if (moveFrames < 1) throw new ArgumentOutOfRangeException(nameof(moveFrames), moveFrames, "A drag moves in at least one frame.");
        PressAt(from);
        for (var i = 1; i <= moveFrames; i++) MoveTo(Vector2.Lerp(from, to, (float)i / moveFrames));
        return Release();
    }

    /// <summary>Next step: the pointer is at <paramref name="position"/> and the wheel turns <paramref name="notches"/> notches (positive away from the user).</summary>
    public HeadlessBackend Wheel(Vector2 position, float notches) => Enqueue(input =>
    {
        input.SetPointer(position, input.PointerHeld);
        input.WheelDelta = notches;
    });

    public HeadlessBackend KeyDown(Key key) => Enqueue(input => input.SetKey(key, true));

    public HeadlessBackend KeyUp(Key key) => Enqueue(input => input.SetKey(key, false));

    /// <summary>A frame with the key down, then a frame with it up.</summary>
    public HeadlessBackend TapKey(Key key) => KeyDown(key).KeyUp(key);

    /// <summary>Next step: <paramref name="text"/> is typed within one frame.</summary>
    public HeadlessBackend Type(string text) => Enqueue(input => input.AddTypedText(text));

    /// <summary>Next step: <paramref name="text"/> is pasted from the clipboard (Control and V within one frame).</summary>
    public HeadlessBackend Paste(string text) => Enqueue(input =>
    {
        input.SetKey(Key.Control, true);
        input.SetKey(Key.V, true);
        input.PastedText = text;
    }).Enqueue(input =>
    {
        input.SetKey(Key.V, false);
        input.SetKey(Key.Control, false);
    });

    /// <summary>Next step: the held <paramref name="key"/> repeats, as the keyboard's auto-repeat does.</summary>
    public HeadlessBackend RepeatKey(Key key) => Enqueue(input => input.SetKeyRepeated(key));

    /// <summary>Frames with no input change.</summary>
    public HeadlessBackend Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Enqueue(_ => { });
        return this;
    }

    private HeadlessBackend Pointer(Vector2 position, bool down) => Enqueue(input => input.SetPointer(position, down));

    private HeadlessBackend Enqueue(Action<InputState> step)
    {
        _script.Enqueue(step);
        return this;
    }
}
