/*
 * Stops the alert before deactivating the badge, since the alert's opening callback could activate
 * it again.
 */
using Platform.UI;
using Vexmoor.Utils.Features.AlertUi.Data;

namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class HideUseCase(RectTransform pivot, TweensData tweensData)
{
    public void Execute()
    {
        TweenChannels.Stop(tweensData.AlertSequence);
        pivot.SceneObject.SetActive(false);
    }
}
