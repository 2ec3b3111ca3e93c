/*
 * Passes each tooltip request on to NewTooltipUseCase, so callers depend on the interface and not
 * on how tooltips are built.
 */
using Vexmoor.Utils.Features.TooltipUi.UseCases;

namespace Vexmoor.Utils.Features.TooltipUi.Interactors;

public sealed class TooltipUiInteractor(NewTooltipUseCase newTooltipUseCase) : ITooltipUiInteractor
{
    private readonly NewTooltipUseCase newTooltipUseCase = newTooltipUseCase;

    public ITooltipHandle New() => newTooltipUseCase.Execute();
}
