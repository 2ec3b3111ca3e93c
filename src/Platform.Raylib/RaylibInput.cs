using System.Runtime.InteropServices;
using Platform.Input;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Reads the mouse (as the primary pointer) and the game's keys from Raylib into an <see cref="InputState"/>.</summary>
internal static unsafe class RaylibInput
{
    private const int StickyMouseButtons = 0x00033003;
    private const int Pressed = 1;

    private static readonly Logger Logger = Log.For(typeof(RaylibInput).FullName!);
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    private static readonly HashSet<KeyboardKey> QueuedPresses = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int> _getMouseButton;

    /// <summary>
    /// Raylib keeps only the button's state at the end of each frame, so a press and release within one frame (a
    /// touchpad tap, a synthetic click) leaves no trace in it. The windowing library underneath can keep a released
    /// button reported as pressed until it is next asked ("sticky" buttons), which this turns on for the window.
    /// Without it (another platform, or a library built without its symbol table) only held presses are seen.
    /// </summary>
    public static void Initialize()
    {
        var window = (nint)Rl.GetWindowHandle();
        if (window == 0 || !NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library)) return;
        var functions = LocalSymbols.Find(library, "GetWindowHandle", "glfwSetInputMode", "glfwGetMouseButton");
        if (functions is null)
        {
            Logger.Debug("The window library's button functions were not found; a click within one frame is not seen.");
            return;
        }
        ((delegate* unmanaged[Cdecl]<nint, int, int, void>)functions["glfwSetInputMode"])(window, StickyMouseButtons, 1);
        _getMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int>)functions["glfwGetMouseButton"];
    }

    public static void Poll(InputState input)
    {
        var position = Rl.GetMousePosition();
        var down = Rl.IsMouseButtonDown(MouseButton.Left);
        // Asking clears the sticky state, so it is asked every frame; it only tells anything when the button was up
        // at both ends of the frame and still went down in between.
        var wentDown = _getMouseButton != null && _getMouseButton((nint)Rl.GetWindowHandle(), (int)MouseButton.Left) == Pressed;
        if (wentDown && !down && !input.PointerHeld) input.SetPointer(position, true);
        input.SetPointer(position, down);
        input.WheelDelta = Rl.GetMouseWheelMove();

        // The key queue holds every press of the frame, also one released again before its end.
        QueuedPresses.Clear();
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed()) QueuedPresses.Add(key);
        foreach (var (key, raylibKey) in Keys)
        {
            var held = Rl.IsKeyDown(raylibKey);
            if (QueuedPresses.Contains(raylibKey) && !held) input.SetKey(key, true);
            input.SetKey(key, held);
            if (Rl.IsKeyPressedRepeat(raylibKey)) input.SetKeyRepeated(key);
        }
        if (Rl.IsKeyDown(KeyboardKey.RightControl)) input.SetKey(Key.Control, true);

        // Typed characters come as code points, already through the keyboard layout.
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (input.IsHeld(Key.Control)) continue;
            input.AddTypedText(char.ConvertFromUtf32(c));
        }
        if (input.IsHeld(Key.Control) && input.WasPressed(Key.V)) input.PastedText = Rl.GetClipboardText_() ?? string.Empty;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Control, KeyboardKey.LeftControl),
        };
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
