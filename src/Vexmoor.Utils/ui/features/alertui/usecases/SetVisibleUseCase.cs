
/*
 * Routes the flag to show or hide; only hiding also stops the alert.
 */
namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
{
    public void Execute(bool visible)
    {
        if (visible) showUseCase.Execute();
        else hideUseCase.Execute();
    }
}
