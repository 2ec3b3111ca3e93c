using System.Globalization;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>Colour, alpha and counting animations of labels.</summary>
public static class RichTextTweenExtensions
{
    public static Sequence DOColor(this Label text, Color value, TweenTiming configuration) => ImageTweenExtensions.DOColor(text, value, configuration);

    public static Sequence DOFade(this Label text, float value, TweenTiming configuration) => ImageTweenExtensions.DOFade(text, value, configuration);

    /// <summary>Counts the label from <paramref name="start"/> (also on a restart) to <paramref name="end"/>, writing <paramref name="format"/> with each integer.</summary>
    public static Tweener<float> DOCount(this Label text, int start, int end, float duration, string format = "{0}") =>
        text.DOCountWithSetCurrent(start, end, duration, _ => { }, format);

    public static Tweener<float> DOCountWithSetCurrent(this Label text, int start, int end, float duration, Action<int> setCurrent, string format = "{0}") =>
        ConfiguredTweens.Manager.Virtual(start, end, duration, v =>
        {
            var current = (int)MathF.Round(v);
            text.Text = string.Format(CultureInfo.InvariantCulture, format, current);
            setCurrent(current);
        });
}
