using Vexmoor.Utils.Features.PopupUi.UseCases;

namespace Vexmoor.Utils.Features.PopupUi.Interactors;

public sealed class PopupUiInteractor(SetVisibleUseCase setVisibleUseCase) : IPopupUiInteractor
{
    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);
}
