/*
 * Supplies the progress bar's fade settings and the two numbers that determine how long a fill
 * takes, without computing anything itself.
 */
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.Configuration;

/// <summary>The bar's fades and how long a fill takes: seconds per whole percentage point, capped.</summary>
public sealed class ProgressBarUiTweenConfiguration(NormalizedFloatTweenConfiguration showFadeTweenConfiguration,
    NormalizedFloatTweenConfiguration hideFadeTweenConfiguration, float durationPerPercentageProgress, float maxTotalDurationPerPercentageProgress)
{
    public NormalizedFloatTweenConfiguration ShowFadeTweenConfiguration => showFadeTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideFadeTweenConfiguration => hideFadeTweenConfiguration;
    /// <summary>
    /// This and the cap are handed on exactly as given; applying them is left to the code that
    /// animates the fill.
    /// </summary>
    public float DurationPerPercentageProgress => durationPerPercentageProgress;
    public float MaxTotalDurationPerPercentageProgress => maxTotalDurationPerPercentageProgress;
}
