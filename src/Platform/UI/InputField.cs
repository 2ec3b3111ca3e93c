using System.Numerics;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// A single-line text input. A click focuses it and puts the caret at the clicked character; a press anywhere else
/// lets go of the focus (the <see cref="UiEventSystem"/> owns the focus). While focused it takes the typed characters,
/// Backspace and Delete, Left and Right, Home and End, and a paste (Control and V); Enter lets go of the focus.
/// Every change of <see cref="Text"/>, by the player or by code, raises <see cref="ValueChanged"/> once. It draws its
/// text (or the <see cref="Placeholder"/> while empty) left-aligned and vertically centred in its rectangle, scrolled
/// while focused so the caret stays in view, and the caret blinking while focused; the background is the template's.
/// </summary>
public sealed class InputField : Graphic, IPointerClickHandler
{
    /// <summary>Seconds the blinking caret stays on, and then off.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = string.Empty;
    private int _caret;
    private float _scroll;
    private float _blinkClock;
    private RectF _lastTextRect;
    private float[] _lastCaretOffsets = [0];
    private UiEventSystem? _eventSystem;

    public string Text
    {
        get => _text;
        set => SetText(value ?? string.Empty, value?.Length ?? 0);
    }

    /// <summary>Shown, in <see cref="PlaceholderColor"/>, while the text is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public string Font { get; set; } = Label.DefaultFont;

    public float FontSize { get; set; } = 40;

    public Color TextColor { get; set; } = Color.Black;

    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public Color CaretColor { get; set; } = Color.Black;

    /// <summary>Room left and right of the text, in canvas units.</summary>
    public float Padding { get; set; } = 24;

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>While false the field neither focuses nor takes keys.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Where the caret stands: the number of characters before it.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => _eventSystem is not null;

    /// <summary>The focus moved here, or away (by a press elsewhere, Enter, deactivation or code).</summary>
    public event Action<InputField, bool>? FocusChanged;

    /// <summary>The text changed; receives the new text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Whether the caret is drawn this frame (on while focused, blinking).</summary>
    public bool IsCaretVisible => IsFocused && _blinkClock % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    /// <summary>Focuses the field in <paramref name="eventSystem"/>, which takes the focus from any other field.</summary>
    public void Focus(UiEventSystem eventSystem) => eventSystem.FocusOn(this);

