using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

public sealed class SetVisibleUseCase(RectTransform pivot, TweensData tweensData, NoValueTweenConfiguration showHideTweenConfiguration)
{
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
        sequence.Append(pivot.SceneObject.DOSetVisibleFading(visible, showHideTweenConfiguration));
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
