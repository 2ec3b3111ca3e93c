/*
 * Moves the bar to a fraction and lets the label count along in whole percent, starting from the
 * fill the image shows.
 */
using Platform.UI;
using Vexmoor.Utils.Features.ProgressBarUi.Data;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class SetProgressNormalizedUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
    float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
    : ProgressUseCase(progressBarImage, progressText, durationPerPercentageProgress, maxTotalDurationPerPercentageProgress, progressData, tweensData)
{
    /// <summary>Skipped when the target falls in the same whole percentage point as the last request.</summary>
    public Task Execute(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken)
    {
        var target = Floor(progressNormalized * 100);
        // 0.421 and 0.428 both floor to 42, so the second changes nothing; the flag lets a first
        // request for 0 through.
        if (_progressData.PreviousSetPercentageValid && target == _progressData.PreviousSetPercentage) return Task.CompletedTask;
        _progressData.PreviousSetPercentage = target;
        _progressData.PreviousSetPercentageValid = true;
        var current = Floor(_progressBarImage.FillAmount * 100);
        // The cap comes before the multiplier: a fill capped at 1 second with a multiplier of 2
        // takes 2 seconds.
        var duration = DurationFor(current, target) * durationMultiplier;
        // The fill goes to the exact fraction while the label ends on the floored one: 0.429 fills
        // to 0.429 and reads 42%.
        return Animate(progressNormalized, current, target, duration, v => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", v),
            instantly, cancellationToken);
    }
}
