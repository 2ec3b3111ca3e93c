/*
 * Pairs images with colour records and the handler that writes them.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class ColorStateSwitcher : UIStateSwitcherGeneric<Image, ColorImageStateData, ColorImageStateSwitcherHandler>
{
}
