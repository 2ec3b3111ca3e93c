
/*
 * Turns a flag into a call to show or hide; hiding also stops the alert, and showing does not
 * restart it.
 */
namespace Vexmoor.Utils.Features.AlertUi.UseCases;

public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
{
    private readonly ShowUseCase _showUseCase = showUseCase;
    private readonly HideUseCase _hideUseCase = hideUseCase;

    public void Execute(bool visible)
    {
        if (visible) _showUseCase.Execute();
        else _hideUseCase.Execute();
    }
}