    /// <summary>Lets go of the focus when the field has it.</summary>
    public void Unfocus() => _eventSystem?.FocusOn(null);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable || eventData.EventSystem is not { } eventSystem) return;
        Focus(eventSystem);
        CaretPosition = CaretIndexAt(eventData.Position.X);
    }

    /// <summary>One frame of keys while focused; <paramref name="deltaSeconds"/> advances the caret's blink.</summary>
    internal void ProcessKeys(InputState input, float deltaSeconds)
    {
        _blinkClock += deltaSeconds;
        if (input.WasPressed(Key.Enter))
        {
            Unfocus();
            return;
        }
        var control = input.IsHeld(Key.Control);
        if (control && input.PastedText is { } pasted) Insert(SingleLine(pasted));
        else if (!control && input.TypedText is { Length: > 0 } typed) Insert(typed);
        if (input.WasTyped(Key.Backspace) && _caret > 0) SetText(_text.Remove(_caret - 1, 1), _caret - 1);
        if (input.WasTyped(Key.Delete) && _caret < _text.Length) SetText(_text.Remove(_caret, 1), _caret);
        if (input.WasTyped(Key.Left)) MoveCaret(_caret - 1);
        if (input.WasTyped(Key.Right)) MoveCaret(_caret + 1);
        if (input.WasPressed(Key.Home)) MoveCaret(0);
        if (input.WasPressed(Key.End)) MoveCaret(_text.Length);
    }

    internal void SetFocused(UiEventSystem? eventSystem)
    {
        if (_eventSystem == eventSystem) return;
        _eventSystem = eventSystem;
        _blinkClock = 0;
        FocusChanged?.Invoke(this, eventSystem is not null);
    }

    protected internal override void OnDeactivated() => Unfocus();

    protected internal override void OnDestroyed() => Unfocus();

    protected internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        var rect = context.ToTopLeft(screenRect);
        var padding = Padding * pixelsPerUnit;
        var textRect = new RectF(rect.X + padding, rect.Y, MathF.Max(0, rect.Width - 2 * padding), rect.Height);
        var size = FontSize * pixelsPerUnit;
        var measurer = context.Measurer;
        var lineHeight = measurer.LineHeight(Font, size);
        var top = rect.Y + (rect.Height - lineHeight) * 0.5f;
        var shown = _text.Length > 0 ? _text : Placeholder;
        var caretX = _text.Length > 0 ? measurer.MeasureWidth(Font, size, _text.AsSpan(0, _caret)) : 0;
        // While focused, scrolled just enough that the caret stays inside the box; otherwise the text shows from its start.
        if (!IsFocused) _scroll = 0;
        else if (caretX - _scroll > textRect.Width) _scroll = caretX - textRect.Width;
        else if (caretX < _scroll) _scroll = caretX;
        var textWidth = _text.Length > 0 ? measurer.MeasureWidth(Font, size, _text) : 0;
        _scroll = MathF.Max(0, MathF.Min(_scroll, MathF.Max(0, textWidth - textRect.Width)));
        RecordCaretOffsets(measurer, size, screenRect, padding);

        context.Painter.PushClip(textRect);
        if (shown.Length > 0)
        {
            var color = Shade(_text.Length > 0 ? TextColor : PlaceholderColor, groupAlpha);
            context.Text(new Vector2(textRect.X - _scroll, top), shown, Font, size, color);
        }
        if (IsCaretVisible)
        {
            var x = textRect.X + caretX - _scroll;
            context.Line(new Vector2(x, top + lineHeight * 0.1f), new Vector2(x, top + lineHeight * 0.9f), MathF.Max(2, 3 * pixelsPerUnit), Shade(CaretColor, groupAlpha));
        }
        context.Painter.PopClip();
    }

    private void Insert(string text)
    {
        if (CharacterLimit > 0) text = text[..Math.Min(text.Length, Math.Max(0, CharacterLimit - _text.Length))];
        if (text.Length > 0) SetText(_text.Insert(_caret, text), _caret + text.Length);
    }

    private void SetText(string text, int caret)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        var changed = text != _text;
        _text = text;
        _caret = Math.Clamp(caret, 0, text.Length);
        _blinkClock = 0;
        if (changed) ValueChanged?.Invoke(text);
    }

    private void MoveCaret(int caret)
    {
        _caret = Math.Clamp(caret, 0, _text.Length);
        _blinkClock = 0;
    }

    private static string SingleLine(string text) => text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' ');

    /// <summary>Keeps where each caret position was drawn (screen x, origin left), for placing the caret on a click.</summary>
    private void RecordCaretOffsets(ITextMeasurer measurer, float size, RectF screenRect, float padding)
    {
        _lastTextRect = screenRect with { X = screenRect.X + padding };
        if (_lastCaretOffsets.Length != _text.Length + 1) _lastCaretOffsets = new float[_text.Length + 1];
        for (var i = 0; i <= _text.Length; i++) _lastCaretOffsets[i] = _lastTextRect.X - _scroll + measurer.MeasureWidth(Font, size, _text.AsSpan(0, i));
    }

    /// <summary>The caret position nearest a screen x, by the last drawing; the end before the field was drawn.</summary>
    private int CaretIndexAt(float screenX)
    {
        if (_lastCaretOffsets.Length != _text.Length + 1) return _text.Length;
        var best = _text.Length;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _lastCaretOffsets.Length; i++)
        {
            var distance = MathF.Abs(_lastCaretOffsets[i] - screenX);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
