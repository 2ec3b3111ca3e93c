using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Features.TooltipUi.Views;

/// <summary>A tooltip: a rectangle with the UI kit's label, which shows a fixed text or a localised key's text.</summary>
public sealed class TooltipView : SceneComponent
{
    public UiLabel UiLabel = null!;
    public RectTransform RectTransform = null!;
}
