/*
 * Tweens the horizontal or vertical normalised position of a scroll view to a target. The
 * configuration overloads pass their object on twice, as the value and as the timing, to the float
 * overloads, which build the tween from a getter and a setter and wrap it with InSequence.
 */
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>Normalised scroll positions of a scroll view.</summary>
public static class ScrollRectTweenExtensions
{
    public static Sequence DOHorizontalNormalizedPos(this ScrollRect scrollRect, NormalizedFloatTweenConfiguration configuration) =>
        scrollRect.DOHorizontalNormalizedPos(configuration.Value, configuration);

    /// <summary>
    /// The target is passed on as given, without clamping.
    /// </summary>
    public static Sequence DOHorizontalNormalizedPos(this ScrollRect scrollRect, float value, TweenTiming configuration) =>
        ConfiguredTweens.Manager.To(() => scrollRect.HorizontalNormalizedPosition, v => scrollRect.HorizontalNormalizedPosition = v, value, configuration.Duration)
            .InSequence(configuration);

    public static Sequence DOVerticalNormalizedPos(this ScrollRect scrollRect, NormalizedFloatTweenConfiguration configuration) =>
        scrollRect.DOVerticalNormalizedPos(configuration.Value, configuration);

    /// <summary>
    /// The lambdas capture the scroll view, not its position, so the position is read when the
    /// tween asks for it.
    /// </summary>
    public static Sequence DOVerticalNormalizedPos(this ScrollRect scrollRect, float value, TweenTiming configuration) =>
        ConfiguredTweens.Manager.To(() => scrollRect.VerticalNormalizedPosition, v => scrollRect.VerticalNormalizedPosition = v, value, configuration.Duration)
            .InSequence(configuration);
}
