/*
 * Exposes the black cover's fade through its interface, handing back the use case's own task so
 * callers can await the fade.
 */
using Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;

public sealed class BlackLoadingScreenInteractor(SetVisibleUseCase setVisibleUseCase) : IBlackLoadingScreenInteractor
{
    private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
