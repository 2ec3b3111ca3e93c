/*
 * Moves the bar to a count out of a total and lets the label count along as "current/total". The
 * start is read from the image, so it follows what is on screen, not the last request.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ProgressBarUi.Data;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class SetProgressFromTotalUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
    float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
    : ProgressUseCase(progressBarImage, progressText, durationPerPercentageProgress, maxTotalDurationPerPercentageProgress, progressData, tweensData)
{
    /// <summary>Skipped when the current count equals the last request's (the total is not compared).</summary>
    public Task Execute(int current, int total, bool instantly, CancellationToken cancellationToken)
    {
        var fill = current.GetNormalizedFactor(total);
        // The flag lets a first request of 0 through, since the stored count is also 0 by default.
        if (_progressData.PreviousSetFromTotalValid && current == _progressData.PreviousSetFromTotal) return Task.CompletedTask;
        _progressData.PreviousSetFromTotal = current;
        _progressData.PreviousSetFromTotalValid = true;
        var fillAmount = _progressBarImage.FillAmount;
        // Turns the visible fill back into a count: a fill of 0.5 with a total of 8 starts the
        // label at 4.
        var start = Floor(fillAmount * total);
        // Distance is measured in percentage points, not counts: from a fill of 0.25 to 0.75 is 50
        // points whatever the total.
        var duration = DurationFor(Floor(fillAmount * 100), Floor(fill * 100));
        return Animate(fill, start, current, duration, v => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", v, total),
            instantly, cancellationToken);
    }
}
