/*
 * Scene component with a rect transform and a label, both null until assigned from outside.
 */
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Views;

public sealed class ToasterTextUiView : SceneComponent
{
    public RectTransform _rectTransform = null!;
    public Label _text = null!;

    public RectTransform RectTransform => _rectTransform;
    public Label Text => _text;
}
