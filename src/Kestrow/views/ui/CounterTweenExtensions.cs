using System.Globalization;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A label that counts up or down.</summary>
public static class CounterTweenExtensions
{
    /// <summary>
    /// Counts an integer from <paramref name="fromValue"/> to <paramref name="endValue"/> over <paramref name="duration"/>
    /// seconds, showing <paramref name="prefix"/> and the value ("N0" in <paramref name="culture"/>, invariant when none,
    /// with the separator; a plain integer without). The tween keeps the tweening layer's default ease (a caller sets its own)
    /// and targets the label.
    /// </summary>
    public static Tweener<float> DOCounter(this Label label, int fromValue, int endValue, float duration, bool addThousandsSeparator = true,
        string prefix = "", CultureInfo? culture = null)
    {
        var format = culture ?? CultureInfo.InvariantCulture;
        return UiTweens.Manager.Virtual(fromValue, endValue, duration, value =>
        {
            var count = (int)MathF.Round(value);
            label.Text = prefix + (addThousandsSeparator ? count.ToString("N0", format) : count.ToString(CultureInfo.InvariantCulture));
        }).SetTarget(label);
    }
}
