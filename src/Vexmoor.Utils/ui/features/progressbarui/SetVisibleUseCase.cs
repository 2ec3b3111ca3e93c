
/*
 * Chooses between the show and the hide use case and returns the chosen one's task, so awaiting it
 * waits for that animation.
 */
namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
{
    private readonly ShowUseCase _showUseCase = showUseCase;
    private readonly HideUseCase _hideUseCase = hideUseCase;

    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
        visible ? _showUseCase.Execute(instantly, cancellationToken) : _hideUseCase.Execute(instantly, cancellationToken);
}
