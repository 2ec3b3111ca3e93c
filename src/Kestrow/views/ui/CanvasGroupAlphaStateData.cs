/*
 * Carries one state's canvas group opacity, which CanvasGroupAlphaStateSwitchHandler copies to the
 * view.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class CanvasGroupAlphaStateData : AbstractStateSwitcherData<CanvasGroup>
{
    public float _alpha;
    public float Alpha => _alpha;
}
