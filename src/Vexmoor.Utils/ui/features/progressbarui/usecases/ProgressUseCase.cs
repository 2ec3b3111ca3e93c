/*
 * Supplies the duration rule, the rounding and the animation that the two progress use cases
 * share. A subclass decides whether a request needs animating, works out the label's start and end
 * counts and the duration, and then calls Animate with its own text format. Both kinds use one
 * sequence slot, so a new request of either kind takes the place of the previous one.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

/// <summary>The fill and its counting label on the shared progress channel.</summary>
public abstract class ProgressUseCase(Image progressBarImage, Label progressText, float durationPerPercentageProgress,
    float maxTotalDurationPerPercentageProgress, ProgressData progressData, TweensData tweensData)
{
    protected readonly Image _progressBarImage = progressBarImage;
    protected readonly Label _progressText = progressText;
    protected readonly float _durationPerPercentageProgress = durationPerPercentageProgress;
    protected readonly float _maxTotalDurationPerPercentageProgress = maxTotalDurationPerPercentageProgress;
    protected readonly ProgressData _progressData = progressData;

    /// <summary>
    /// Filling and emptying take equally long. At 0.01 per point with a cap of 0.3, going from 40
    /// to 50 takes 0.1 seconds and from 20 to 70 takes 0.3, not 0.5.
    /// </summary>
    protected float DurationFor(int fromPercentage, int toPercentage) =>
        MathF.Min(_durationPerPercentageProgress * Math.Abs(fromPercentage - toPercentage), _maxTotalDurationPerPercentageProgress);

    /// <summary>
    /// Rounds towards negative infinity: 42.9 gives 42 and -0.5 gives -1.
    /// </summary>
    protected static int Floor(float value) => (int)MathF.Floor(value);

    protected Task Animate(float fill, int fromCount, int toCount, float duration, Func<int, string> text, bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ProgressSequence);
        var manager = ConfiguredTweens.Manager;
        // The fill starts from whatever the image shows now, while the label joined below starts
        // from fromCount over the same duration.
        sequence.Append(manager.To(() => _progressBarImage.FillAmount, f => _progressBarImage.FillAmount = f, fill, duration));
        // Every value is rounded to the nearest integer, halves to even, before it is shown.
        sequence.Join(manager.Virtual(fromCount, toCount, duration, v => _progressText.Text = text((int)MathF.Round(v, MidpointRounding.ToEven))));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
