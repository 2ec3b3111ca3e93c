/*
 * Lets the owner of one tooltip position it, set its text and end it by disposing.
 */
using Platform.UI;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Features.TooltipUi.Interactors;

public interface ITooltipHandle : IDisposable
{
    RectTransform RectTransform { get; }
    void SetText(IText0 text);
}
