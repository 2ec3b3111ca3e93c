/*
 * Deactivates the rewards pivot at once, with no fade.
 */
using Platform.UI;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class HideUseCase(RectTransform pivot)
{
    private readonly RectTransform _pivot = pivot;

    public void Execute() => _pivot.SceneObject.SetActive(false);
}
