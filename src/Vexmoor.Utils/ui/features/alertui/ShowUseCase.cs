/*
 * Activates the badge without starting or changing an alert animation.
 */
using Platform.UI;

namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class ShowUseCase(RectTransform pivot)
{
    private readonly RectTransform _pivot = pivot;

    public void Execute() => _pivot.SceneObject.SetActive(true);
}
