/*
 * Activates the bar's pivot and then fades it in, using the same sequence slot as the hide so that
 * the two replace each other.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class ShowUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeInConfiguration, TweensData tweensData)
{
    private readonly TweensData _tweensData = tweensData;

    public Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
        // Queued ahead of the fade, because a fade on an inactive pivot would not be visible.
        sequence.AppendCallback(() => progressBarPivot.SceneObject.SetActive(true));
        sequence.Append(progressBarPivot.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(fadeInConfiguration));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
