/*
 * Activates the badge's scene object without starting or stopping an alert.
 */
using Platform.UI;

namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class ShowUseCase(RectTransform pivot)
{
    public void Execute() => pivot.SceneObject.SetActive(true);
}
