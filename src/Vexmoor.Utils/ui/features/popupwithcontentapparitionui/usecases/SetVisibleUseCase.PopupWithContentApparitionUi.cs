using Vexmoor.Utils.Features.PopupUi.Interactors;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

public sealed class SetVisibleUseCase(IPopupUiInteractor popupUiInteractor, ShowUseCase showUseCase)
{
    public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
        visible ? showUseCase.Execute(instantly, cancellationToken) : popupUiInteractor.SetVisible(false, instantly, cancellationToken);
}
