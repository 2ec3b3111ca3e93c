using System.Globalization;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A decline a popup holds back for a while: the button stands in its place from the first frame as a real button,
/// shown disabled and counting the seconds down ("No thanks (3)"), and takes presses once they are over. The slot is
/// never an empty frame, and the player sees from the start that the choice is coming and when.
/// </summary>
public sealed class DeclineCountdown
{
    /// <summary>How see-through the waiting button is: plainly there, plainly not yet pressable.</summary>
    public const float WaitingAlpha = 0.6f;

    private Sequence? _sequence;
    private UiButton? _button;
    private string? _key;

    /// <summary>True while the decline waits for its time.</summary>
    public bool Waiting { get; private set; }

    /// <summary>The whole seconds the decline still waits, as its label shows them; 0 once it takes presses.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>The label the countdown shows with <paramref name="seconds"/> left.</summary>
    public static string Text(string label, int seconds) =>
        seconds <= 0 ? label : label + " (" + seconds.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>
    /// Shows <paramref name="button"/> disabled at once, with its text of <paramref name="key"/> and the seconds left,
    /// and makes it pressable after <paramref name="seconds"/> (of the popup's unscaled time). <paramref name="group"/>,
    /// when given, is the button's own canvas group, which stays visible throughout.
    /// </summary>
    public void Start(UiButton? button, string key, float seconds, CanvasGroup? group = null, Action? onReady = null)
    {
        Kill();
        if (button is null) return;
        _button = button;
        _key = key;
        Waiting = true;
        if (group is not null) group.Alpha = WaitingAlpha;
        button.IsInteractable = false;
        button.SceneObject.SetActive(true);
        var whole = (int)Math.Ceiling(seconds);
        Show(whole);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(button);
        // Each whole second the label counts one down; the first step falls where the fraction of a second ends.
        for (var left = whole - 1; left >= 1; left--)
        {
            var shown = left;
            sequence.InsertCallback(seconds - left, () => Show(shown));
        }
        sequence.InsertCallback(seconds, () =>
        {
            Waiting = false;
            Show(0);
            if (group is not null) group.Alpha = 1;
            button.IsInteractable = true;
            onReady?.Invoke();
        });
    }

    private void Show(int seconds)
    {
        SecondsLeft = seconds;
        if (_button?.Label is not { } label || _key is null) return;
        if (seconds <= 0)
        {
            label.LocalizeTextKey = _key;
            return;
        }
        var app = Contexts.sharedInstance.app;
        var text = app.hasLocalization ? app.localization.value[_key] : _key;
        label.ShowOwnText(Text(text, seconds));
    }

    /// <summary>Stops the countdown where it is (the popup closed or shows again).</summary>
    public void Kill()
    {
        UiTweens.KillAndClear(ref _sequence);
        Waiting = false;
    }
}
