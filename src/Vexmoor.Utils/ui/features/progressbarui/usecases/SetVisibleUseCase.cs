
/*
 * Picks the show or the hide use case by the flag and returns its task unchanged.
 */
namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
{
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
        visible ? showUseCase.Execute(instantly, cancellationToken) : hideUseCase.Execute(instantly, cancellationToken);
}
