/*
 * Forwards visibility requests to the use case and returns its task, so callers can await the
 * transition; it keeps no visibility state of its own.
 */
using Vexmoor.Utils.Features.PopupUi.UseCases;

namespace Vexmoor.Utils.Features.PopupUi.Interactors;

public sealed class PopupUiInteractor : IPopupUiInteractor
{
    private readonly SetVisibleUseCase _setVisibleUseCase;

    public PopupUiInteractor(SetVisibleUseCase setVisibleUseCase) => _setVisibleUseCase = setVisibleUseCase;

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
