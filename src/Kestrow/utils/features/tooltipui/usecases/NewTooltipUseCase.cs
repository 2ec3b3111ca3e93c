/*
 * Asks the factory for a view and wraps it in a handle that owns it.
 */
using Vexmoor.Utils.Features.TooltipUi.Factories;
using Vexmoor.Utils.Features.TooltipUi.Interactors;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Features.TooltipUi.UseCases;

public sealed class NewTooltipUseCase(TooltipViewFactory tooltipViewFactory)
{
    /// <summary>Every call makes another tooltip under the parent.</summary>
    public ITooltipHandle Execute()
    {
        // Nothing.Instance fills the definition slot, as a tooltip needs no input; a failed
        // creation throws, so callers need no null check.
        if (!tooltipViewFactory.TryCreate(Nothing.Instance, out var view)) throw new InvalidOperationException("Could not create tooltip");
        return new TooltipHandle(view);
    }
}
