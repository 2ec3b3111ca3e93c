/*
 * Fades the hand's pivot in or out in the ShowHideSequence slot, apart from the finger slot, so a
 * tap or move is not replaced by a fade. The caller's token and the instant flag go to the
 * sequence's playback.
 */
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

public sealed class SetVisibleUseCase(RectTransform pivot, TweensData tweensData, NoValueTweenConfiguration showHideTweenConfiguration)
{
    private readonly RectTransform _pivot = pivot;
    private readonly TweensData _tweensData = tweensData;
    private readonly NoValueTweenConfiguration _showHideTweenConfiguration = showHideTweenConfiguration;

    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
    {
        // The slot is renewed first so that a hide right after a show takes over from the earlier
        // fade.
        var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
        sequence.Append(_pivot.SceneObject.DOSetVisibleFading(visible, _showHideTweenConfiguration));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
