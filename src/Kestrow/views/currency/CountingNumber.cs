using System.Globalization;
using System.Numerics;
using Kestrow.Views.Curves;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>
/// A number on a counter that counts to a new value over a while, punching its icon each time the shown number rises
/// (to 1.1 in 0.2 s, back in 0.1 s). The counters of lives and secondary currencies share it; each decides when to
/// count and when to show a value at once.
/// </summary>
public sealed class CountingNumber
{
    private Tween? _tween;
    private Sequence? _scaleSequence;

    public UiLabel? Label;
    public RectTransform? Icon;

    /// <summary>How the number reads: the decimal value unless set.</summary>
    public Func<int, string> Format = value => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number shown; empty until first known.</summary>
    public int? Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> at once, stopping a running count.</summary>
    public void Set(int value)
    {
        UiTweens.KillAndClear(ref _tween);
        Show(value);
    }

    /// <summary>Counts from the number shown to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CountTo(int target, float duration, Action? onComplete = null)
    {
        UiTweens.KillAndClear(ref _tween);
        if (Value is not { } from)
        {
            Show(target);
            onComplete?.Invoke();
            return;
        }
        _tween = UiTweens.Manager.Virtual(from, target, duration, Step);
        if (onComplete is not null) _tween.OnComplete(onComplete);
    }

    /// <summary>Stops the count and the punch where they are, without completing them.</summary>
    public void Kill()
    {
        UiTweens.KillAndClear(ref _tween);
        UiTweens.KillAndClear(ref _scaleSequence);
    }

    private void Step(float value)
    {
        var shown = (int)value;
        if (Value == shown) return;
        if (Value < shown) Punch();
        Show(shown);
    }

    private void Punch()
    {
        if (Icon is null) return;
        _scaleSequence = _scaleSequence.ReuseSequence(manager: UiTweens.Manager)
            .Append(Icon.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.2f))
            .Append(Icon.DOScale(Vector3.One, 0.1f));
    }

    private void Show(int value)
    {
        Value = value;
        if (Label is not null) Label.Text = Format(value);
    }
}
