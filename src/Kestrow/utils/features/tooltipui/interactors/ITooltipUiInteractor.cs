
/*
 * Entry point for callers that need a tooltip; they own the handle.
 */
namespace Vexmoor.Utils.Features.TooltipUi.Interactors;

public interface ITooltipUiInteractor
{
    /// <summary>
    /// The caller must dispose the handle to remove the tooltip.
    /// </summary>
    ITooltipHandle New();
}
