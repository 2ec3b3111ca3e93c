using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One frame of input, filled by the backend. The mouse is the primary pointer with touch semantics:
/// pressed on the frame the button goes down, held while down, released on the frame it goes up.
/// Positions are in screen pixels, origin top-left. Escape is the back key.
/// </summary>
public sealed class InputState
{
    /// <summary>The key that acts as the platform's back button.</summary>
    public const Key BackKey = Key.Escape;

    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _repeated = new();
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _frameStartPosition;

    private IReadOnlyList<Vector2>? _touches;

    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Screen positions of the fingers down this frame. A backend without a touch screen reports the held pointer
    /// as the one finger; one that has touches (or a script) reports them with <see cref="SetTouches"/>.
    /// </summary>
    public IReadOnlyList<Vector2> Touches => _touches ?? (PointerHeld ? [PointerPosition] : []);

    /// <summary>Reports the touches until the next call; null goes back to the pointer as the only finger.</summary>
    public void SetTouches(IReadOnlyList<Vector2>? touches) => _touches = touches;
    public bool PointerHeld { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }
    public float WheelDelta { get; set; }

    /// <summary>Where the pointer went down last (valid while held and on the release frame).</summary>
    public Vector2 PointerPressPosition { get; set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta => PointerPosition - _frameStartPosition;

    public IReadOnlySet<Key> KeysPressed => _pressed;
    public IReadOnlySet<Key> KeysHeld => _held;

    /// <summary>The characters typed this frame, in order (the keyboard layout applied; no control characters).</summary>
    public string TypedText => _typed.ToString();

    /// <summary>The clipboard's text when the player pasted this frame (Control and V), else none.</summary>
    public string? PastedText { get; set; }

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed => WasPressed(BackKey);

    public bool WasPressed(Key key) => _pressed.Contains(key);
    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>The key went down this frame or repeated while held, as text editing reads it.</summary>
    public bool WasTyped(Key key) => _pressed.Contains(key) || _repeated.Contains(key);

    /// <summary>The held key repeated this frame (the keyboard's auto-repeat).</summary>
    public void SetKeyRepeated(Key key)
    {
        if (_held.Contains(key)) _repeated.Add(key);
    }

    /// <summary>Adds characters typed this frame; control characters are left out.</summary>
    public void AddTypedText(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c)) _typed.Append(c);
        }
    }

    /// <summary>Clears the per-frame edges; held state and position carry over.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        WheelDelta = 0;
        _pressed.Clear();
        _repeated.Clear();
        _typed.Clear();
        PastedText = null;
        _frameStartPosition = PointerPosition;
    }

    /// <summary>
    /// Reports the pointer for this frame; derives the pressed and released edges from the held change.
    /// A press and release within one frame are reported by calling this twice.
    /// </summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerHeld)
        {
            PointerPressed = true;
            PointerPressPosition = position;
        }
        else if (!down && PointerHeld)
        {
            PointerReleased = true;
        }
        PointerHeld = down;
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (_held.Add(key)) _pressed.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }
}
