using System.Numerics;
using System.Runtime.InteropServices;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The display server's own mouse, moved and pressed through its test extension: a click made with it takes the
/// path a player's click takes in the window (the window library's events, the frame's input poll, the UI's hit
/// test), where a scripted press skips all three.
/// </summary>
public sealed class RealPointer : IDisposable
{
    private readonly GameHarness _game;
    private readonly nint _display;

    public RealPointer(GameHarness game)
    {
        _game = game;
        _display = XOpenDisplay(0);
        if (_display == 0) throw new InvalidOperationException("The window's display cannot be opened for its pointer.");
    }

    /// <summary>
    /// Clicks at <paramref name="point"/> (UI pixels, origin bottom-left): the pointer moves there, goes down, stays
    /// down for <paramref name="heldFrames"/> frames (none: up again before the next frame, as a touchpad's tap) and
    /// comes up; the frames of each step run.
    /// </summary>
    public void Click(Vector2 point, int heldFrames = 4)
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        XTestFakeMotionEvent(_display, -1, (int)MathF.Round(window.X + point.X), (int)MathF.Round(window.Y + _game.ScreenHeight - point.Y), 0);
        // A round trip, not a flush: the server has made each event before the game's next frame polls for it, however
        // loaded the machine is.
        XSync(_display, false);
        _game.RunFrames(3);
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XSync(_display, false);
        if (heldFrames > 0)
        {
            _game.RunUntil(() => Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), 60, "the pointer's press in the window");
            _game.RunFrames(heldFrames);
        }
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, false);
        _game.RunUntil(() => !Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), 60, "the pointer's release in the window");
        _game.RunFrames(3);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
}
