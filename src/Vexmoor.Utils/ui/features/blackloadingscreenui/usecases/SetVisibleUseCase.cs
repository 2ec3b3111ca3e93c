/*
 * Fades the cover to the requested visibility and remembers the request.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases;

/// <summary>The first request always runs; later requests for the state it already has are skipped.</summary>
public sealed class SetVisibleUseCase(TweensData tweensData, VisibilityData visibilityData, NoValueTweenConfiguration showHideFadeTweenConfiguration, RectTransform pivot)
{
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
    {
        // A first hide compares false with the default false, yet FirstTime lets it through, so
        // the cover really gets hidden. A second hide returns a completed task, not that of the
        // running fade.
        if (!visibilityData.FirstTime && visible == visibilityData.Visible) return Task.CompletedTask;
        // Recorded before the fade plays, so an opposite request midway counts as a change.
        visibilityData.FirstTime = false;
        visibilityData.Visible = visible;
        var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
        sequence.Append(pivot.SceneObject.DOSetVisibleFading(visible, showHideFadeTweenConfiguration));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
