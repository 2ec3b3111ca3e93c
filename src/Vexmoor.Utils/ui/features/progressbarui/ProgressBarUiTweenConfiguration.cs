/*
 * Carries the timings of a progress bar as read-only values: the fades go to the show and hide use
 * cases, the two durations to the progress use cases.
 */
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.Configuration;

/// <summary>The bar's fades and how long a fill takes: seconds per whole percentage point, capped.</summary>
public sealed class ProgressBarUiTweenConfiguration(NormalizedFloatTweenConfiguration showFadeTweenConfiguration,
    NormalizedFloatTweenConfiguration hideFadeTweenConfiguration, float durationPerPercentageProgress, float maxTotalDurationPerPercentageProgress)
{
    private readonly NormalizedFloatTweenConfiguration _showFadeTweenConfiguration = showFadeTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _hideFadeTweenConfiguration = hideFadeTweenConfiguration;
    /// <summary>
    /// Multiplied by the distance in whole points: at 0.01, going from 20 to 70 takes 0.5 seconds.
    /// </summary>
    private readonly float _durationPerPercentageProgress = durationPerPercentageProgress;
    /// <summary>
    /// Limits the whole fill, not each point: with 0.3 here, that same move takes 0.3 seconds.
    /// </summary>
    private readonly float _maxTotalDurationPerPercentageProgress = maxTotalDurationPerPercentageProgress;

    public NormalizedFloatTweenConfiguration ShowFadeTweenConfiguration => _showFadeTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideFadeTweenConfiguration => _hideFadeTweenConfiguration;
    public float DurationPerPercentageProgress => _durationPerPercentageProgress;
    public float MaxTotalDurationPerPercentageProgress => _maxTotalDurationPerPercentageProgress;
}
