/*
 * Assigns the record's alpha to the group directly, with no tween or range check here.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class CanvasGroupAlphaStateSwitchHandler : AbstractStateSwitcherHandler<CanvasGroup, CanvasGroupAlphaStateData>
{
    public override void ApplyState(CanvasGroup view, CanvasGroupAlphaStateData data) => view.Alpha = data.Alpha;
}
