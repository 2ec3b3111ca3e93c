/*
 * Fades a canvas group by tweening its alpha to a target. The public form wraps the internal one
 * in a new sequence.
 */
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

public static class CanvasGroupTweenExtensions
{
    public static Sequence DOFade(this CanvasGroup canvasGroup, NormalizedFloatTweenConfiguration configuration) =>
        canvasGroup.DOFade(configuration.Value, configuration.Duration).InSequence(configuration);

    /// <summary>
    /// Returns the bare tween without the configured easing or delay, so a caller using it directly
    /// must add them.
    /// </summary>
    internal static Tweener<float> DOFade(this CanvasGroup canvasGroup, float value, float duration) =>
        ConfiguredTweens.Manager.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, value, duration).SetTarget(canvasGroup);
}
