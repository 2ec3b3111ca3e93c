using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Features.TooltipUi.Interactors;

public sealed class TooltipHandle(IDisposable<TooltipView> tooltipView) : ITooltipHandle
{
    private readonly IDisposable<TooltipView> _tooltipView = tooltipView;

    public RectTransform RectTransform => _tooltipView.Value.RectTransform;

    /// <summary>A fixed text shows as it is, with localisation off; a localised text shows its key's text and follows a language change.</summary>
    public void SetText(IText0 text) => _tooltipView.Value.UiLabel.SetText(text);

    /// <summary>The tooltip leaves its parent and is destroyed.</summary>
    public void Dispose() => _tooltipView.Dispose();
}
