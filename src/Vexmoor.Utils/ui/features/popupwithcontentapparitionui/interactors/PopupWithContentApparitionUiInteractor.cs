/*
 * Puts the popup's use case behind its interface, returning the use case's task as it is, so
 * completion, failure and cancellation reach the caller unchanged.
 */
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;

public sealed class PopupWithContentApparitionUiInteractor(SetVisibleUseCase setVisibleUseCase) : IPopupWithContentApparitionUiInteractor
{
    private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
