/*
 * Carries one state's image colour, which ColorImageStateSwitcherHandler assigns to the view.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class ColorImageStateData : AbstractStateSwitcherData<Image>
{
    public Color _color;
    public Color Color => _color;
}
