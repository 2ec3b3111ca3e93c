using Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;

public sealed class PopupWithContentApparitionUiInteractor(SetVisibleUseCase setVisibleUseCase) : IPopupWithContentApparitionUiInteractor
{
    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
