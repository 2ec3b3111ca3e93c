using Platform.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Reads the mouse (as the primary pointer) and the game's keys from Raylib into an <see cref="InputState"/>.</summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    public static void Poll(InputState input)
    {
        var position = Rl.GetMousePosition();
        var down = Rl.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still reaches the game as a press and a release.
        if (Rl.IsMouseButtonPressed(MouseButton.Left) && !down) input.SetPointer(position, true);
        else if (Rl.IsMouseButtonReleased(MouseButton.Left) && down) input.SetPointer(position, false);
        input.SetPointer(position, down);
        input.WheelDelta = Rl.GetMouseWheelMove();
        foreach (var (key, raylibKey) in Keys)
        {
            var held = Rl.IsKeyDown(raylibKey);
            if (Rl.IsKeyPressed(raylibKey) && !held) input.SetKey(key, true);
            input.SetKey(key, held);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
