/*
 * Stops the running alert and then deactivates the badge, so an endless loop does not go on unseen
 * after hiding.
 */
using Platform.UI;
using Vexmoor.Utils.Features.AlertUi.Data;

namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class HideUseCase(RectTransform pivot, TweensData tweensData)
{
    private readonly RectTransform _pivot = pivot;
    private readonly TweensData _tweensData = tweensData;

    public void Execute()
    {
        TweenChannels.Stop(_tweensData.AlertSequence);
        _pivot.SceneObject.SetActive(false);
    }
}
