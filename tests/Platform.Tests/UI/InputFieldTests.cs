/*
 * Drives a text field through a fixture's simulated backend: input is queued with calls such as
 * Type, TapKey and Paste, and RunFrames then lets the field take it in. The tests start from
 * FocusedField, which builds the field, records its change events and taps it into focus. They
 * then check the text, the caret, the focus, the reported changes or the drawn commands.
 */
using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public class InputFieldTests
{
    private static readonly RectF FieldRect = new(20, 400, 500, 100);

    /// <summary>
    /// The text is set before the handler is added, so the list holds later changes alone. The tap
    /// lands 5 units inside the right edge, past the short texts used here, which puts the caret at
    /// the end. The caller owns the fixture and disposes it.
    /// </summary>
    private static (UiFixture Ui, InputField Field, List<string> Changes) FocusedField(string text = "")
    {
        var ui = new UiFixture();
        var obj = UiObjects.Create("field", ui.Root);
        obj.RectTransform().Place(Vector2.Zero, FieldRect.Size, FieldRect.Min);
        var field = obj.AddComponent<InputField>();
        field.Text = text;
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        ui.Tap(new Vector2(FieldRect.XMax - 5, FieldRect.Center.Y));
        Assert.True(field.IsFocused);
        Assert.Equal(text.Length, field.CaretPosition);
        return (ui, field, changes);
    }

    [Fact]
    public void Typing_and_the_editing_keys_change_the_text_at_the_caret()
    {
        var (ui, field, changes) = FocusedField();
        using var _ = ui;
        // The caret goes 3, 1 after two Lefts, 0 after Backspace removes "a", and 1 after "x".
        // Home and Delete then remove that "x", and End moves to 2 before ".c" is added.
        ui.Backend.Type("a@b").TapKey(Key.Left).TapKey(Key.Left).TapKey(Key.Backspace).Type("x")
            .TapKey(Key.Home).TapKey(Key.Delete).TapKey(Key.End).Type(".c").KeyDown(Key.Backspace).RepeatKey(Key.Backspace).KeyUp(Key.Backspace);
        ui.Host.RunFrames(20);

        // The second Backspace is the keyboard's repeat of the held key.
        Assert.Equal(["a@b", "@b", "x@b", "@b", "@b.c", "@b.", "@b"], changes);
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void A_paste_becomes_one_line_and_respects_the_limit()
    {
        var (ui, field, changes) = FocusedField("me");
        using var _ = ui;
        field.CharacterLimit = 12;
        ui.Backend.Paste("@example\n.com and more");
        ui.Host.RunFrames(4);

        Assert.Equal("me@example .", field.Text);
        Assert.Single(changes);
    }

    [Fact]
    public void A_press_elsewhere_or_Enter_lets_go_of_the_focus_and_keys_then_do_nothing()
    {
        var (ui, field, _) = FocusedField("ab");
        using var __ = ui;
        ui.Tap(new Vector2(300, 100));
        Assert.False(field.IsFocused);
        ui.Backend.Type("zz").TapKey(Key.Backspace);
        ui.Host.RunFrames(4);
        Assert.Equal("ab", field.Text);

        ui.Tap(new Vector2(FieldRect.XMax - 5, FieldRect.Center.Y));
        Assert.True(field.IsFocused);
        // Enter is queued ahead of "q", so the field has lost its focus by the time the letter
        // arrives.
        ui.Backend.TapKey(Key.Enter).Type("q");
        ui.Host.RunFrames(4);
        Assert.False(field.IsFocused);
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void The_field_draws_its_placeholder_when_empty_and_a_blinking_caret_while_focused()
    {
        var (ui, field, _) = FocusedField();
        using var _ = ui;
        field.Placeholder = "E-mail";
        var list = new UiDrawList();
        ui.Host.RunFrames(1);
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, ui.Backend.ScreenHeight, list);
        Assert.Contains(list.Commands, c => c.Shape == UiShape.Text && c.Text == "E-mail");
        Assert.Contains(list.Commands, c => c.Shape == UiShape.Line);

        // Off for the second half of each blink.
        ui.Host.RunFrames((int)(InputField.CaretBlinkSeconds * 60) + 2);
        Assert.False(field.IsCaretVisible);
    }
}
