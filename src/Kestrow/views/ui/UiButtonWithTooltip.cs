namespace Kestrow.Views.Ui;

/// <summary>
/// A themed text button whose click listeners run on every click, also while it is not interactable, so that a
/// locked control can answer a tap with a tooltip. Press and release looks and the press sound stay those of an
/// interactable button only.
/// </summary>
public sealed class UiButtonWithTooltip : UiButton
{
    protected override void OnClick()
    {
        if (IsReachable) InvokeButtonClick();
    }
}
