/*
 * Fades the bar out and then deactivates its pivot, using the same sequence slot as the show so
 * that the two replace each other.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class HideUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeOutConfiguration, TweensData tweensData)
{
    private readonly TweensData _tweensData = tweensData;

    public Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
        sequence.Append(progressBarPivot.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(fadeOutConfiguration));
        // Appended after the fade, because deactivating the pivot earlier would take the bar off
        // screen before the fade could be seen.
        sequence.AppendCallback(() => progressBarPivot.SceneObject.SetActive(false));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
