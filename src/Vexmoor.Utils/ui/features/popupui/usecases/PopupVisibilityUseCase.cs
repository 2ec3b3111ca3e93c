/*
 * Runs a show or a hide, chosen by a flag, as one sequence in the shared slot: a callback, three
 * tweens together, a closing callback.
 */
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

/// <summary>Shows (or, built with the hide configurations, hides) the popup on the show/hide channel.</summary>
public abstract class PopupVisibilityUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration scale,
    NormalizedFloatTweenConfiguration alpha, NormalizedFloatTweenConfiguration overlayAlpha, TweensData tweensData, bool show)
{
    public Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
        // A show must activate the pivot before the tweens, or they would play unseen.
        if (show) sequence.AppendCallback(() => pivot.SetActive(true));
        else sequence.AppendCallback(() => pivot.SetInteractable(false));
        sequence.Append(content.Transform.DOScale(scale));
        sequence.Join(content.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(alpha));
        sequence.Join(overlay.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(overlayAlpha));
        // Runs when the longest tween has ended: with a 0.3 s scale and a 0.5 s overlay fade, at
        // 0.5 s. Until then a popup being shown is not made interactable.
        if (show) sequence.AppendCallback(() => pivot.SetInteractable(true));
        else sequence.AppendCallback(() => pivot.SetActive(false));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
