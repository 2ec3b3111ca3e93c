/*
 * Builds a full-screen list of cheat options in code and keeps its readings current while it is
 * open. Open lays out the canvas, adds a row for each option and ends with a hidden question
 * panel; the component has nothing to show until Open has filled it in. A row's button calls Run
 * or steps the option directly, and the labels collected in _values pick up the result at the next
 * Refresh, which FrameUpdate triggers. When an action answers with a confirmation, Run parks it in
 * PendingConfirmation until Confirm or Cancel clears it.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Debug.Cheats;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// The debug console: every cheat option grouped under its category, actions as buttons, values with their current
/// reading and − / + (or on / off) buttons, read-only values as text. An action that asks a question first shows it
/// over the list; the action runs only on the confirm button. The values are read again a few times a second.
/// </summary>
public sealed class DebugConsole : SceneComponent, IFrameUpdatable
{
    public const string CanvasName = "Debug console";

    /// <summary>
    /// Counted in frames, not seconds: at 60 frames a second the readings renew six times a second,
    /// and a stepped value can take up to ten frames to show.
    /// </summary>
    private const int RefreshFrames = 10;
    private const float RowHeight = 84;

    /// <summary>
    /// Pairs an option with the label that shows its reading. AddRow fills it for changeable and
    /// read-only values; actions have no reading and stay out.
    /// </summary>
    private readonly List<(CheatOption Option, Label Label)> _values = new();
    private IReadOnlyList<CheatOption> _options = [];
    private Label? _clock;
    private RectTransform? _question;
    private Label? _questionText;
    private Label? _confirmText;
    private int _frames;

    public IReadOnlyList<CheatOption> Options => _options;

    /// <summary>The question an action waits on, if any.</summary>
    public CheatConfirmation? PendingConfirmation { get; private set; }

    public static DebugConsole Open(Platform.Scene.Scene scene, IReadOnlyList<CheatOption> options)
    {
        var canvas = DebugUi.Canvas(CanvasName, scene);
        var root = canvas.Transform;
        DebugUi.Panel(root, "Backdrop", Vector2.Zero, Vector2.Zero, DebugUi.Backdrop, catchesPointer: true).Stretch();
        var console = canvas.SceneObject.AddComponent<DebugConsole>();
        console._options = options;
        DebugUi.Text(root, "Title", "Debug console", new Vector2(0.5f, 1), new Vector2(1000, 80), new Vector2(0, -30), 56, Color.White);
        console._clock = DebugUi.Text(root, "Clock", "", new Vector2(0.5f, 1), new Vector2(1000, 44), new Vector2(0, -108), 30, DebugUi.Soft);
        DebugUi.Text(root, "Keys", "F1 closes · E level editor · F2 level overlay", new Vector2(0.5f, 1), new Vector2(1000, 40), new Vector2(0, -150), 26, DebugUi.Soft);

        var viewport = UiObjects.Create("Options", root).RectTransform();
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        // The anchors span the canvas, so this size is relative to it: 40 narrower and 240
        // shorter. Moved down by 100, a centred rect leaves 120 + 100 = 220 units at the top for
        // the title, clock and key lines, and 120 - 100 = 20 at the bottom.
        viewport.SizeDelta = new Vector2(-40, -240);
        viewport.AnchoredPosition = new Vector2(0, -100);
        var column = DebugUi.ScrollColumn(viewport, 8).Transform;
        string? category = null;
        foreach (var option in options)
        {
            // A header is added whenever the category differs from the previous option's, so
            // options must arrive grouped: the order A, B, A would give two A headers.
            if (option.Category != category)
            {
                category = option.Category;
                var header = DebugUi.Row(column, "Category " + category, 64, Color.Clear);
                DebugUi.Text(header.Transform, "Text", category, new Vector2(0, 0.5f), new Vector2(900, 60), new Vector2(10, 0), 38, DebugUi.Accent, HorizontalAlignment.Left);
            }
            console.AddRow(column, option);
        }
        console.BuildQuestion(root);
        // The value labels are created empty; reading them here spares the wait for the tenth
        // frame.
        console.Refresh();
        return console;
    }

    private void AddRow(Transform column, CheatOption option)
    {
        var row = DebugUi.Row(column, option.Name, RowHeight, DebugUi.Card);
        var name = DebugUi.Text(row.Transform, "Name", Spaced(option.Name), new Vector2(0, 0.5f), new Vector2(560, RowHeight), new Vector2(24, 0), 30, Color.White, HorizontalAlignment.Left);
        name.Wrap = true;
        var right = new Vector2(1, 0.5f);
        switch (option.Kind)
        {
            case CheatKind.Action:
                DebugUi.Button(row.Transform, "Run", "Run", right, new Vector2(180, 64), new Vector2(-16, 0), () => Run(option));
                break;
            // The guarded case must stand before the plain Value case, which takes the remaining
            // value types and adds a second button for Step(-1).
            case CheatKind.Value when option.ValueType == typeof(bool):
                var toggle = DebugUi.Button(row.Transform, "Toggle", "Switch", right, new Vector2(180, 64), new Vector2(-16, 0), () => option.Step(1));
                _values.Add((option, DebugUi.Text(row.Transform, "Value", "", right, new Vector2(160, RowHeight), new Vector2(-210, 0), 30, DebugUi.Accent)));
                break;
            case CheatKind.Value:
                // Offsets run leftwards from the right edge with 8 units between: plus covers 16
                // to 88, the value 96 to 236, minus 244 to 316. Widening one means moving those to
                // its left.
                DebugUi.Button(row.Transform, "Plus", "+", right, new Vector2(72, 64), new Vector2(-16, 0), () => option.Step(1));
                _values.Add((option, DebugUi.Text(row.Transform, "Value", "", right, new Vector2(140, RowHeight), new Vector2(-96, 0), 30, DebugUi.Accent)));
                DebugUi.Button(row.Transform, "Minus", "-", right, new Vector2(72, 64), new Vector2(-244, 0), () => option.Step(-1));
                break;
            default:
                _values.Add((option, DebugUi.Text(row.Transform, "Value", "", right, new Vector2(400, RowHeight), new Vector2(-16, 0), 28, DebugUi.Accent, HorizontalAlignment.Right)));
                break;
        }
    }

    private void BuildQuestion(Transform root)
    {
        // Fills the screen and catches the pointer, so the rows beneath cannot be pressed while a
        // question waits.
        _question = DebugUi.Panel(root, "Question", Vector2.Zero, Vector2.Zero, Color.FromHex("#000000B0"), catchesPointer: true).Stretch();
        var card = DebugUi.Panel(_question.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(900, 560), DebugUi.Card, radius: 28);
        _questionText = DebugUi.Text(card.Transform, "Text", "", new Vector2(0.5f, 1), new Vector2(820, 340), new Vector2(0, -40), 34, Color.White);
        var confirm = DebugUi.Button(card.Transform, "Confirm", "", new Vector2(0.5f, 0), new Vector2(380, 96), new Vector2(-200, 50), Confirm, DebugUi.Danger);
        // DebugUi.Button returns only the button and puts its text in a child, so the label is
        // looked up here for Run to fill in.
        _confirmText = confirm.SceneObject.GetComponentInChildren<Label>();
        DebugUi.Button(card.Transform, "Cancel", "Cancel", new Vector2(0.5f, 0), new Vector2(300, 96), new Vector2(220, 50), Cancel);
        _question.SceneObject.SetActive(false);
    }

    /// <summary>Runs an action, or shows the question it asks first.</summary>
    public void Run(CheatOption option)
    {
        // A null answer means there is nothing to confirm. Otherwise the confirmation is kept,
        // replacing one that was still pending.
        if (option.Run() is not { } confirmation) return;
        PendingConfirmation = confirmation;
        _questionText!.Text = confirmation.Question;
        _confirmText!.Text = confirmation.ConfirmLabel;
        _question!.SceneObject.SetActive(true);
    }

    /// <summary>Runs the option named <paramref name="name"/> of <paramref name="category"/>.</summary>
    public void Run(string category, string name) =>
        Run(_options.First(o => o.Category == category && o.Name == name));

    public void Confirm()
    {
        // Taken out first because Cancel clears the property. Closing before the call also means
        // that a question raised by the confirmed action itself stays on screen.
        var pending = PendingConfirmation;
        Cancel();
        pending?.Confirm();
    }

    public void Cancel()
    {
        PendingConfirmation = null;
        _question?.SceneObject.SetActive(false);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (++_frames % RefreshFrames == 0) Refresh();
    }

    private void Refresh()
    {
        if (_clock is not null) _clock.Text = "Game time " + TimeService.Instance.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        foreach (var (option, label) in _values) label.Text = option.ValueText;
    }

    /// <summary>"ResetDailyBonus" as "Reset Daily Bonus".</summary>
    public static string Spaced(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            // A capital gets a space after a lower-case letter or digit, or when it ends a run of
            // capitals and starts a word: in "HUDScale" the S follows D and precedes c, giving
            // "HUD Scale". The next branch splits off the first digit of a number, so
            // "Add100Coins" becomes "Add 100 Coins".
            if (i > 0 && char.IsUpper(name[i]) && (char.IsLower(name[i - 1]) || char.IsDigit(name[i - 1]) || i + 1 < name.Length && char.IsLower(name[i + 1]) && char.IsUpper(name[i - 1]))) text.Append(' ');
            else if (i > 0 && char.IsDigit(name[i]) && !char.IsDigit(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
