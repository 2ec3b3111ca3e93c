/*
 * Hands visibility requests to the use case and returns its task, already completed when the
 * requested state is a repeat.
 */
using Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;

public sealed class BlackLoadingScreenInteractor(SetVisibleUseCase setVisibleUseCase) : IBlackLoadingScreenInteractor
{
    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
