using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

/// <summary>
/// Shows (the pivot switched on, then the fade) or hides (the fade, then the pivot switched off) the bar on the
/// show/hide channel; neither touches the interactable flag.
/// </summary>
public abstract class FadeVisibilityUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeConfiguration, TweensData tweensData, bool show)
{
    public Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
        var pivot = progressBarPivot.SceneObject;
        if (show) sequence.AppendCallback(() => pivot.SetActive(true));
        sequence.Append(pivot.GetOrAddComponent<CanvasGroup>().DOFade(fadeConfiguration));
        if (!show) sequence.AppendCallback(() => pivot.SetActive(false));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
