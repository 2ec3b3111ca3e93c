/*
 * Closes the generic switcher over canvas groups, their alpha records and the handler.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class CanvasGroupAlphaStateSwitcher : UIStateSwitcherGeneric<CanvasGroup, CanvasGroupAlphaStateData, CanvasGroupAlphaStateSwitchHandler>
{
}
