using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Features.TooltipUi.Interactors;

public sealed class TooltipHandle(IDisposable<TooltipView> tooltipView) : ITooltipHandle
{
    public RectTransform RectTransform => tooltipView.Value.RectTransform;

    /// <summary>
    /// A fixed text shows as it is. The engine's label does not localise itself, so a key shows as the key; a
    /// localising label of the game sits beside the engine label and takes the key from there.
    /// </summary>
    public void SetText(IText0 text) => tooltipView.Value.UiLabel.Text = text switch
    {
        IStaticText0 fixedText => fixedText.Value,
        ILocalizedText0 localized => localized.LocalizationKey,
        _ => throw new ArgumentOutOfRangeException(nameof(text), text, null),
    };

    public void Dispose() => tooltipView.Dispose();
}
