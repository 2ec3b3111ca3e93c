/*
 * Carries the label that TooltipHandle writes and the rect transform it exposes.
 */
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Features.TooltipUi.Views;

public sealed class TooltipView : SceneComponent
{
    public Label UiLabel = null!;
    public RectTransform RectTransform = null!;
}
