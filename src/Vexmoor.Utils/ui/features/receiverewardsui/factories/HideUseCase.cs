using Platform.UI;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class HideUseCase(RectTransform pivot)
{
    public void Execute() => pivot.SceneObject.SetActive(false);
}
